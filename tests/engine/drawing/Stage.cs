using SkiaSharp;

namespace Orvo.Tests;

/// <summary>A camera on flat cards of colour, for asking what colour a point of the world comes out.</summary>
internal sealed class Stage : TestRun
{
    private readonly Sprite _card = WhiteCard();

    public Stage()
    {
        Host.ScreenSize = new Resolution(320, 180);
        Camera = Place<Camera>();
        Camera.Vignette = 0;
    }

    public Camera Camera { get; }

    /// <summary>False to draw on a canvas whose pixels have no alpha, as some windows' have none.</summary>
    public bool CanvasKeepsAlpha { get; set; } = true;

    public static T Place<T>(float x = 0, float y = 0) where T : Component, new() =>
        new SceneObject(typeof(T).Name, Scenes.Root) { LocalPosition = new Vector3(x, y, 0) }.Add<T>();

    public SpriteRenderer Card(Color color, float size, SortingLayer layer = SortingLayer.Middle, float x = 0)
    {
        var card = Place<SpriteRenderer>(x);
        (card.Sprite, card.Color, card.Size, card.Layer) = (_card, color, new Vector2(size), layer);
        return card;
    }

    public void AssertSeen(Color expected, float x = 0, float y = 0)
    {
        var seen = Seen(x, y);
        var error = new Vector3(seen.R, seen.G, seen.B) - new Vector3(expected.R, expected.G, expected.B);
        Assert.True(error.Length() < 0.04f, $"Expected {expected} at {x}, {y} but saw {seen}.");
    }

    /// <summary>The colour that a point of the world comes out in the next frame.</summary>
    public Color Seen(float x, float y)
    {
        using var picture = CanvasKeepsAlpha ? FramePicture.Take() : TakeWithoutAlpha();
        var pixel = Camera.WorldToScreen(new Vector2(x, y));
        var seen = picture.GetPixel((int)pixel.X, picture.Height - 1 - (int)pixel.Y);
        return new Color(seen.Red / 255f, seen.Green / 255f, seen.Blue / 255f);
    }

    private static SKBitmap TakeWithoutAlpha()
    {
        var (width, height) = Runtime.Current.Host.ScreenSize;
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque));
        using var canvas = new SKCanvas(picture);
        using var renderer = new FrameRenderer { CanvasKeepsAlpha = false };
        renderer.Draw(canvas, width, height);
        return picture;
    }

    private static Sprite WhiteCard()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.White);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var frame = new SKRect(-50, -50, 50, 50);
        return new Sprite(new SpriteShape(frame, frame, Vector4.Zero, 0.04f, IsOpaque: true).Pack(png.AsSpan()));
    }
}
