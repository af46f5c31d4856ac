using Orvo.Desktop;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>The least that a frame of such a game can cost: five full-screen layers and a light map, and nothing else.</summary>
internal sealed class Floor : IDisposable
{
    private const int Layers = 5;
    private const int Frames = 300;

    private readonly List<SKImage> _layers = [.. Enumerable.Range(0, Layers).Select(Layer)];
    private readonly SKSamplingOptions _smooth = new(SKFilterMode.Linear);
    private readonly SKPaint _multiply = new() { BlendMode = SKBlendMode.Modulate };
    private readonly SKPaint _lamp = new()
    {
        Shader = SKShader.CreateRadialGradient(new SKPoint(160, 90), 120, [SKColors.Wheat, SKColors.Black], SKShaderTileMode.Clamp),
        BlendMode = SKBlendMode.Plus,
    };

    private SKSurface? _lightMap;

    // The game uploads each picture to the card once, so the floor does too.
    private List<SKImage>? _onCard;

    /// <summary>The floor on its own, as a process of its own: its start, then its frame and its memory.</summary>
    public static void Measure(bool untilFirstFrame)
    {
        using var window = new GameWindow("Floor");
        window.SetVerticalSync(false);
        using var floor = new Floor();
        window.Present(floor.Draw);
        Console.WriteLine(Figures.FirstFrame);
        if (untilFirstFrame)
        {
            return;
        }

        var frameTimes = Enumerable.Range(0, Frames).Select(_ => Figures.Milliseconds(() => window.Present(floor.Draw)));
        Figures.Print("frame_ms", Figures.Median(frameTimes));
        Figures.Print("peak_mb", Figures.PeakMegabytes);
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        var screen = new SKRect(0, 0, width, height);
        canvas.Clear(SKColors.Black);
        _onCard ??= [.. _layers.Select(layer => layer.ToTextureImage((GRContext)canvas.Context!))];
        _onCard.ForEach(layer => canvas.DrawImage(layer, screen, _smooth));
        _lightMap ??= SKSurface.Create(canvas.Context, budgeted: true, new SKImageInfo(width / 4, height / 4));
        _lightMap.Canvas.Clear(SKColors.SlateGray);
        _lightMap.Canvas.DrawPaint(_lamp);
        using var light = _lightMap.Snapshot();
        canvas.DrawImage(light, screen, _smooth, _multiply);
    }

    public void Dispose()
    {
        _lightMap?.Dispose();
        _onCard?.ForEach(layer => layer.Dispose());
        _layers.ForEach(layer => layer.Dispose());
        _multiply.Dispose();
        _lamp.Dispose();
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
