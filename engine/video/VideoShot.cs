using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Layers seen for a time through a camera that may drift and zoom.</summary>
internal sealed class VideoShot
{
    public float Time { get; set; } = 4;

    /// <summary>Seconds to come out of black, and to go back into it.</summary>
    public Vector2 Fade { get; set; } = new(0.6f);

    public VideoTrack X { get; set; } = new([0]);

    public VideoTrack Y { get; set; } = new([0]);

    public VideoTrack Zoom { get; set; } = new([1]);

    /// <summary>Back to front.</summary>
    public VideoLayer[] Layers { get; set; } = [];

    public void Draw(SKCanvas canvas, float time)
    {
        var (camera, zoom) = (new Vector2(X.At(time, Time), Y.At(time, Time)), Zoom.At(time, Time));
        foreach (var layer in Layers)
        {
            canvas.Save();
            canvas.Scale(float.Lerp(1, zoom, layer.Depth));
            canvas.Translate(-camera.X * layer.Depth, -camera.Y * layer.Depth);
            layer.Draw(canvas, time, Time);
            canvas.Restore();
        }

        var light = MathF.Min(Fade.X > 0 ? time / Fade.X : 1, Fade.Y > 0 ? (Time - time) / Fade.Y : 1);
        if (light < 1)
        {
            canvas.DrawColor(Color.Black.WithAlpha(1 - MathF.Max(light, 0)).ToSkia(), SKBlendMode.SrcOver);
        }
    }
}
