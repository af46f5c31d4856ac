using SkiaSharp;

namespace Orvo.Tools;

/// <summary>The unsteady hand: it wanders off the line, and its pressure comes and goes.</summary>
internal sealed class Pen(Stage stage)
{
    /// <summary>Where a line turns more sharply than this cosine, the nib is set down afresh.</summary>
    private const float Corner = 0.85f;

    private static readonly Vector2 AwayFromLight = Vector2.Normalize(new Vector2(0.6f, 1));

    private readonly Noise _driftX = new(stage, 95, 95, salt: 1, octaves: 3);
    private readonly Noise _driftY = new(stage, 95, 95, salt: 2, octaves: 3);
    private readonly Noise _pressure = new(stage, 48, 48, salt: 3, octaves: 2);

    /// <summary>The drift depends only on the place, so shapes that meet still meet afterwards.</summary>
    public Outline Wobble(Outline outline, float amount) =>
        outline.Moved(p => new SKPoint(p.X + amount * _driftX.At(p.X, p.Y), p.Y + amount * _driftY.At(p.X, p.Y)));

    /// <summary>The line as a shape to fill. An edge is heavier on its dark side; an open line thins at its ends.</summary>
    public SKPath Line(Outline outline, float width, bool isEdge)
    {
        using var ribbon = new SKPathBuilder();
        var lean = isEdge ? 0.3f * float.CopySign(1, outline.SignedArea) : 0;
        foreach (var run in outline.Runs)
        {
            AddRun(ribbon, run, width, lean, tapers: !run.IsClosed && !isEdge);
        }

        return ribbon.Detach();
    }

    private static Vector2 Heading(SKPoint from, SKPoint to) =>
        new Vector2(to.X - from.X, to.Y - from.Y) / MathF.Max(SKPoint.Distance(from, to), 1e-5f);

    private void AddRun(SKPathBuilder ribbon, Outline.Run run, float width, float lean, bool tapers)
    {
        List<SKPoint> points = run.IsClosed ? [.. run.Points, run.Points[0]] : run.Points;
        List<SKPoint> left = [], right = [];
        var last = points.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var point = points[i];
            var arriving = i > 0 ? Heading(points[i - 1], point) : Heading(point, points[1]);
            var leaving = i < last ? Heading(point, points[i + 1]) : arriving;
            var taper = tapers && last > 2 ? MathF.Min(1, 0.4f + 0.6f * Math.Min(i, last - i) / MathF.Min(5, last / 3f)) : 1;
            var radius = width / 2 * taper * MathF.Max(0.3f, 1 + 0.5f * _pressure.At(point.X, point.Y));
            var isCorner = Vector2.Dot(arriving, leaving) < Corner;

            void Widen(Vector2 heading)
            {
                var normal = new Vector2(heading.Y, -heading.X);
                var side = normal * radius * (1 + lean * Vector2.Dot(normal, AwayFromLight));
                left.Add(new SKPoint(point.X + side.X, point.Y + side.Y));
                right.Add(new SKPoint(point.X - side.X, point.Y - side.Y));
            }

            Widen(isCorner ? arriving : Vector2.Normalize(arriving + leaving));
            if (isCorner || i == 0 || i == last)
            {
                ribbon.AddCircle(point.X, point.Y, radius);
            }

            if (isCorner || i == last)
            {
                right.Reverse();
                ribbon.AddPoly([.. left, .. right], true);
                (left, right) = ([], []);
                Widen(leaving);
            }
        }
    }
}
