/*
 * Lays cells out from left to right and top to bottom on one sheet, all at the same scale. Each
 * cell is drawn in the area's own coordinates, and its caption in pixels over it. The caller owns
 * the returned bitmap.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Captioned views of the same area, in rows.</summary>
internal static class FrameStrip
{
    private const int MostWidth = 1900;
    private const int MostHeight = 1500;

    /// <param name="area">What each cell shows. Cells are drawn with y up.</param>
    public static SKBitmap Draw(List<(string Caption, Action<SKCanvas> Draw)> cells, int columns, SKRect area)
    {
        // Rounds up: 7 cells in 3 columns take 3 rows.
        var rows = (cells.Count + columns - 1) / columns;
        // The tighter limit wins: 4 columns and 1 row of a 100 by 200 area give min(4.75, 7.5), a
        // sheet of 1900 by 950.
        var scale = MathF.Min(MostWidth / (area.Width * columns), MostHeight / (area.Height * rows));
        var (width, height) = (area.Width * scale, area.Height * scale);
        var sheet = new SKBitmap((int)(width * columns), (int)(height * rows));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 13);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (i, cell) in cells.Index())
        {
            canvas.Save();
            canvas.Translate(i % columns * width, i / columns * height);
            // One pixel less each way leaves a gap between cells.
            canvas.ClipRect(SKRect.Create(width - 1, height - 1));
            canvas.Clear(new SKColor(0x6a, 0x70, 0x78));
            var saved = canvas.Save();
            canvas.Scale(scale, -scale);
            canvas.Translate(-area.Left, -area.Bottom);
            cell.Draw(canvas);
            // Undoes the flip, or the caption would be upside down.
            canvas.RestoreToCount(saved);
            canvas.DrawText(cell.Caption, 4, 14, SKTextAlign.Left, font, white);
            canvas.Restore();
        }

        return sheet;
    }
}
