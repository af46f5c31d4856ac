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

    /// <summary>
    /// In the dark, a lamp of the room that lights the back wall at the corner lights the side wall as much, less its shade,
    /// though the side wall lies beyond the lamp's reach on the screen; one that does not reach the corner leaves it dark.
    /// </summary>
    [Theory]
    [InlineData(false, -400)]
    [InlineData(true, 400)]
    [InlineData(false, -1500)]
    public void TheSideWallTakesTheLightThatTheLampsLayOnTheCorner(bool left, float lampX)
    {
        using var stage = new Stage();
        Lighting.Ambient = Color.Black;
        var side = Stage.Place<ReturnWall>();
        (side.Wall, side.Left, side.Layer) = (Wall(), left, SortingLayer.Front);
        var lamp = Stage.Place<Light>(lampX, 500);
        (lamp.Range, lamp.Intensity) = (900, 1);
        var corner = left ? 120 : -120;
        stage.Card(Color.White, 100, SortingLayer.Back, corner).Owner.LocalPosition = new Vector3(corner, 450, 0);

        // 700 out, 520 up on the screen is 450 up the side wall, in its upper band: green at the right end, blue at the left.
        var backWall = stage.Seen(corner, 450).R;
        var seen = stage.Seen(left ? -700 : 700, 520);
        Assert.Equal(side.Shade * backWall, left ? seen.B : seen.G, 0.05f);
        Assert.Equal(Math.Abs(lampX) < 900, backWall > 0.3f);
    }
}
