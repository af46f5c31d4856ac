/*
 * Turns a text of pen strokes into points for each character, one line to a character or a mark.
 * The constructor reads the lines in order, and Read stores each one in Letters by code point or,
 * if it names a mark, in _marks. Strokes are drawn by Stroke, with Smooth and Oval for the round
 * ones, or put together by Composed from entries already stored, so a letter or mark must stand
 * above the lines that use it. A line that cannot be read ends the reading with an error that
 * gives its number.
 */
using System.Globalization;

namespace Orvo.Tools;

/// <summary>
/// The letters of a hand as strokes of the pen, read from a strokes file: each stroke a line of points in hundredths
/// of an em, y up from the baseline.
/// </summary>
internal sealed class PenLetters
{
    /// <summary>How far a mark is raised to sit over a capital in place of a small letter.</summary>
    private const float CapitalRise = 27;

    /// <summary>A sign turned upside down turns about half the x-height.</summary>
    private const float TurnHeight = 24;

    private const float DegreesPerStep = 4;
    private const int StepsPerCurve = 10;

    /// <summary>
    /// Marks by name, kept for Composed to look up; they have no code point and so are not in
    /// Letters.
    /// </summary>
    private readonly Dictionary<string, List<Vector2[]>> _marks = [];

    public PenLetters(string text, string shownPath)
    {
        var lines = text.Split('\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1].Trim();
            // A hash followed by a space opens a comment, so the hash sign itself can be drawn
            // under the name U+0023.
            if (line.Length == 0 || line.StartsWith("# ", StringComparison.Ordinal) || line == "#")
            {
                continue;
            }

            try
            {
                Read(line);
            }
            catch (Exception error) when (error is FormatException or KeyNotFoundException or ArgumentException)
            {
                throw new ContentException(shownPath, number, $"cannot read '{line}': {error.Message}");
            }
        }
    }

    /// <summary>Each character's strokes, each a run of points.</summary>
    public SortedDictionary<int, List<Vector2[]>> Letters { get; } = [];

    private void Read(string line)
    {
        var split = line.IndexOfAny([' ', '\t'], 1);
        var (name, rest) = split < 0 ? (line, "") : (line[..split], line[split..].Trim());
        // A name of several chars is a mark, unless it is a U+ number or opens with a surrogate: a
        // character beyond the basic plane takes two chars.
        var isMark = name.Length > 1 && !name.StartsWith("U+", StringComparison.Ordinal) && !char.IsSurrogate(name[0]);
        var strokes = rest.StartsWith("= ", StringComparison.Ordinal) && !isMark
            ? Composed(rest[2..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            : [.. rest.Split('|', StringSplitOptions.TrimEntries).Select(Stroke)];
        if (!(isMark ? _marks.TryAdd(name, strokes) : Letters.TryAdd(CodePoint(name), strokes)))
        {
            throw new FormatException($"'{name}' is drawn twice");
        }
    }

    private List<Vector2[]> Composed(string[] parts)
    {
        if (parts is ["turn", var turned])
        {
            var sign = Letters[CodePoint(turned)];
            var middle = Bounds(sign).Middle.X;
            // Half a turn about the middle of the sign's width and TurnHeight: with the middle at
            // 25, the point (10, 0) goes to (40, 48).
            return [.. sign.Select(stroke => stroke.Select(p => new Vector2(2 * middle - p.X, 2 * TurnHeight - p.Y)).ToArray())];
        }

        if (parts is not [var baseName, var markName])
        {
            throw new FormatException("a composed letter is 'base mark' or 'turn sign'");
        }

        var (letter, mark) = (Letters[CodePoint(baseName)], _marks[markName]);
        var (letterBox, markBox) = (Bounds(letter), Bounds(mark));
        // Only a mark whose lowest point is over TurnHeight is raised for a capital; one that
        // hangs lower keeps its height. Either kind is centred on the letter: middles at 30 and 20
        // give a shift of 10.
        var isAbove = markBox.Min.Y > TurnHeight;
        var rise = isAbove && char.IsUpper(char.ConvertFromUtf32(CodePoint(baseName)), 0) ? CapitalRise : 0;
        var shift = new Vector2(letterBox.Middle.X - markBox.Middle.X, rise);
        // The base letter's point arrays are shared, not copied, so changing them in place would
        // alter both letters.
        return [.. letter, .. mark.Select(stroke => stroke.Select(p => p + shift).ToArray())];
    }

    /// <summary>
    /// Takes U+ with hex digits, or a single character, which may be a surrogate pair. For 'ab' the
    /// first character has length 1 against 2, so it is refused.
    /// </summary>
    private static int CodePoint(string name) => name.StartsWith("U+", StringComparison.Ordinal) && name.Length > 2
        ? int.Parse(name[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
        : char.ConvertToUtf32(name, 0) is var point && char.ConvertFromUtf32(point).Length == name.Length
            ? point
            : throw new FormatException($"'{name}' is not one character");

    private static Vector2[] Stroke(string stroke)
    {
        var words = stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = words.Skip(1).Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray();
        var points = Enumerable.Range(0, numbers.Length / 2).Select(i => new Vector2(numbers[2 * i], numbers[2 * i + 1])).ToArray();
        // No kind yields an empty run, which Bounds depends on. The pairing above drops an odd
        // last number, so L and C check for an even count here.
        return words.FirstOrDefault() switch
        {
            "L" when numbers.Length >= 4 && numbers.Length % 2 == 0 => points,
            "C" when numbers.Length >= 4 && numbers.Length % 2 == 0 => Smooth(points),
            "O" when numbers.Length is 4 or 6 => Oval(numbers),
            "D" when numbers.Length == 2 => [points[0], points[0] + new Vector2(0.3f, 0.2f)],
            _ => throw new FormatException($"'{stroke}' is not L, C, O or D with its numbers"),
        };
    }

    /// <summary>A curve through every point, each stretch bent by the points on either side.</summary>
    private static Vector2[] Smooth(Vector2[] points)
    {
        var curve = new List<Vector2> { points[0] };
        for (var i = 0; i + 1 < points.Length; i++)
        {
            // At either end the missing neighbour is replaced by the end point itself. For x at 0,
            // 6 and 12 the first stretch has its control points at 1 and 4. Stretches that meet
            // share one direction there, so the curve has no corner.
            var (before, from, to, after) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Length - 1)]);
            var (first, second) = (from + (to - before) / 6, to - (after - from) / 6);
            // Starts at 1 because the stretch's first point is already in the list; three points
            // therefore give 21.
            for (var step = 1; step <= StepsPerCurve; step++)
            {
                var t = step / (float)StepsPerCurve;
                var u = 1 - t;
                curve.Add(u * u * u * from + 3 * u * u * t * first + 3 * u * t * t * second + t * t * t * to);
            }
        }

        return [.. curve];
    }

    /// <summary>An o is begun at the top and drawn leftwards, and closes a little past where it began.</summary>
    private static Vector2[] Oval(float[] numbers)
    {
        var (centre, radius) = (new Vector2(numbers[0], numbers[1]), new Vector2(numbers[2], numbers[3]));
        var (from, turn) = numbers.Length == 6 ? (numbers[4], numbers[5]) : (90f, 368f);
        // The default turn of 368 degrees makes 92 steps and so 93 points, from 90 to 458 degrees.
        // A positive turn runs anticlockwise, and even a tiny one gets two steps.
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(turn) / DegreesPerStep));
        return [.. Enumerable.Range(0, steps + 1).Select(step =>
        {
            var angle = (from + turn * step / steps) * MathF.PI / 180;
            return centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        })];
    }

    /// <summary>
    /// Needs at least one point, since Aggregate throws on an empty list. Middle is the centre of
    /// the box, not the mean of the points.
    /// </summary>
    internal static (Vector2 Min, Vector2 Max, Vector2 Middle) Bounds(IEnumerable<Vector2[]> strokes)
    {
        var points = strokes.SelectMany(stroke => stroke).ToList();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return (min, max, (min + max) / 2);
    }
}
