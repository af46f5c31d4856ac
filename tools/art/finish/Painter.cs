/*
 * Lays marks on a canvas in list order, repeating those near the edge of a tiling picture so that
 * its opposite sides join. Each mark draws one random number, then goes through a culling check to
 * the layer or shape painter. Layers send their parts back through the same path, while shapes
 * split into a filled body and a stroke. A stroke becomes either a wobbly ribbon from the pen or a
 * band painted like a body. The canvas transform, the clip and the random sequence are shared
 * state, so the order of calls affects the result.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Paints marks as inked paper cut-outs, back to front.</summary>
internal sealed partial class Painter(SKCanvas canvas, Stage stage, Finish finish, SvgPaints paints)
{
    /// <summary>A stroke this wide is a thing, such as a pipe or a chair leg, and is inked and shaded like any shape.</summary>
    private const float SolidStrokeWidth = 8;

    /// <summary>How far ink and shadow may reach past a shape.</summary>
    private const float Reach = 30;

    private static readonly SKColor InkColour = new(0x14, 0x0f, 0x13);

    private readonly Pen _pen = new(stage);
    /// <summary>
    /// Seeded from the stage, so a picture repeats exactly. Adding or removing a mark shifts the
    /// numbers drawn by the marks after it.
    /// </summary>
    private readonly Random _random = new(stage.Seed);

    public void Paint(List<Mark> marks)
    {
        // The number is drawn once per mark, before any culling, so all the wrapped copies of a
        // mark share it and what falls off the canvas does not change its neighbours.
        foreach (var mark in marks)
        {
            // What leaves a tiling picture on one side comes back in on the other.
            var chance = _random.Next();
            var (spansX, spansY) = Spans(mark.Bounds);
            foreach (var x in Wraps(stage.TilesX && !spansX, stage.Frame.Width))
            {
                foreach (var y in Wraps(stage.TilesY && !spansY, stage.Frame.Height))
                {
                    // Undoes the shift at the end of each pass; otherwise the offsets would add up
                    // from copy to copy.
                    using var restore = new SKAutoCanvasRestore(canvas);
                    canvas.Translate(x, y);
                    Paint(mark, chance);
                }
            }
        }
    }

    /// <summary>
    /// With a period of 512 the offsets are -512, 0 and 512. Copies that land out of sight are
    /// dropped by the culling check.
    /// </summary>
    private static float[] Wraps(bool wraps, float period) => wraps ? [-period, 0, period] : [0];

    /// <summary>
    /// A mark that reaches both sides, give or take one unit, counts as spanning that axis. It is
    /// not wrapped there, since its copies would lie over each other; its ends are run on past the
    /// frame instead.
    /// </summary>
    private (bool X, bool Y) Spans(SKRect bounds) => (
        (stage.TilesX || finish.IsBackdrop) && bounds.Left <= stage.Frame.Left + 1 && bounds.Right >= stage.Frame.Right - 1,
        (stage.TilesY || finish.IsBackdrop) && bounds.Top <= stage.Frame.Top + 1 && bounds.Bottom >= stage.Frame.Bottom - 1);

    private void Paint(Mark mark, int chance)
    {
        // The bounds are widened first, because a shape just off the canvas can still cast ink or
        // shadow onto it.
        if (canvas.QuickReject(SKRect.Inflate(mark.Bounds, Reach, Reach)))
        {
            return;
        }

        if (mark is LayerMark layer)
        {
            PaintLayer(layer, chance);
        }
        else
        {
            PaintShape((ShapeMark)mark, chance);
        }
    }

    /// <summary>Paints the parts of a mark that has been wrapped as a whole, unless it was too large to be.</summary>
    private void PaintParts(Mark whole, List<Mark> parts, int chance)
    {
        // A whole that spans an axis has its parts wrapped one by one, each with a fresh number.
        // Otherwise the canvas is already shifted for this copy, and each part takes a number
        // derived from the whole's, so it looks the same in each copy.
        if (Spans(whole.Bounds) != (false, false))
        {
            Paint(parts);
            return;
        }

        for (var i = 0; i < parts.Count; i++)
        {
            Paint(parts[i], chance + i + 1);
        }
    }

    private void PaintLayer(LayerMark layer, int chance)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var blur = layer.Blur > 0 ? SKImageFilter.CreateBlur(layer.Blur, layer.Blur) : null;
        using var paint =
            new SKPaint { ColorF = new SKColorF(1, 1, 1, layer.Opacity), BlendMode = layer.Blend, ImageFilter = blur };
        // The clip is set before the layer opens, so it also cuts the finished layer, blur
        // included, when that is laid down.
        if (layer.Clip is not null)
        {
            canvas.ClipPath(layer.Clip, antialias: true);
        }

        // A Gaussian blur has all but faded at three times its sigma: a blur of 4 gives a margin
        // of 30 + 12 = 42.
        var margin = Reach + layer.Blur * 3;
        canvas.SaveLayer(SKRect.Inflate(layer.Bounds, margin, margin), paint);
        PaintParts(layer, layer.Marks, chance);
    }

    private void PaintShape(ShapeMark shape, int chance)
    {
        // A line encloses no area, so it gets no fill even if one is inherited.
        var (fill, stroke) = (shape.Style.Tag == "line" ? null : paints.Read(shape, "fill"), paints.Read(shape, "stroke"));
        var outline = Outline.Of(shape.Path);
        outline = RunOn(outline, shape.Path.TightBounds) ?? outline;
        // An inherited stroke value turns the body's own ink off, even when no stroke pigment
        // comes of it, so the edge is not drawn twice.
        if (fill is { } pigment)
        {
            var look = finish.For(shape.Style, shape.IsWash || !pigment.IsSolid || shape.Style.Tag == "text");
            PaintBody(shape, outline, pigment, shape.Style.Inherited("stroke") is null ? look : look with { Ink = 0 }, chance);
        }

        if (stroke is { } line)
        {
            PaintStroke(shape, outline, line, isEdge: fill is not null, chance);
        }
    }

    private void PaintStroke(ShapeMark shape, Outline outline, Pigment pigment, bool isEdge, int chance)
    {
        var look = finish.For(shape.Style, shape.IsWash || !pigment.IsSolid || isEdge);
        var dashes = SvgStyle.ParseNumbers(shape.Style.Inherited("stroke-dasharray") ?? "");
        // Compares the width as written, before the matrix scales it; a missing width counts as
        // thin here.
        var isBroad = (shape.Style.InheritedNumber("stroke-width") ?? 0) >= SolidStrokeWidth;
        if (look.Wobble > 0 && !isBroad && dashes.Length == 0)
        {
            using var line = _pen.Line(_pen.Wobble(outline, WobbleOf(shape, look)), shape.StrokeWidth, isEdge);
            Fill(line, pigment.Colour, pigment.Shader);
            return;
        }

        // The dash effect needs an even count, and doubling the list gives one without changing
        // the pattern: 4 2 1 becomes 4 2 1 4 2 1. Lengths are scaled because the path is already
        // in the sprite's units.
        using var dashing = dashes.Length == 0 ? null
            : SKPathEffect.CreateDash([.. dashes.Concat(dashes).Select(dash => dash * shape.Matrix.Magnification())], 0);
        using var nib = new SKPaint { IsStroke = true, StrokeWidth = shape.StrokeWidth, PathEffect = dashing };
        // Dashes default to butt ends, since round ones would eat into the gaps by half the
        // stroke's width on each side.
        nib.StrokeCap = Enum.TryParse<SKStrokeCap>(shape.Style.Inherited("stroke-linecap"), true, out var cap) ? cap
            : dashing is null ? SKStrokeCap.Round : SKStrokeCap.Butt;
        nib.StrokeJoin = shape.Style.Inherited("stroke-linejoin") == "miter" ? SKStrokeJoin.Miter : SKStrokeJoin.Round;
        // Null means that nothing had to be run on, and the exact path is stroked rather than its
        // sampled outline.
        using var runOn = RunOn(outline, shape.Path.TightBounds)?.ToPath();
        using var band = nib.GetFillPath(runOn ?? shape.Path, 4) ?? new SKPath();
        using var merged = band.Simplify();
        var flat = look with { Ink = 0, Shade = 0, Shadow = 0, Foxing = 0 };
        // The children are left out, as they belong to the fill and not to the band.
        PaintBody(shape with { Inside = [] }, Outline.Of(merged ?? band), pigment, isBroad ? look : flat, chance);
    }

    /// <summary>Carries what meets a backdrop's edge, or crosses a whole tile, on to where its ends are hidden.</summary>
    private Outline? RunOn(Outline outline, SKRect bounds)
    {
        const float Beyond = 200;
        var (inner, spans) = (SKRect.Inflate(stage.Frame, -0.5f, -0.5f), Spans(bounds));
        var isCropped = finish.IsBackdrop && finish.Wobble > 0;
        // On a tiling axis only a spanning shape is run on; on another axis, whatever reaches the
        // edge of a wobbling backdrop.
        var (alongX, alongY) = (stage.TilesX ? spans.X : isCropped, stage.TilesY ? spans.Y : isCropped);
        if (!(alongX || alongY) || inner.Contains(bounds))
        {
            return null;
        }

        // With a frame from 0 to 512, a point at 0 goes to -200 and one at 512 to 712, while
        // points more than half a unit inside stay put.
        static float Push(bool along, float at, float low, float high) =>
            !along ? 0 : at <= low ? -Beyond : at >= high ? Beyond : 0;
        using var path = outline.Moved(p =>
            p + new SKPoint(Push(alongX, p.X, inner.Left, inner.Right), Push(alongY, p.Y, inner.Top, inner.Bottom))).ToPath();

        // Spaced out afresh, so that the new stretches wobble like the rest.
        return Outline.Of(path);
    }

    /// <summary>Small things are drawn with a steadier hand, or they would lose their shape.</summary>
    private static float WobbleOf(ShapeMark shape, Finish look) =>
        look.Wobble * Math.Clamp(MathF.Max(shape.Bounds.Width, shape.Bounds.Height) / 60, 0.5f, 1);

    /// <summary>
    /// With a shader, only the alpha of the colour still counts.
    /// </summary>
    private void Fill(SKPath path, SKColor colour, SKShader? shader = null,
        SKBlendMode blend = SKBlendMode.SrcOver, float blur = 0)
    {
        using var soft = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint =
            new SKPaint { IsAntialias = true, Color = colour, Shader = shader, BlendMode = blend, MaskFilter = soft };
        canvas.DrawPath(path, paint);
    }
}
