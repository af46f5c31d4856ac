/*
 * Turns the fill, stroke and material text on a shape into Skia colours and shaders. Read takes
 * one of three routes: url references go to Referenced, the down, across and radial shorthands go
 * to Shorthand, and other text is parsed by Colour. Both gradient routes send their stops through
 * Colour, so the replacement table reaches gradients too. Material stands apart from Read and
 * gives only a pattern's shader. Text that can't be understood as a colour throws an error placed
 * at an element.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>A flat colour, or a shader under that colour's alpha.</summary>
internal readonly record struct Pigment(SKColor Colour, SKShader? Shader, bool IsSolid);

/// <summary>Reads fills and strokes: colours, gradients, patterns and materials.</summary>
internal sealed class SvgPaints(Stage stage, IReadOnlyDictionary<string, string>? replacements)
{
    /// <summary>
    /// Comes to 229.5, so a byte alpha of 230 is the lowest that counts as solid.
    /// </summary>
    private const float SolidAlpha = SvgReader.WashOpacity * 255;

    /// <summary>
    /// Colour looks these up at full alpha, so a key must be opaque to match. Two spellings of one
    /// colour, such as #fff and #ffffff, throw here as duplicate keys.
    /// </summary>
    private readonly Dictionary<SKColor, SKColor> _replacements =
        replacements?.ToDictionary(pair => SKColor.Parse(pair.Key), pair => SKColor.Parse(pair.Value)) ?? [];

    /// <summary>A shape's "fill" or "stroke", or null when it has none. A line that names no fill is left unfilled.</summary>
    public Pigment? Read(ShapeMark shape, string property)
    {
        var style = shape.Style;
        // With nothing written, a stroke is none, while a fill is black unless the shape has a
        // stroke.
        var text = style.Inherited(property)
            ?? (property == "fill" && style.Inherited("stroke") is null or "none" ? "#000" : "none");
        if (text == "none")
        {
            return null;
        }

        // The reference is followed from the element that wrote the property, since an inherited
        // url names an id in that element's sheet. For plain colours the shader is null and
        // solidity rests on alpha alone.
        var (shader, isSolid) = text.Split('(', 2) switch
        {
            ["url", _] => Referenced(shape, SvgSheet.Follow(style.Source(property), text)),
            ["down" or "across" or "radial", var colours] => Shorthand(shape, text[0], colours.TrimEnd(')')),
            _ => (null, true),
        };
        // Under a shader only the alpha of this colour matters, so white stands in and carries the
        // opacity.
        var colour = shader is null ? Colour(style, text) : SKColors.White;
        colour = Fade(colour, shape.Opacity * (style.InheritedNumber(property + "-opacity") ?? 1));
        // A gradient must pass twice: its stops through isSolid, and the shape's own opacity
        // through this alpha.
        return new Pigment(colour, shader, isSolid && colour.Alpha >= SolidAlpha);
    }

    /// <summary>The grey texture that material="name [scale] [degrees]" asks for.</summary>
    public SKShader? Material(ShapeMark shape)
    {
        if (shape.Style.Inherited("material")?.Split(' ', 2) is not [var name and not "none", .. var rest])
        {
            return null;
        }

        // "planks 2 45" leaves "2 45", giving scale 2 and 45 degrees. With no numbers the scale is
        // 1 and the angle 0.
        var numbers = SvgStyle.ParseNumbers(string.Concat(rest));
        var scale = numbers is [var first, ..] ? first : 1;
        // PreConcat applies its argument first, so the tile is scaled, then rotated, then placed
        // by the shape's matrix.
        var placing = SKMatrix.CreateRotationDegrees(numbers.ElementAtOrDefault(1)).PreConcat(SKMatrix.CreateScale(scale, scale));
        return PatternTiles.Shader(SvgSheet.Pattern(shape.Style.Source("material"), name),
            shape.Matrix.PreConcat(placing), stage);
    }

    /// <summary>
    /// Multiplies the alpha already there and drops the fraction: 255 at 0.5 becomes 127.
    /// </summary>
    private static SKColor Fade(SKColor colour, float opacity) =>
        colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    /// <summary>
    /// Maps the unit square onto the shape's untransformed bounds, then through its matrix. The
    /// minimum of 1 keeps a flat line from collapsing the matrix to zero width or height.
    /// </summary>
    private static SKMatrix OverBounds(ShapeMark shape) => shape.Matrix.PreConcat(SKMatrix.CreateScaleTranslation(
        MathF.Max(shape.OwnBounds.Width, 1), MathF.Max(shape.OwnBounds.Height, 1), shape.OwnBounds.Left, shape.OwnBounds.Top));

    private SKColor Colour(SvgStyle style, string text)
    {
        // The four-digit case must precede the general one, or Skia would read #f008 with its
        // alpha first; it is reordered to #8f00. Likewise #ff000080 becomes #80ff0000. A color
        // property that itself says currentColor gives black, which stops the recursion.
        var colour = text switch
        {
            "currentColor" => Colour(style, style.Inherited("color") is { } named and not "currentColor" ? named : "#000"),
            // Alpha comes last in SVG and first in Skia.
            ['#', _, _, _, var alpha] when SKColor.TryParse($"#{alpha}{text[1..^1]}", out var parsed) => parsed,
            ['#', ..] when SKColor.TryParse(text.Length == 9 ? $"#{text[^2..]}{text[1..^2]}" : text, out var parsed) => parsed,
            ['r', 'g', 'b', ..] when SvgStyle.ParseNumbers(text) is [var r, var g, var b, .. var alpha] =>
                Fade(new SKColor((byte)r, (byte)g, (byte)b), alpha is [var a] ? a : 1),
            _ when System.Drawing.Color.FromName(text) is { IsKnownColor: true } known => new SKColor((uint)known.ToArgb()),
            _ => throw style.Error($"'{text}' is not a colour."),
        };
        // Matching ignores alpha and the result keeps it, so a half-clear colour is swapped for an
        // equally half-clear one.
        return _replacements.TryGetValue(colour.WithAlpha(255), out var other) ? other.WithAlpha(colour.Alpha) : colour;
    }

    private (SKShader?, bool) Shorthand(ShapeMark shape, char kind, string list)
    {
        // Commas and spaces both separate colours, so each entry has to be free of them, as hex
        // and names are.
        var colours = list.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries).Select(c => Colour(shape.Style, c)).ToArray();
        // The points are in the unit square that OverBounds stretches over the shape. Null
        // positions space the colours evenly.
        var shader = kind == 'r'
            ? SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.5f, colours, null,
                SKShaderTileMode.Clamp, OverBounds(shape))
            : SKShader.CreateLinearGradient(SKPoint.Empty, kind == 'd' ? new SKPoint(0, 1) : new SKPoint(1, 0), colours, null,
                SKShaderTileMode.Clamp, OverBounds(shape));
        return (shader, colours.All(colour => colour.Alpha >= SolidAlpha));
    }

    private (SKShader?, bool) Referenced(ShapeMark shape, System.Xml.Linq.XElement element)
    {
        // The shape is made the parent, so currentColor in a stop finds the colour of the shape
        // being painted.
        var source = new SvgStyle(element, shape.Style);
        if (source.Tag == "pattern")
        {
            // A pattern is reported as not solid, whatever its tiles hold.
            var placing = shape.Matrix.PreConcat(SvgGeometry.Transform(source, "patternTransform"));
            return (PatternTiles.Shader(element, placing, stage), false);
        }

        var stops = element.Elements().Select(stop => new SvgStyle(stop, source)).ToArray();
        if (!source.Tag.EndsWith("Gradient") || stops.Length == 0)
        {
            throw shape.Style.Error($"'{source.Own("id")}' is neither a pattern nor a gradient with stops.");
        }

        var colours = stops.Select(s => Fade(Colour(s, s.Own("stop-color") ?? "#000"), s.Number("stop-opacity", 1))).ToArray();
        var offsets = stops.Select(stop => stop.Number("offset")).ToArray();
        // In userSpaceOnUse the coordinates are the shape's own; otherwise they are fractions of
        // its bounds, which the defaults below of 0.5 and 1 suit. The gradientTransform applies
        // before either.
        var matrix = (source.Own("gradientUnits") == "userSpaceOnUse" ? shape.Matrix : OverBounds(shape))
            .PreConcat(SvgGeometry.Transform(source, "gradientTransform"));
        var shader = source.Tag == "radialGradient"
            ? SKShader.CreateRadialGradient(new SKPoint(source.Number("cx", 0.5f), source.Number("cy", 0.5f)),
                source.Number("r", 0.5f), colours, offsets, SKShaderTileMode.Clamp, matrix)
            : SKShader.CreateLinearGradient(new SKPoint(source.Number("x1"), source.Number("y1")),
                new SKPoint(source.Number("x2", 1), source.Number("y2")), colours, offsets, SKShaderTileMode.Clamp, matrix);
        return (shader, colours.All(colour => colour.Alpha >= SolidAlpha));
    }
}
