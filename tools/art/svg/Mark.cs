using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Something to paint, already placed in the sprite's units.</summary>
internal abstract record Mark(SKRect Bounds)
{
    public static SKRect BoundsOf(IEnumerable<Mark> marks) =>
        marks.Select(mark => mark.Bounds).DefaultIfEmpty().Aggregate(SKRect.Union);
}

/// <summary>One outline with its paint.</summary>
/// <param name="Matrix">From the element's own space, in which its gradients and materials lie.</param>
/// <param name="Inside">The element's children, which are painted on it and cut to it.</param>
/// <param name="IsWash">Translucent or blurred: a stain or a glint rather than a thing with an edge.</param>
internal sealed record ShapeMark(
    SKRect Bounds, SKPath Path, SvgStyle Style, SKMatrix Matrix, SKRect OwnBounds, List<Mark> Inside, float Opacity, bool IsWash)
    : Mark(Bounds)
{
    public float StrokeWidth => (Style.InheritedNumber("stroke-width") ?? 3) * Matrix.Magnification();
}

/// <summary>Marks that are faded, blurred, blended or clipped together.</summary>
internal sealed record LayerMark(SKRect Bounds, List<Mark> Marks, float Opacity, float Blur, SKBlendMode Blend, SKPath? Clip)
    : Mark(Bounds);
