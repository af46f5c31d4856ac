/*
 * Draws poses of a rig side by side, to check its animations by eye. For each animation a new
 * skeleton is started per frame and moved to its time, then all poses go to FrameStrip with one
 * common area, so that their sizes compare.
 */
using SkiaSharp;

namespace Orvo.Tools;

public sealed class RigSubject : IPictureSubject
{
    public string Name => "rig";

    public string Usage =>
        "NAME [ANIMATION...] [--frames N] [--span FROM,TO] [--skin NAME] [--area L,B,R,T] - a strip of each (of those seconds of it), or the middle of them all";

    public SKBitmap Draw(Studio studio)
    {
        var arguments = studio.Arguments;
        var rig = Content.Require<Rig>(new DataScalar(studio.Subject("the rig"), "command line", 1));
        var (names, skin) = (arguments.Words.Skip(2).ToList(), arguments.Option("skin") ?? "");
        var frames = arguments.Number("frames", names.Count > 0 ? 8 : 1);
        if (names.Count == 0)
        {
            // An animation known under several names is drawn once. A rig with none still gets one
            // pose, under the empty name.
            names = [.. rig.Data.Animations.DistinctBy(entry => entry.Value).Select(entry => entry.Key).DefaultIfEmpty("")];
        }

        names.ForEach(name => rig.Check(name, skin, null));
        var span = SvgStyle.ParseNumbers(arguments.Option("span") ?? "") is [var from, var to] ? (From: from, To: to) : default((float From, float To)?);
        var poses = names.SelectMany(name => Enumerable.Range(0, frames).Select(frame =>
        {
            var skeleton = Skeleton.Start(rig, skin, name, loop: false)!;
            var (start, end) = span ?? (0, skeleton.Current?.Duration ?? 0);
            // Frames spread evenly and include both ends: a span of 1,3 in 5 frames gives 1, 1.5,
            // 2, 2.5 and 3. A single frame takes the middle, which also avoids dividing by zero.
            skeleton.Advance(start + (end - start) * (frames == 1 ? 0.5f : frame / (frames - 1f)));
            return (Caption: $"{name} {skeleton.Current?.Time:0.00}", Skeleton: skeleton);
        })).ToList();

        var area = SvgStyle.ParseNumbers(arguments.Option("area") ?? "") is [var left, var bottom, var right, var top]
            ? new SKRect(left, bottom, right, top)
            : SKRect.Inflate(poses.Select(pose => pose.Skeleton.Measure()).Aggregate(SKRect.Union), 20, 20);
        // Several frames make a row per animation. Otherwise the grid follows the area's shape: 12
        // poses of a square area give a root of 3.95, so 4 columns.
        var columns = frames > 1 ? frames : (int)MathF.Ceiling(MathF.Sqrt(poses.Count * 1.3f * area.Height / area.Width));
        return FrameStrip.Draw([.. poses.Select(pose => (pose.Caption, Painter(pose.Skeleton)))],
            Math.Min(columns, poses.Count), area);
    }

    private static Action<SKCanvas> Painter(Skeleton skeleton) => canvas => skeleton.DrawAsOne(canvas, SKColors.White);
}
