using SkiaSharp;

namespace Orvo.Tests;

public sealed class ReturnWallTests
{
    private const float TileWidth = 1000;

    /// <summary>A wall tile: red below 300 all along, and above it green on the left half and blue on the right.</summary>
    private static Sprite Wall()
    {
        using var bitmap = new SKBitmap(10, 11);
        for (var row = 0; row < 11; row++)
        {
            for (var column = 0; column < 10; column++)
            {
                bitmap.SetPixel(column, row, row >= 8 ? SKColors.Red : column < 5 ? SKColors.Lime : SKColors.Blue);
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var frame = new SKRect(0, -ReturnWall.Height, TileWidth, 0);
        return new Sprite(new SpriteShape(frame, frame, Vector4.Zero, 0.01f, IsOpaque: true).Pack(png.AsSpan()));
    }

    /// <summary>
    /// 700 out from the corner the side wall has come 1190 towards her. Its tiles go on from where the back wall's leave
    /// off at the corner, away from it either way; its bands fan out from the eye's height, so that its skirting comes
    /// down over the floor band, and the floor stays in view below its foot.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "green")]
    [InlineData(false, 450, "blue")]
    [InlineData(true, 450, "green")]
    [InlineData(true, 0, "blue")]
    public void TheBackWallTurnsTheCornerAndComesTowardsHer(bool left, float phase, string seen)
    {
        using var stage = new Stage();
        Lighting.Ambient = Color.White;
        stage.Card(Color.Black, 5000, SortingLayer.Back);
        var side = Stage.Place<ReturnWall>();
        (side.Wall, side.Phase, side.Left, side.Layer) = (Wall(), phase, left, SortingLayer.Front);
        var x = left ? -700 : 700;
        var shade = side.Shade;

        stage.AssertSeen(seen == "green" ? new Color(0, shade, 0) : new Color(0, 0, shade), x, 520);
        stage.AssertSeen(new Color(shade, 0, 0), x, -100);
        stage.AssertSeen(Color.Black, x, -250);
        stage.AssertSeen(Color.Black, -x, 300);
    }
}
