using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Takes the running game's current frame with no display, at the size of the headless host's screen.</summary>
public static class FramePicture
{
    /// <param name="widgets">Whether the HUD and the panels are drawn over the world.</param>
    public static SKBitmap Take(bool widgets = true)
    {
        var (width, height) = Runtime.Current.Host.ScreenSize;
        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        using var renderer = new FrameRenderer { DrawsWidgets = widgets };
        renderer.Draw(canvas, width, height);
        return picture;
    }

    /// <summary>As it would look on a screen of another size.</summary>
    public static SKBitmap Take(Resolution size, bool widgets = true)
    {
        var host = Runtime.Current.Host;
        var before = host.ScreenSize;
        host.SetResolution(size, host.IsFullScreen);
        var picture = Take(widgets);
        host.SetResolution(before, host.IsFullScreen);
        return picture;
    }

    public static void Save(string path, Resolution? size = null)
    {
        using var picture = size is { } other ? Take(other) : Take();
        Save(picture, path);
    }

    public static void Save(SKBitmap picture, string path)
    {
        using var pixels = picture.PeekPixels();
        // Light packing: these are looked at once, and a playthrough writes hundreds.
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
