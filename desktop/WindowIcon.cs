/*
 * Paints a 128-pixel picture from vector outlines with SkiaSharp and hands it to SDL as the
 * window's icon. Set draws the shapes in table order, each over the last, reads the result into a
 * bitmap of known byte layout and wraps that memory in a short-lived SDL surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvo.Desktop;

/// <summary>The school bell above the water line. Drawn here because the window opens before any package is loaded.</summary>
internal static unsafe class WindowIcon
{
    private const int Pixels = 128;

    private static readonly (uint Colour, string Path)[] Shapes =
    [
        (0xFF0E1A22, "M24 4H104Q124 4 124 24V104Q124 124 104 124H24Q4 124 4 104V24Q4 4 24 4Z"),
        (0xFFE3A845, "M58 16H70V25Q88 30 89 56Q90 76 103 86V92H25V86Q38 76 39 56Q40 30 58 25Z"),
        (0xFFA86F26, "M70 25Q88 30 89 56Q90 76 103 86V92H82Q76 76 77 56Q78 36 70 25Z"),
        (0xE01F6670, "M4 88Q19 76 34 86T64 86T94 86T124 84V104Q124 124 104 124H24Q4 124 4 104Z"),
        (0xB0E3A845, "M40 101H88V105H40ZM52 111H76V114H52Z"),
    ];

    public static void Set(SDL_Window* window)
    {
        using var drawn = SKSurface.Create(new SKImageInfo(Pixels, Pixels));
        foreach (var (colour, outline) in Shapes)
        {
            using var paint = new SKPaint { Color = colour, IsAntialias = true };
            using var path = SKPath.ParseSvgPathData(outline);
            drawn.Canvas.DrawPath(path, paint);
        }

        using var bitmap = new SKBitmap(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        drawn.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        // ABGR8888 names a packed value, which a little-endian machine stores as R, G, B, A, the
        // same order as the bitmap's Rgba8888. The surface borrows the bitmap's pixels, so the
        // bitmap must outlive it.
        var icon = SDL_CreateSurfaceFrom(
            Pixels, Pixels, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
