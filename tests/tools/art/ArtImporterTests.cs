/*
 * Builds a folder that holds a single PNG and checks what comes out: a sprite found by its folder
 * and name, one unit to a pixel, or one error that names the file. Both tests go through Build,
 * whose empty list means success.
 */
using SkiaSharp;

namespace Orvo.Tests;

public sealed class ArtImporterTests : IDisposable
{
    private const string Png = "assets/art/props/lamp.png";

    private readonly TempFolder _folder = new TempFolder();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void APngBecomesASpriteOfItsFolderAtAUnitAPixel()
    {
        Assert.Empty(Build(HalfRed()));

        using var run = new TestRun(_folder["out"]);
        var sprite = Content.Load<Sprite>("props/lamp")!;
        using var pixels = SKBitmap.FromImage(sprite.Image);
        Assert.Equal((new Vector2(40, 20), false, SKColors.Red), (sprite.Size, sprite.IsOpaque, pixels.GetPixel(10, 10)));
    }

    /// <summary>
    /// Four bytes end inside the eight of the PNG signature; seventy get past it and the header
    /// chunk, which ends at byte 33.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(70)]
    public void APngThatIsCutShortIsReportedByName(int length) =>
        Assert.Equal($"{Png}:1: This is not a whole PNG.", Assert.Single(Build(HalfRed()[..length])));

    /// <summary>
    /// The right half stays clear, which is why the sprite must not count as opaque; the pixel
    /// tested at (10, 10) lies in the red half.
    /// </summary>
    private static byte[] HalfRed()
    {
        using var picture = new SKBitmap(40, 20);
        picture.Erase(SKColors.Transparent);
        picture.Erase(SKColors.Red, SKRectI.Create(0, 0, 20, 20));
        using var encoded = picture.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    private List<string> Build(byte[] png)
    {
        // File.WriteAllBytes makes no folders, so Write first puts an empty file in place, and the
        // bytes then go over it.
        File.WriteAllBytes(_folder.Write(Png, "")[Png], png);
        return new ContentBuild(_folder["assets"], _folder["out"], _folder["cache"]).Run();
    }
}
