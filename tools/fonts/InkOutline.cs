/*
 * Strokes each line with a round pen in font units, unites the bands into one path and turns its
 * contours into whole-number polygons. Flatten replaces curves with points, Thin drops needless
 * points and rounds the rest, and Oriented sets the winding. Oriented must come last, because it
 * compares an outline with all the finished ones to learn whether it is a hole.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>The ink that a round pen leaves along strokes, as the closed outlines a font file holds.</summary>
internal static class InkOutline
{
    /// <summary>How far, in font units, a flattened curve or a dropped point may stray from the true edge.</summary>
    private const float Tolerance = 1.2f;

    /// <summary>Outlines in whole font units, outer ones clockwise and holes anticlockwise, with y up.</summary>
    public static List<(int X, int Y)[]> Of(IEnumerable<Vector2[]> strokes, float penWidth, float scale)
    {
        using var nib = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = penWidth * scale,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var ink = new SKPath();
        foreach (var stroke in strokes)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly([.. stroke.Select(point => new SKPoint(point.X * scale, point.Y * scale))], close: false);
            using var line = builder.Detach();

            // Each stroke's band is made plain on its own first: two bands wound opposite ways would cancel.
            using var band = nib.GetFillPath(line) ?? throw new InvalidOperationException("a stroke has no ink");
            using var plain = band.Simplify() ?? band;
            // Holds the old path so that it is disposed when the pass ends, by which time ink
            // refers to the union.
            using var before = ink;
            ink = ink.Op(plain, SKPathOp.Union) ?? throw new InvalidOperationException("strokes cannot be joined");
        }

        using (ink)
        {
            // Fewer than three points enclose no area, so such outlines go before nesting is
            // counted.
            var outlines = Flatten(ink).Select(Thin).Where(outline => outline.Count >= 3).ToList();
            return [.. outlines.Select(outline => Oriented(outline, outlines))];
        }
    }

    private static List<List<Vector2>> Flatten(SKPath path)
    {
        var (outlines, points) = (new List<List<Vector2>>(), new SKPoint[4]);
        List<Vector2>? current = null;
        // Forced closing adds a line back to a contour's start where needed, so an outline may end
        // on its first point; Thin removes that repeat.
        using var iterator = path.CreateIterator(forceClose: true);
        for (var verb = iterator.Next(points); verb != SKPathVerb.Done; verb = iterator.Next(points))
        {
            // The array is refilled by each Next. For a segment, p[0] is its start, which the
            // outline already has, so only later points are added.
            var p = points.Select(point => new Vector2(point.X, point.Y)).ToArray();
            switch (verb)
            {
                case SKPathVerb.Move:
                    outlines.Add(current = [p[0]]);
                    break;
                case SKPathVerb.Line:
                    current!.Add(p[1]);
                    break;
                case SKPathVerb.Quad:
                    Curve(current!, p[2], Vector2.Distance(p[0], p[1]) + Vector2.Distance(p[1], p[2]),
                        t => Quad(p[0], p[1], p[2], t));
                    break;
                case SKPathVerb.Conic:
                    var weight = iterator.ConicWeight();
                    Curve(current!, p[2], Vector2.Distance(p[0], p[1]) + Vector2.Distance(p[1], p[2]), t =>
                    {
                        // A conic is a quadratic whose middle point is weighted, hence the
                        // division by the sum; a weight of 1 gives the plain quadratic.
                        var (a, b, c) = ((1 - t) * (1 - t), 2 * weight * t * (1 - t), t * t);
                        return (a * p[0] + b * p[1] + c * p[2]) / (a + b + c);
                    });
                    break;
                case SKPathVerb.Cubic:
                    // Blending the four points pairwise at t leaves three, which Quad finishes.
                    // The length passed is that of the control polygon, never shorter than the
                    // curve.
                    Curve(current!, p[3], Vector2.Distance(p[0], p[1]) + Vector2.Distance(p[1], p[2]) + Vector2.Distance(p[2], p[3]),
                        t => Quad(Vector2.Lerp(p[0], p[1], t), Vector2.Lerp(p[1], p[2], t), Vector2.Lerp(p[2], p[3], t), t));
                    break;
            }
        }

        return outlines;
    }

    private static Vector2 Quad(Vector2 a, Vector2 b, Vector2 c, float t) => Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);

    private static void Curve(List<Vector2> outline, Vector2 to, float length, Func<float, Vector2> at)
    {
        // About one piece per 6 font units: a length of 50 gives 9 pieces, so 8 points between and
        // then the end itself, added exactly.
        var steps = Math.Clamp((int)MathF.Ceiling(length / 6), 2, 64);
        for (var step = 1; step < steps; step++)
        {
            outline.Add(at(step / (float)steps));
        }

        outline.Add(to);
    }

    /// <summary>Drops the points that lie within the tolerance of a straight run, and the repeats that rounding makes.</summary>
    private static List<(int X, int Y)> Thin(List<Vector2> outline)
    {
        var kept = new List<Vector2>();
        Keep(outline, 0, outline.Count - 1, kept);
        // Keep adds the start of each run but not its end, so the last point is still missing.
        kept.Add(outline[^1]);
        var whole = kept.Select(p => ((int)MathF.Round(p.X), (int)MathF.Round(p.Y))).ToList();
        // Each point is compared with the next, the last with the first. An outline that rounds to
        // a single spot loses all its points and is dropped by Of.
        var thinned = whole.Where((p, i) => p != whole[(i + 1) % whole.Count]).ToList();
        return thinned;
    }

    /// <summary>
    /// Splits a run at its farthest point until every point dropped lies within the tolerance.
    /// Between (0,0) and (10,0), a point (5,1) is dropped, while (5,2) is kept and splits the run.
    /// </summary>
    private static void Keep(List<Vector2> points, int first, int last, List<Vector2> kept)
    {
        var (farthest, distance) = (-1, Tolerance);
        var (a, b) = (points[first], points[last]);
        for (var i = first + 1; i < last; i++)
        {
            var d = DistanceToSegment(points[i], a, b);
            if (d > distance)
            {
                (farthest, distance) = (i, d);
            }
        }

        if (farthest < 0)
        {
            kept.Add(a);
            return;
        }

        Keep(points, first, farthest, kept);
        Keep(points, farthest, last, kept);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = b - a;
        // On a closed outline the first run starts and ends at the same spot; t is then 0, which
        // avoids dividing by zero and measures the distance to that spot.
        var t = along.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + along * t);
    }

    private static (int X, int Y)[] Oriented(List<(int X, int Y)> outline, List<List<(int X, int Y)>> all)
    {
        // Counts the outlines around this one: an even depth is an outer edge, an odd one a hole.
        // In a ring, the inner edge has depth 1 and must run anticlockwise.
        var depth = all.Count(other => !ReferenceEquals(other, outline) && Contains(other, outline[0]));
        var isClockwise = Area(outline) < 0;
        return [.. isClockwise == (depth % 2 == 0) ? outline : Enumerable.Reverse(outline)];
    }

    /// <summary>
    /// Twice the signed area, negative for clockwise with y up: (0,0), (0,10), (10,10), (10,0)
    /// gives -200.
    /// </summary>
    private static long Area(List<(int X, int Y)> outline) =>
        outline.Select((p, i) => (long)p.X * outline[(i + 1) % outline.Count].Y - (long)outline[(i + 1) % outline.Count].X * p.Y).Sum();

    private static bool Contains(List<(int X, int Y)> outline, (int X, int Y) point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            // Counts the edges crossed by a ray to the right, where an odd number means inside.
            // The strict comparison on both ends counts a corner at the ray's height consistently
            // and skips level edges, so b.Y - a.Y is not zero below.
            if ((a.Y > point.Y) != (b.Y > point.Y)
                && point.X < (b.X - a.X) * (double)(point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
