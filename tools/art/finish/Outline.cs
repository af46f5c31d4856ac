/*
 * Turns a path into lists of points that can be moved one by one and joined up again. Of reads the
 * path's verbs, starting a run at each move, and AddCurve samples every line or curve onto the
 * run's end. Moved makes new lists and leaves this outline as it was; ToPath joins the points with
 * straight lines. Area and thickness come from the same points, through Run.Edges.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>A path as runs of closely spaced points, which a hand can push about.</summary>
internal sealed record Outline(List<Outline.Run> Runs, SKPathFillType FillType)
{
    /// <summary>
    /// The step aimed at, in units. A line of 20 gets 3 steps; a curve of 4 also gets 3, from its
    /// square root, where spacing alone would give 1.
    /// </summary>
    private const float Spacing = 7;

    /// <summary>The area inside, positive where the outline runs clockwise.</summary>
    public float SignedArea => Runs.Sum(run => run.Edges.Sum(edge => edge.From.X * edge.To.Y - edge.To.X * edge.From.Y)) / 2;

    /// <summary>About how wide the shape is: a plank's width, a disc's radius.</summary>
    public float Thickness =>
        2 * MathF.Abs(SignedArea) / MathF.Max(1, Runs.Sum(run => run.Edges.Sum(edge => SKPoint.Distance(edge.From, edge.To))));

    public static Outline Of(SKPath path)
    {
        var runs = new List<Run>();
        using var steps = path.CreateRawIterator();
        var p = new SKPoint[4];
        for (var verb = steps.Next(p); verb != SKPathVerb.Done; verb = steps.Next(p))
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    runs.Add(new Run([p[0]], IsClosed: false));
                    break;
                case SKPathVerb.Close:
                    // The closing side is sampled back to the first point, and that repeat is then
                    // removed because IsClosed implies it. If the run had already returned to its
                    // start, AddCurve adds nothing and the removed point is the old repeat.
                    var points = runs[^1].Points;
                    AddCurve(points, [points[^1], points[0]], 1);
                    points.RemoveAt(points.Count - 1);
                    runs[^1] = new Run(points, IsClosed: true);
                    break;
                default:
                    var controls = p[..(verb == SKPathVerb.Line ? 2 : verb == SKPathVerb.Cubic ? 4 : 3)];
                    AddCurve(runs[^1].Points, controls, verb == SKPathVerb.Conic ? steps.ConicWeight() : 1);
                    break;
            }
        }

        // A move with nothing drawn after it leaves a single point or none, and is dropped here.
        return new Outline(runs.FindAll(run => run.Points.Count > 1), path.FillType);
    }

    public Outline Moved(Func<SKPoint, SKPoint> move) =>
        this with { Runs = Runs.ConvertAll(run => run with { Points = run.Points.ConvertAll(point => move(point)) }) };

    public SKPath ToPath()
    {
        using var path = new SKPathBuilder { FillType = FillType };
        foreach (var run in Runs)
        {
            path.AddPoly(run.Points.ToArray(), run.IsClosed);
        }

        return path.Detach();
    }

    private static void AddCurve(List<SKPoint> points, SKPoint[] controls, float middleWeight)
    {
        var length = controls.Zip(controls.Skip(1), SKPoint.Distance).Sum();
        if (length < 0.01f)
        {
            return;
        }

        // Small curves need more than their share of points to stay round.
        var count = (int)MathF.Ceiling(MathF.Max(length / Spacing, controls.Length > 2 ? MathF.Sqrt(length) * 1.5f : 1));
        Span<Vector3> blend = stackalloc Vector3[controls.Length];
        // Step 0 is left out because the curve's start is already the run's last point.
        for (var step = 1; step <= count; step++)
        {
            for (var i = 0; i < controls.Length; i++)
            {
                // Z carries the weight, and dividing by it at the end gives a conic its true
                // shape; with a weight of 1 it changes nothing. The points are set afresh for each
                // step, since the blending below overwrites them.
                blend[i] = new Vector3(controls[i].X, controls[i].Y, 1) * (i == 1 ? middleWeight : 1);
            }

            // De Casteljau's method: each pass blends neighbours and leaves one point fewer, until
            // blend[0] lies on the curve.
            for (var left = controls.Length - 1; left > 0; left--)
            {
                for (var i = 0; i < left; i++)
                {
                    blend[i] = Vector3.Lerp(blend[i], blend[i + 1], (float)step / count);
                }
            }

            points.Add(new SKPoint(blend[0].X / blend[0].Z, blend[0].Y / blend[0].Z));
        }
    }

    public sealed record Run(List<SKPoint> Points, bool IsClosed)
    {
        /// <summary>
        /// The last point leads back to the first even in an open run, so area and thickness
        /// measure it as a fill would.
        /// </summary>
        public IEnumerable<(SKPoint From, SKPoint To)> Edges => Points.Select((p, i) => (p, Points[(i + 1) % Points.Count]));
    }
}
