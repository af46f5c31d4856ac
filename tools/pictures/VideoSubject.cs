/*
 * Draws moments of one clip, each labelled with its time, as a single strip.
 */
using SkiaSharp;

namespace Orvo.Tools;

public sealed class VideoSubject : IPictureSubject
{
    public string Name => "video";

    public string Usage => "NAME [SECONDS...] - those moments of a clip, or twelve spread over it";

    public SKBitmap Draw(Studio studio)
    {
        var clip = Content.Require<VideoClip>(new DataScalar(studio.Subject("the clip"), "command line", 1));
        var times = studio.Arguments.Words.Skip(2).SelectMany(SvgStyle.ParseNumbers).ToList();
        if (times.Count == 0)
        {
            // The middle of each twelfth, which avoids the very first and last instants: a 24 s
            // clip gives 1, 3, 5 and so on to 23 s.
            times.AddRange(Enumerable.Range(0, 12).Select(i => clip.Length * (i + 0.5f) / 12));
        }

        // Twelve times give 3 here, from a root of 3.46.
        return FrameStrip.Draw(
            [.. times.Select(time => ($"{time:0.0} s", (Action<SKCanvas>)(canvas => clip.Draw(canvas, time))))],
            (int)MathF.Round(MathF.Sqrt(times.Count)), SKRect.Inflate(SKRect.Empty, VideoClip.Size.X / 2, VideoClip.Size.Y / 2));
    }
}
