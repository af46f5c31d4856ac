/*
 * Turns a shape element into a path, and a transform attribute into a matrix. The path stays in
 * the element's own space, so the caller has to apply the matrix. Text also becomes a path, set
 * glyph by glyph in a system font or in the hand-drawn face. Input that cannot be read raises an
 * error tied to the element.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Reads outlines and transforms.</summary>
internal static partial class SvgGeometry
{
    /// <summary>
    /// Tried in order until the font manager finds one, so the machine's fonts decide which is
    /// used.
    /// </summary>
    private static readonly string[] Serifs = ["Noto Serif", "Georgia", "DejaVu Serif", "Times New Roman"];
    private static readonly string[] Plains = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans", "Arial"];
    /// <summary>
    /// Keyed by the text of the strokes, so an unchanged source is built once and a changed one
    /// gets a new face.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<SKTypeface>> HandFaces = [];
    private static readonly string[] Monos = ["Nimbus Mono PS", "Courier New", "DejaVu Sans Mono"];

    public static SKPath Outline(SvgStyle shape)
    {
        float N(string name) => shape.Number(name);
        using var path = new SKPathBuilder();
        switch (shape.Tag)
        {
            case "path":
                return SKPath.ParseSvgPathData(shape.Own("d") ?? "") ?? throw shape.Error("The path data cannot be read.");
            case "text":
                return Lettering(shape);
            case "rect":
                // Each radius falls back to the other, so giving just rx = 6 rounds the corners by
                // 6 both ways.
                path.AddRoundRect(SKRect.Create(N("x"), N("y"), N("width"), N("height")),
                    shape.Number("rx", N("ry")), shape.Number("ry", N("rx")));
                break;
            case "circle" or "ellipse":
                // A circle has only r, which then serves for both radii.
                var (rx, ry) = (shape.Number("rx", N("r")), shape.Number("ry", N("r")));
                path.AddOval(SKRect.Create(N("cx") - rx, N("cy") - ry, rx * 2, ry * 2));
                break;
            case "line":
                path.AddPoly([new SKPoint(N("x1"), N("y1")), new SKPoint(N("x2"), N("y2"))], false);
                break;
            case "polygon" or "polyline":
                // An odd number left at the end serves as both x and y, so "0 0 10 5 7" ends at
                // (7, 7).
                var points = shape.Numbers("points").Chunk(2).Select(pair => new SKPoint(pair[0], pair[^1])).ToArray();
                path.AddPoly(points, shape.Tag == "polygon");
                break;
            default:
                throw shape.Error($"<{shape.Tag}> cannot be drawn; see docs/content/art.md for what can.");
        }

        return path.Detach();
    }

    public static SKMatrix Transform(SvgStyle style, string property = "transform")
    {
        var matrix = SKMatrix.Identity;
        // The last call written acts first: "translate(10 0) scale(2)" takes x = 3 to 16. A
        // missing attribute leaves the identity, and a call with an unknown name or the wrong
        // count of numbers is an error.
        foreach (Match call in Call().Matches(style.Own(property) ?? ""))
        {
            matrix = matrix.PreConcat((call.Groups[1].Value, SvgStyle.ParseNumbers(call.Groups[2].Value)) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var angle]) => SKMatrix.CreateRotationDegrees(angle),
                ("rotate", [var angle, var x, var y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
                ("skewX", [var angle]) => SKMatrix.CreateSkew(float.TanPi(angle / 180), 0),
                ("skewY", [var angle]) => SKMatrix.CreateSkew(0, float.TanPi(angle / 180)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw style.Error($"'{call.Value}' is not a transform."),
            });
        }

        return matrix;
    }

    /// <summary>How much a matrix enlarges lengths, on average.</summary>
    public static float Magnification(this SKMatrix matrix) =>
        MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));

    private static SKPath Lettering(SvgStyle text)
    {
        var asked = text.Inherited("font-family") ?? "serif";
        // The order of the tests matters: "monospace, sans-serif" picks a mono face, and
        // "sans-serif" a plain one although it contains "serif".
        var families = asked.Contains("mono") ? Monos : asked.Contains("sans") ? Plains : Serifs;
        var isBold = text.Inherited("font-weight") is "bold" or "600" or "700" or "800" or "900";
        using var style = new SKFontStyle(isBold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal,
            text.Inherited("font-style") == "italic" ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        var face = asked == "hand" ? Hand(SvgSheet.Of(text.Element))
            : families.Select(family => SKFontManager.Default.MatchFamily(family, style)).FirstOrDefault(f => f != null);
        using var font = new SKFont(face ?? SKTypeface.Default, text.InheritedNumber("font-size") ?? 32);
        (font.Subpixel, font.LinearMetrics, font.Hinting) = (true, true, SKFontHinting.None);
        // The hand is fetched without a weight, so bold has to be made by thickening its outlines.
        font.Embolden = isBold && asked == "hand";

        var words = text.Element.Value.Trim();
        var spacing = text.InheritedNumber("letter-spacing") ?? 0;
        // Spacing falls between letters only. Four letters measuring 90 with a spacing of 2 take
        // 96, so when centred on x = 100 they start at 52.
        var width = font.MeasureText(words) + spacing * (words.Length - 1);
        var left = text.Number("x") - text.Inherited("text-anchor") switch { "middle" => width / 2, "end" => width, _ => 0 };
        // Glyph i is pushed along by i spacings on top of the font's own offset, to agree with the
        // width measured above.
        var places = font.GetGlyphOffsets(words).Select((x, i) => new SKPoint(left + x + i * spacing, text.Number("y")));
        return font.GetTextPath(words, places.ToArray());
    }

    /// <summary>The game's own drawn hand, in which a child's writing in a picture is set as it is in the notes.</summary>
    private static SKTypeface Hand(SvgSheet sheet)
    {
        var strokes = sheet.ReadSource(HandFontImporter.HandPath);
        var shown = SourceTree.Shown(HandFontImporter.HandPath);
        // The cache may call its factory on several threads at once, but only the stored lazy
        // value builds a typeface.
        return HandFaces.GetOrAdd(strokes, text =>
            new(() => SKTypeface.FromData(SKData.CreateCopy(HandFontImporter.Write("hand", text, shown))))).Value;
    }

    /// <summary>
    /// Captures a name and whatever stands between its brackets; text between calls is passed over.
    /// </summary>
    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Call();
}
