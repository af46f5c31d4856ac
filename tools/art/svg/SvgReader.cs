/*
 * Walks a symbol's elements recursively and returns a flat list of marks, nesting only where a
 * layer or a shape's inner marks need it. Children passes each drawable element to Copies, which
 * calls Element once per copy; Element then goes to Use, back to Children, or to Shape. The matrix
 * and the wash flag are handed down through these calls. The set of targets being expanded is
 * shared by the whole walk and catches a use that leads back to itself.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Flattens a symbol into marks: uses followed, copies made and transforms applied.</summary>
internal sealed class SvgReader(Random random)
{
    /// <summary>Anything fainter than this gets no ink or shade unless it asks.</summary>
    public const float WashOpacity = 0.9f;

    /// <summary>
    /// Skipped when met among children, but a use can still draw one, because Use hands its target
    /// straight to Copies.
    /// </summary>
    private static readonly HashSet<string> Definitions =
    [
        "defs", "symbol", "style", "title", "desc", "linearGradient", "radialGradient", "pattern", "clipPath", "filter", "tspan",
    ];

    private readonly HashSet<XElement> _inUse = [];

    /// <summary>
    /// Starts at the children, so the symbol's own transform, opacity and blur are not applied,
    /// though its inheritable properties are.
    /// </summary>
    public List<Mark> Read(SvgStyle symbol) => Children(symbol, SKMatrix.Identity, isWash: false);

    private List<Mark> Children(SvgStyle parent, SKMatrix matrix, bool isWash, SvgStyle? inherited = null) =>
    [
        .. parent.Element.Elements().Where(child => !Definitions.Contains(child.Name.LocalName))
            .SelectMany(child => Copies(new SvgStyle(child, inherited ?? parent), matrix, isWash)),
    ];

    private List<Mark> Copies(SvgStyle style, SKMatrix matrix, bool isWash)
    {
        var own = SvgGeometry.Transform(style);
        // A point goes through the element's own transform first, then the copy's, then the
        // parent's.
        return [.. SvgCopies.Of(style, random).SelectMany(copy => Element(style, matrix.PreConcat(copy).PreConcat(own), isWash))];
    }

    private List<Mark> Element(SvgStyle style, SKMatrix matrix, bool isWash)
    {
        // Marks are already in final coordinates, so the blur radius is scaled to match them.
        var (opacity, blur, blend) = (style.Number("opacity", 1), Blur(style) * matrix.Magnification(), Blend(style));
        // Once set, the flag holds for everything below. An opacity of exactly 0.9 does not set
        // it.
        isWash |= opacity < WashOpacity || blur > 0 || blend != SKBlendMode.SrcOver;
        var isContainer = style.Tag is "g" or "symbol" or "use";
        // A lone faded shape can carry its own opacity, but a group needs a layer, or its
        // overlapping children would show through one another.
        var needsLayer = blur > 0 || blend != SKBlendMode.SrcOver || style.Own("clip-path") is not null
            || (opacity < 1 && (isContainer || style.Element.HasElements));
        // When a layer will apply the opacity the shape gets 1; otherwise 0.5 would be applied
        // twice and come out as 0.25.
        var marks = style.Tag == "use" ? Use(style, matrix, isWash)
            : isContainer ? Children(style, matrix, isWash)
            : [Shape(style, matrix, needsLayer ? 1 : opacity, isWash)];
        if (!needsLayer)
        {
            return marks;
        }

        var clip = style.Own("clip-path") is { } reference ? Clip(SvgSheet.Follow(style.Element, reference), matrix) : null;
        // Leaves room for the blur to spread: a radius of 4 adds 12 on each side.
        var bounds = SKRect.Inflate(Mark.BoundsOf(marks), blur * 3, blur * 3);
        return [new LayerMark(clip is null ? bounds : SKRect.Intersect(bounds, clip.Bounds), marks, opacity, blur, blend, clip)];
    }

    private List<Mark> Use(SvgStyle use, SKMatrix matrix, bool isWash)
    {
        var target = SvgSheet.Follow(use.Element, use.Own("href") ?? throw use.Error("A use needs an href."));
        // Add returns false when this target is already being expanded further up the call chain.
        if (!_inUse.Add(target))
        {
            throw use.Error($"'{use.Own("href")}' uses itself.");
        }

        var placed = matrix.PreConcat(SKMatrix.CreateTranslation(use.Number("x"), use.Number("y")));
        // The target inherits from the use, not from where it stands in its file.
        var marks = Copies(new SvgStyle(target, use), placed, isWash);
        // Removed so that a later use may draw the same target again; only nesting is an error.
        _inUse.Remove(target);
        return marks;
    }

    private ShapeMark Shape(SvgStyle style, SKMatrix matrix, float opacity, bool isWash)
    {
        var path = SvgGeometry.Outline(style);
        // Must be measured before Transform changes the path in place, since gradients are fitted
        // to the untransformed bounds.
        var ownBounds = path.TightBounds;
        path.Transform(matrix);
        path.FillType = style.Inherited("fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;

        // What is painted on a shape starts afresh, or it would take on the shape's own stroke and material.
        var inside = style.Element.HasElements ? Children(style, matrix, isWash, style.Parent) : [];
        var shape = new ShapeMark(path.TightBounds, path, style, matrix, ownBounds, inside, opacity, isWash);
        // A stroke straddles the outline, so a width of 6 reaches 3 beyond it.
        var reach = style.Inherited("stroke") is null or "none" ? 0 : shape.StrokeWidth / 2;
        return shape with { Bounds = SKRect.Inflate(shape.Bounds, reach, reach) };
    }

    /// <summary>
    /// Only plain shapes count towards the clip; a child that became a layer is passed over. If a
    /// union fails, the area gathered so far is kept.
    /// </summary>
    private SKPath Clip(XElement clipPath, SKMatrix matrix) => Children(new SvgStyle(clipPath), matrix, isWash: false)
        .OfType<ShapeMark>().Aggregate(new SKPath(), (all, shape) => all.Op(shape.Path, SKPathOp.Union) ?? all);

    private static float Blur(SvgStyle style)
    {
        if ((style.Own("mask") ?? style.Own("filter")) is not null)
        {
            throw style.Error("Masks and filters are not drawn: use blur=\"radius\", or nest shapes in the one that cuts them.");
        }

        return style.Number("blur");
    }

    /// <summary>
    /// Hyphens are dropped and case ignored, so "color-dodge" finds ColorDodge.
    /// </summary>
    private static SKBlendMode Blend(SvgStyle style) => (style.Own("blend") ?? style.Own("mix-blend-mode")) switch
    {
        null or "normal" => SKBlendMode.SrcOver,
        "add" => SKBlendMode.Plus,
        "erase" => SKBlendMode.DstOut,
        "atop" => SKBlendMode.SrcATop,
        var name => Enum.TryParse<SKBlendMode>(name.Replace("-", ""), ignoreCase: true, out var mode)
            ? mode
            : throw style.Error($"There is no blend '{name}'."),
    };
}
