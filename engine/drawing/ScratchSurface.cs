using SkiaSharp;

namespace Orvo.Engine;

/// <summary>An off-screen picture kept from frame to frame, on the graphics card when the canvas it serves is.</summary>
internal sealed class ScratchSurface : IDisposable
{
    private SKSurface? _surface;
    private SKSizeI _size;

    public SKCanvas Begin(SKCanvas destination, int width, int height)
    {
        if (_surface is null || _size != new SKSizeI(width, height))
        {
            _surface?.Dispose();
            _size = new SKSizeI(width, height);
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = destination.Context is { } card ? SKSurface.Create(card, budgeted: true, info) : SKSurface.Create(info);
        }

        return _surface.Canvas;
    }

    /// <summary>Dispose of the shader before the next frame, or the surface has to be copied to be drawn on again.</summary>
    public SKShader ToShader(SKFilterMode filter, SKMatrix placement)
    {
        using var image = _surface!.Snapshot();
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(filter), placement);
    }

    public void Dispose() => _surface?.Dispose();
}
