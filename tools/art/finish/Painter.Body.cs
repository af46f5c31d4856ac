/*
 * Paints one filled shape in layers: shadow, colour, material, inner parts, modelling, ink.
 * PaintBody sets the order and clips the canvas to the shape for the inner parts and Model only,
 * so that shadow and ink can pass its edge. Model makes its dark side and lit edge by filling what
 * a shifted copy of the shape leaves uncovered, which works only inside that clip. Thickness
 * decides which steps a shape is big enough for and how wide they are.
 */
using SkiaSharp;

namespace Orvo.Tools;

// One filled shape: the shadow it casts, its colour and material, its dark side and lit edge, and last its ink.
internal sealed partial class Painter
{
    private static readonly SKColor ShadeColour = new(0x1d, 0x11, 0x20);
    private static readonly SKColor LightColour = new(0xff, 0xf3, 0xd6);
    private static readonly SKColor FoxingColour = new(0x5a, 0x36, 0x14);

    /// <summary>
    /// Strengths can exceed 1, so the product is clamped before the cast: 0.42 at strength 3 gives
    /// full opacity rather than a wrapped byte.
    /// </summary>
    private static SKColor At(SKColor colour, float opacity) => colour.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));

    private void PaintBody(ShapeMark shape, Outline exact, Pigment pigment, Finish look, int chance)
    {
        var outline = look.Wobble > 0 ? _pen.Wobble(exact, WobbleOf(shape, look)) : exact;
        using var path = outline.ToPath();
        // Measured before the wobble, so that the hand's shake does not alter it. A plank of 100
        // by 10 gives 2 * 1000 / 220, about 9.
        var thickness = exact.Thickness;
        if (look.Shadow > 0 && thickness > 2)
        {
            CastShadow(path, thickness, look);
        }

        // The same chance gives the same brightness each time; a Vary of 0.05 keeps the factor
        // between 0.95 and 1.05.
        Fill(path, Brightened(pigment.Colour, 1 + look.Vary * Noise.Speck(chance, 0)), pigment.Shader);
        using (var material = shape.Style.Tag == "text" ? null : paints.Material(shape))
        {
            if (material is not null)
            {
                // The material takes the pigment's alpha, so that it is no stronger than a
                // half-clear colour under it.
                Fill(path, SKColors.White.WithAlpha(pigment.Colour.Alpha), material, SKBlendMode.HardLight);
            }
        }

        if (shape.Inside.Count > 0 || (thickness > 3 && look.Shade + look.Foxing > 0))
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(path, antialias: true);
            // Inner parts come before Model, so the shape's own shading falls across them too.
            PaintParts(shape, shape.Inside, chance);
            Model(shape, outline, path, thickness, look);
        }

        if (look.Ink > 0)
        {
            PaintInk(outline, thickness, look);
        }
    }

    private void CastShadow(SKPath path, float thickness, Finish look)
    {
        // At thickness 10 and light from the left, the shadow moves 3.5 down and 1.75 right.
        var drop = Math.Clamp(thickness * 0.35f, 2, 8);
        using var shadow = Shifted(path, -look.LightSide * drop * 0.5f, drop);
        // SrcATop paints only where something is already painted, so no shadow falls on the empty
        // canvas.
        Fill(shadow, At(ShadeColour, 0.42f * look.Shadow), blend: SKBlendMode.SrcATop, blur: drop * 0.4f);
    }

    private void PaintInk(Outline outline, float thickness, Finish look)
    {
        // Thin shapes get finer ink: thickness 9 takes 0.7 of Ink, and from 18 up it is whole.
        var width = look.Ink * Math.Clamp(0.4f + thickness / 30, 0.45f, 1);
        // A fill closes open runs by itself, so the ink must follow that closing side as well.
        var edge = outline with { Runs = outline.Runs.ConvertAll(run => run with { IsClosed = true }) };
        using var line = _pen.Line(edge, width, isEdge: true);
        Fill(line, InkColour);
        if (look.Contour > 0)
        {
            // Painted behind everything so far, it only shows where the shape borders on nothing.
            using var contour = _pen.Line(edge, width * (1 + look.Contour / look.Ink), isEdge: true);
            Fill(contour, InkColour, blend: SKBlendMode.DstOver);
        }
    }

    /// <summary>Gives a flat shape its body. The canvas is clipped to it.</summary>
    private void Model(ShapeMark shape, Outline outline, SKPath path, float thickness, Finish look)
    {
        var bounds = path.Bounds;
        if (thickness > 16 && look.Shade + look.Foxing > 0)
        {
            // Colour gathers towards the edges, as a wash does when it dries.
            using var outside = Outside(path, 0, 0);
            // The fill covers only what lies outside the shape, so just its blur shows within the
            // clip. Foxing, where set, takes the place of the shade.
            var colour = look.Foxing > 0 ? At(FoxingColour, 0.5f * look.Foxing) : At(ShadeColour, 0.3f * look.Shade);
            Fill(outside, colour, blur: MathF.Min(thickness * 0.16f, 20));
        }

        if (look.Shade <= 0)
        {
            return;
        }

        if (thickness > 10 && !Spans(shape.Bounds).Y)
        {
            using var falloff = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                [At(ShadeColour, 0), At(ShadeColour, 0.2f * look.Shade)], SKShaderTileMode.Clamp);
            Fill(path, SKColors.White, falloff);
        }

        // A box has a narrow dark edge; a rounded thing turns away from the light over much of its width.
        var isBoxy = MathF.Abs(outline.SignedArea) > 0.88f * bounds.Width * bounds.Height
            || shape.Style.Tag is "rect" or "polygon";
        // A disc fills about 0.79 of its bounds and so counts as rounded: at thickness 20 its
        // depth is 6.8, where a box has 4.4.
        var depth = MathF.Min(thickness * (isBoxy ? 0.22f : 0.34f), isBoxy ? 8 : 30);
        using var brushed = _pen.Wobble(outline, MathF.Min(depth * 0.3f, look.Wobble * 3)).ToPath();
        // The copy moves towards the light and up, which uncovers a band on the far, lower side.
        using var darkSide = Outside(brushed, look.LightSide * depth, -depth * 0.8f);
        Fill(darkSide, At(ShadeColour, 0.3f * look.Shade));
        if (look.Hatch > 0 && thickness > 28)
        {
            var reach = MathF.Min(thickness * 0.3f, 46);
            using var hatched = Outside(brushed, look.LightSide * reach, -reach);
            using var strokes = PatternTiles.Shader(SvgSheet.Pattern(shape.Style.Element, "hatching"), SKMatrix.Identity, stage);
            Fill(hatched, At(SKColors.White, 0.5f * look.Hatch), strokes, blur: reach * 0.35f);
        }

        // Ink widens the rim, because PaintInk later lays its line over this same edge.
        var rim = MathF.Min(thickness * 0.14f, 3) + look.Ink * 0.4f;
        using var litEdge = Outside(path, -look.LightSide * rim * 0.7f, rim);
        Fill(litEdge, At(LightColour, 0.6f * look.Shade), blend: SKBlendMode.Overlay);
    }

    private static SKPath Shifted(SKPath path, float x, float y)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateTranslation(x, y));
        return copy;
    }

    private static SKPath Outside(SKPath path, float x, float y)
    {
        var copy = Shifted(path, x, y);
        // An inverse fill covers everything but the path, without limit, so callers rely on the
        // clip. Keeping the even-odd or winding rule keeps holes as holes.
        copy.FillType = path.FillType == SKPathFillType.EvenOdd ? SKPathFillType.InverseEvenOdd : SKPathFillType.InverseWinding;
        return copy;
    }

    private static SKColor Brightened(SKColor colour, float factor)
    {
        // Clamping stops a bright channel from wrapping round: 250 * 1.05 gives 255.
        byte Channel(byte value) => (byte)Math.Clamp(value * factor, 0, 255);
        return new SKColor(Channel(colour.Red), Channel(colour.Green), Channel(colour.Blue), colour.Alpha);
    }
}
