using Orvo.Desktop;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>The least that a frame of such a game can cost: five full-screen layers and a light map, and nothing else.</summary>
internal static class Floor
{
    private const int Layers = 5;
    private const int Frames = 300;

    public static void Measure()
    {
        using var window = new GameWindow("Floor");
        window.SetVerticalSync(false);
        var layers = Enumerable.Range(0, Layers).Select(Layer).ToList();
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        using var lamp = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(160, 90), 120, [SKColors.Wheat, SKColors.Black], SKShaderTileMode.Clamp),
            BlendMode = SKBlendMode.Plus,
        };
        using var multiply = new SKPaint { BlendMode = SKBlendMode.Modulate };
        SKSurface? lightMap = null;

        // The game uploads each picture to the card once, so the floor does too.
        List<SKImage>? onCard = null;

        void Draw(SKCanvas canvas, int width, int height)
        {
            var screen = new SKRect(0, 0, width, height);
            canvas.Clear(SKColors.Black);
            onCard ??= [.. layers.Select(layer => layer.ToTextureImage((GRContext)canvas.Context!))];
            onCard.ForEach(layer => canvas.DrawImage(layer, screen, smooth));
            lightMap ??= SKSurface.Create(canvas.Context, budgeted: true, new SKImageInfo(width / 4, height / 4));
            lightMap.Canvas.Clear(SKColors.SlateGray);
            lightMap.Canvas.DrawPaint(lamp);
            using var light = lightMap.Snapshot();
            canvas.DrawImage(light, screen, smooth, multiply);
        }

        window.Present(Draw);
        Console.WriteLine(Figures.FirstFrame);
        var frameTimes = Enumerable.Range(0, Frames).Select(_ => Figures.Milliseconds(() => window.Present(Draw)));
        Figures.Print("frame_ms", Figures.Median(frameTimes));
        Figures.Print("peak_mb", Figures.PeakMegabytes);
        lightMap?.Dispose();
    }

    /// <summary>
    /// Half clear, and not of the screen's own size, so that it is blended and filtered as a room's layers are.
    /// </summary>
    private static SKImage Layer(int index)
    {
        using var bitmap = new SKBitmap(1400, 788);
        bitmap.Erase(SKColor.FromHsv(index * 70, 40, 80, 128));
        return SKImage.FromBitmap(bitmap);
    }
}
