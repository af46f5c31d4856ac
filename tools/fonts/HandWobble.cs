namespace Orvo.Tools;

/// <summary>
/// What makes a drawn letter look written: each letter leans, grows and sits a little differently, and every line
/// wavers. Seeded by the character and the take, so that the font file always comes out the same.
/// </summary>
internal static class HandWobble
{
    private const float MostLean = 7f * MathF.PI / 180;
    private const float MostGrowth = 0.12f;
    private const float MostBounce = 4f;
    private const float Waver = 1.3f;
    private const float WaverLength = 17;
    private const float Spacing = 1.5f;

    /// <param name="take">Which of the ways the letter is written: each is the same every time it is written.</param>
    public static List<Vector2[]> Apply(int codePoint, int take, List<Vector2[]> strokes)
    {
        var random = new Random(codePoint * 7919 + take * 104729 + 13);
        float Spread(float most) => (float)(random.NextDouble() * 2 - 1) * most;
        var (lean, growth, bounce) = (Spread(MostLean), 1 + Spread(MostGrowth), Spread(MostBounce));
        var (phaseX, phaseY, slope) = (Spread(MathF.PI), Spread(MathF.PI), Spread(1));
        var middle = PenLetters.Bounds(strokes).Middle with { Y = 0 };
        var (cos, sin) = (MathF.Cos(lean), MathF.Sin(lean));
        return [.. strokes.Select(stroke => Dense(stroke).Select(point =>
        {
            var waver = new Vector2(
                MathF.Sin((point.Y + slope * point.X) / WaverLength + phaseX),
                MathF.Sin((point.X - slope * point.Y) / WaverLength + phaseY)) * Waver;
            var p = (point + waver - middle) * growth;
            return middle + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos + bounce);
        }).ToArray())];
    }

    /// <summary>Points close enough together for the waver to bend a straight line.</summary>
    private static IEnumerable<Vector2> Dense(Vector2[] stroke)
    {
        yield return stroke[0];
        for (var i = 1; i < stroke.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(stroke[i - 1], stroke[i]) / Spacing));
            for (var step = 1; step <= steps; step++)
            {
                yield return Vector2.Lerp(stroke[i - 1], stroke[i], step / (float)steps);
            }
        }
    }
}
