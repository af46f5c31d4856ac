/*
 * Draws sprites, tallest first, into rows on a bitmap of fixed width. Draw has Arrange lay out one
 * rectangle per sprite, shrinking the scale until they fit, then paints each sprite with its label
 * under it. Sprites and cells are paired by position, so both must keep the same order. The list
 * must not be empty, and Draw releases each sprite once it is drawn, so the caller must not use
 * them afterwards.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Lays sprites out in rows at one scale, each with its name, its size and a cross on its pivot.</summary>
internal static class ContactSheet
{
    private const int Width = 2000, Gap = 14, LabelHeight = 22;

    /// <summary>The scale is chosen to keep the sheet about this tall.</summary>
    private const int Height = 1400;

    public static SKBitmap Draw(IReadOnlyList<(string Name, Sprite Sprite)> sprites, SKColor back)
    {
        using var font = new SKFont(SKTypeface.Default, 14);
        sprites = [.. sprites.OrderByDescending(entry => entry.Sprite.Size.Y)];
        var scale = 3f;
        var cells = Arrange(sprites, scale, font);
        // Each try takes 5% off the scale. It stops once the scale is no more than 0.2, so a large
        // collection can still pass Height; the bitmap then grows downwards to hold it.
        while (scale > 0.2f && cells.Exists(cell => cell.Bottom > Height || cell.Right > Width))
        {
            scale *= 0.95f;
            cells = Arrange(sprites, scale, font);
        }

        var bitmap = new SKBitmap(Width, (int)cells.Max(cell => cell.Bottom) + LabelHeight + Gap);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var cross = new SKPaint { Color = SKColors.Red };
        canvas.Clear(back);
        foreach (var ((name, sprite), cell) in sprites.Zip(cells))
        {
            canvas.DrawText(Label(name, sprite), cell.Left, cell.Bottom + LabelHeight - 4, SKTextAlign.Left, font, paint);
            var shape = sprite.Shape;
            // Frame is measured from the pivot: with Left at -50 and a scale of 2, the pivot lies
            // 100 pixels right of the cell's left side.
            var pivot = new SKPoint(cell.Left - shape.Frame.Left * scale, cell.Top - shape.Frame.Top * scale);
            var placing = SKMatrix.CreateScaleTranslation(scale, scale, pivot.X, pivot.Y);
            canvas.DrawImage(sprite.Image, placing.MapRect(shape.Trim),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawRect(pivot.X - 5, pivot.Y, 11, 1, cross);
            canvas.DrawRect(pivot.X, pivot.Y - 5, 1, 11, cross);
            sprite.Release();
        }

        return bitmap;
    }

    private static string Label(string name, Sprite sprite) => $"{name} {sprite.Size.X:0}×{sprite.Size.Y:0}";

    private static List<SKRect> Arrange(IReadOnlyList<(string Name, Sprite Sprite)> sprites, float scale, SKFont font)
    {
        var cells = new List<SKRect>();
        float x = Gap, y = Gap, bottom = 0;
        foreach (var (name, sprite) in sprites)
        {
            // Labels do not shrink with the scale, so a small sprite's cell is widened to its
            // label to keep neighbours' texts apart.
            var width = MathF.Max(sprite.Size.X * scale, font.MeasureText(Label(name, sprite)));
            // A cell already first in its row stays there even if it is too wide, since wrapping
            // it would only leave an empty row.
            if (x + width > Width && x > Gap)
            {
                (x, y) = (Gap, bottom + LabelHeight + Gap);
            }

            cells.Add(SKRect.Create(x, y, width, sprite.Size.Y * scale));
            (x, bottom) = (x + width + Gap, MathF.Max(bottom, cells[^1].Bottom));
        }

        return cells;
    }
}
