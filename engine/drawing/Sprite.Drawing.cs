using SkiaSharp;

namespace Orvo.Engine;

// All of these draw on a canvas whose y points down, as Skia's does: where y is up, scale the canvas by (1, -1) first.
// The tint multiplies the colours and its alpha fades them.
public sealed partial class Sprite
{
    /// <summary>Sprites baked finer than this are usually seen much reduced, and would sparkle without mipmaps.</summary>
    private const float MipmapDensity = 1.25f;

    /// <summary>Draws at natural size with the pivot on the canvas's origin.</summary>
    public void Draw(SKCanvas canvas, SKColor tint, SKBlendMode blend = SKBlendMode.SrcOver) =>
        Draw(canvas, Shape.Frame, tint, blend);

    /// <summary>Stretches the whole frame over a rectangle.</summary>
    public void Draw(SKCanvas canvas, SKRect target, SKColor tint, SKBlendMode blend = SKBlendMode.SrcOver) =>
        DrawPiece(canvas, Shape.Trim, Map(Shape.Trim, Shape.Frame, target), TintPaint.For(tint, blend));

    /// <summary>Stretches the middle and keeps the border's size, shrinking it only where it would not fit.</summary>
    public void DrawSliced(SKCanvas canvas, SKRect target, SKColor tint, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        if (!(target.Width > 0 && target.Height > 0))
        {
            return;
        }

        var border = Shape.Border;
        var fit = MathF.Min(1, MathF.Min(target.Width / (border.X + border.Z), target.Height / (border.Y + border.W)));

        // Overhanging ink goes with the border.
        border += new Vector4(SpriteShape.Bleed);
        var frame = SKRect.Inflate(Shape.Frame, SpriteShape.Bleed, SpriteShape.Bleed);
        var fitted = border * fit;
        target.Inflate(SpriteShape.Bleed * fit, SpriteShape.Bleed * fit);
        ReadOnlySpan<float> fromX = [frame.Left, frame.Left + border.X, frame.Right - border.Z, frame.Right];
        ReadOnlySpan<float> fromY = [frame.Top, frame.Top + border.Y, frame.Bottom - border.W, frame.Bottom];
        ReadOnlySpan<float> toX = [target.Left, target.Left + fitted.X, target.Right - fitted.Z, target.Right];
        ReadOnlySpan<float> toY = [target.Top, target.Top + fitted.Y, target.Bottom - fitted.W, target.Bottom];
        var paint = TintPaint.For(tint, blend);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var piece = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                DrawPiece(canvas, piece, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), paint);
            }
        }
    }

    /// <summary>Repeats the frame at natural size from the rectangle's top left corner. Only tiles in view are drawn.</summary>
    public void DrawTiled(SKCanvas canvas, SKRect target, SKColor tint, SKBlendMode blend = SKBlendMode.SrcOver) =>
        DrawTiled(canvas, target, TintPaint.For(tint, blend));

    internal void Draw(SKCanvas canvas, SKRect target, SKPaint paint) => DrawPiece(canvas, Shape.Frame, target, paint);

    internal void DrawTiled(SKCanvas canvas, SKRect target, SKPaint paint)
    {
        var frame = Shape.Frame;
        var seen = SKRect.Intersect(target, canvas.LocalClipBounds);
        if (seen.IsEmpty)
        {
            return;
        }

        for (var row = (int)((seen.Top - target.Top) / frame.Height); target.Top + row * frame.Height < seen.Bottom; row++)
        {
            for (var i = (int)((seen.Left - target.Left) / frame.Width); target.Left + i * frame.Width < seen.Right; i++)
            {
                var tile = SKRect.Intersect(target, new SKRect(
                    target.Left + i * frame.Width, target.Top + row * frame.Height,
                    target.Left + (i + 1) * frame.Width, target.Top + (row + 1) * frame.Height));
                DrawPiece(canvas, SKRect.Create(frame.Location, tile.Size), tile, paint);
            }
        }
    }

    /// <summary>Maps a piece of the frame onto the target, spending no fill on the trimmed margins.</summary>
    private void DrawPiece(SKCanvas canvas, SKRect piece, SKRect target, SKPaint paint)
    {
        var trim = Shape.Trim;
        var shown = SKRect.Intersect(piece, trim);
        if (shown.Width <= 0 || shown.Height <= 0)
        {
            return;
        }

        var image = Image;
        canvas.DrawImage(image, Map(shown, trim, new SKRect(0, 0, image.Width, image.Height)), Map(shown, piece, target),
            Sampling, paint);
    }

    private static SKRect Map(SKRect rect, SKRect from, SKRect to)
    {
        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        return new SKRect(to.Left + (rect.Left - from.Left) * x, to.Top + (rect.Top - from.Top) * y,
            to.Right + (rect.Right - from.Right) * x, to.Bottom + (rect.Bottom - from.Bottom) * y);
    }
}
