using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A sprite, a rig or a line of text in a shot; with none of them, a wash of colour over the whole picture.</summary>
internal sealed class VideoLayer
{
    private const string Once = " once";

    private Skeleton? _skeleton;
    private TextPicture? _lettering;

    public Sprite? Sprite { get; set; }

    public Rig? Rig { get; set; }

    public string Skin { get; set; } = "";

    /// <summary>The rig's animations by the time they start at. Each loops unless " once" follows its name.</summary>
    public SortedList<float, string> Play { get; set; } = [];

    public string? Text { get; set; }

    public float Size { get; set; } = 64;

    public bool FlipX { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>For a sprite or a wash: Plus is light, Multiply is shade.</summary>
    public SKBlendMode Blend { get; set; } = SKBlendMode.SrcOver;

    /// <summary>How much the camera moves it: less than 1 far away, more close by, 0 for a caption.</summary>
    public float Depth { get; set; } = 1;

    public VideoTrack X { get; set; } = new([0]);

    public VideoTrack Y { get; set; } = new([0]);

    public VideoTrack Scale { get; set; } = new([1]);

    public VideoTrack Rotation { get; set; } = new([0]);

    public VideoTrack Alpha { get; set; } = new([1]);

    public void Check(DataNode at)
    {
        foreach (var cue in Play.Values.Append(""))
        {
            Rig?.Check(cue.Replace(Once, ""), Skin, at);
        }
    }

    public void Draw(SKCanvas canvas, float time, float shotLength)
    {
        var tint = Color.WithAlpha(Color.A * Maths.Clamp01(Alpha.At(time, shotLength))).ToSkia();
        if (tint.Alpha == 0)
        {
            return;
        }

        var scale = Scale.At(time, shotLength);
        canvas.Translate(X.At(time, shotLength), Y.At(time, shotLength));
        canvas.RotateDegrees(Rotation.At(time, shotLength));
        canvas.Scale(FlipX ? -scale : scale, Rig is null ? -scale : scale);
        if (Rig is not null)
        {
            PoseAt(time).DrawAsOne(canvas, tint);
        }
        else if (Sprite is not null)
        {
            Sprite.Draw(canvas, tint, Blend);
        }
        else if (Text is not null)
        {
            _lettering ??= Letter(Text);
            using var paint = new SKPaint { IsAntialias = true, Color = tint };
            _lettering.Draw(canvas, paint, -VideoClip.Size / 2, useColorTags: true);
        }
        else
        {
            canvas.DrawColor(tint, Blend);
        }
    }

    private TextPicture Letter(string text)
    {
        var shaped = new ShapedText(new RichText(text), Font.Serif);
        return new TextPicture(new TextLayout(shaped, new(VideoClip.Size, Size, Size)), Alignment.Center);
    }

    /// <summary>Runs through the cues from the start, so that a frame depends on nothing but its time.</summary>
    private Skeleton PoseAt(float time)
    {
        _skeleton ??= Skeleton.Start(Rig, Skin, "", loop: false)!;
        _skeleton.Stop();
        for (var i = 0; i < Play.Count && Play.Keys[i] <= time; i++)
        {
            var cue = Play.Values[i];
            _skeleton.Play(cue.Replace(Once, ""), loop: !cue.EndsWith(Once, StringComparison.Ordinal));
            _skeleton.Advance((i + 1 < Play.Count ? MathF.Min(Play.Keys[i + 1], time) : time) - Play.Keys[i]);
        }

        return _skeleton;
    }
}
