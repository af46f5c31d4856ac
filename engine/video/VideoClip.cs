using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A film that is drawn live: shots of moving layers, one after another, and a sound track.</summary>
[AssetKind("videos")]
public sealed class VideoClip(AssetEntry entry) : Asset(entry)
{
    /// <summary>The size of the picture. Layers are placed from its middle, y up.</summary>
    public static readonly Vector2 Size = new(1920, 1080);

    private Film? _film;
    private float? _length;

    public float Length => _length ??= Shots.Sum(shot => shot.Time);

    public AudioClip? Sound => Read().Sound;

    internal VideoShot[] Shots => Read().Shots;

    /// <summary>Reads the clip now. A mistake in it is a <see cref="ContentException"/>.</summary>
    public override void Check() => Read();

    /// <summary>Draws one moment around the origin of a canvas whose y points up.</summary>
    public void Draw(SKCanvas canvas, float time)
    {
        canvas.ClipRect(SKRect.Create(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y));
        foreach (var shot in Shots)
        {
            if (time >= 0 && time < shot.Time)
            {
                shot.Draw(canvas, time);
            }

            time -= shot.Time;
        }
    }

    private Film Read() => _film ??= (Film)new FilmBinder().Read(Entry.ReadData(), typeof(Film))!;

    private sealed class Film
    {
        public AudioClip? Sound { get; set; }

        public VideoShot[] Shots { get; set; } = [];
    }

    private sealed class FilmBinder : Binder
    {
        public override object? Read(DataNode node, Type type)
        {
            var value = type.IsAssignableTo(typeof(Asset)) ? Runtime.Current.Library.Require(type, node) : base.Read(node, type);
            (value as VideoLayer)?.Check(node);
            return value;
        }
    }
}
