/*
 * Draws widgets onto a black bitmap and samples one pixel in each quarter of the screen.
 */
using SkiaSharp;

namespace Orvo.Tests;

public sealed class WidgetPainterTests
{
    /// <summary>The brightness of the quarters: upper left, upper right, lower left, lower right.</summary>
    [Theory]
    [InlineData("Image: { amount: 0.5, fill: up }", 0, 0, 255, 255)]
    [InlineData("Image: { amount: 0.75, fill: ring }", 0, 255, 255, 255)]
    [InlineData("CanvasGroup: { alpha: 0.5 }, children: [{ Image: { color: [1, 1, 1, 0.4] } }]", 51, 51, 51, 51)]
    [InlineData("Rect: { anchor: top-left, size: [960, 540] }, Mask: {}, children: [{ Image: {}, scale: 9 }]", 255, 0, 0, 0)]
    [InlineData("children: [{ Canvas: { order: 1 }, Image: { amount: 0.5 } }, { Image: { color: '#333' } }]", 255, 51, 255, 51)]
    [InlineData("Text: { text: █, size: 900, align: right }", 0, 255, 0, 255)]
    public void WidgetsCoverWhatTheyShould(string widget, params int[] expected)
    {
        // In the alpha case, 0.5 times 0.4 of 255 gives 51. In the Canvas case, order 1 puts the
        // first child's half-filled image above the later #333 one, which shows as 51 on the
        // right.
        using var run = new WidgetRun($"- {{ {widget} }}");
        using var bitmap = new SKBitmap(1920, 1080);
        using var surface = new SKCanvas(bitmap);
        surface.Clear(SKColors.Black);
        Widgets.Draw(surface);
        (int X, int Y)[] quarters = [(400, 400), (1520, 400), (400, 680), (1520, 680)];
        Assert.Equal(expected, quarters.Select(at => (int)bitmap.GetPixel(at.X, at.Y).Red));
    }
}
