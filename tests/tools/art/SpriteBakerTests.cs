/*
 * Bakes small SVG drawings held in strings and checks the sprites' frame, trim, pivot, colours and
 * pixels, and the messages for mistakes. Each test goes through Bake, which wraps the shapes in
 * one symbol and answers the sheet's reads from memory. As in SVG, y grows downwards, so what
 * stands above the origin has a negative y.
 */
using SkiaSharp;

namespace Orvo.Tests;

public sealed class SpriteBakerTests
{
    /// <summary>
    /// Left open on purpose: each use adds its own attributes and has to close the tag with
    /// "/&gt;".
    /// </summary>
    private const string Square = """<rect width="10" height="10" fill="#f00" """;

    /// <summary>
    /// In the first case three copies 20 apart reach x = 50, and two rows 30 apart reach up to -30.
    /// In the second the square moves to 20..30 and its mirror image about x = 5 lies at -20..-10,
    /// so the mirror works outside the transform. In the third the peg is moved by 5 and then
    /// scaled, giving 10..30. The stroke adds half its width, 5, on all four sides.
    /// </summary>
    [Theory]
    [InlineData(Square + """repeat="3 20, 2 0 -30"/>""", 0, -30, 50, 10)]
    [InlineData(Square + """transform="translate(20)" mirror="5"/>""", -20, 0, 30, 10)]
    [InlineData("""<use href="parts/other.svg#peg" x="5" transform="scale(2)"/>""", 10, -20, 30, 0)]
    [InlineData("""<path d="M0 0H40" stroke="#000" stroke-width="10"/>""", -5, -5, 45, 5)]
    public void WithoutAViewBoxTheFrameIsWhatIsDrawn(string shapes, float left, float top, float right, float bottom) =>
        Assert.Equal(new SKRect(left, top, right, bottom), Bake("", shapes).Shape.Frame);

    [Theory]
    [InlineData("<rect>", "art.svg:3:")]
    [InlineData("<image/>", "art.svg:2: <image>")]
    [InlineData("""<use href="#missing"/>""", "art.svg:2: Nothing has the id 'missing'")]
    [InlineData("""<use href="#it"/>""", "art.svg:2: '#it' uses itself")]
    [InlineData(Square + """material="brik"/>""", "art.svg:2: Nothing has the id 'brik'")]
    [InlineData("""<circle r="5" fill="#12"/>""", "art.svg:2: '#12' is not a colour")]
    public void MistakesNameTheirLine(string shapes, string expected) =>
        Assert.StartsWith(expected, Assert.Throws<ContentException>(() => Bake("", shapes)).Message);

    [Fact]
    public void MarginsAreTrimmedAndOnlyAFullPictureIsOpaque()
    {
        var sparse = Bake("""viewBox="-50 -100 200 100" finish="none" """, Square + """y="-40"/>""");
        // The square covers 0..10 by -40..-30, and the trim keeps one unit round it.
        Assert.Equal(new SKRect(-1, -41, 11, -29), sparse.Shape.Trim);
        // The pivot is where the origin falls in the view box: 50 of 200 from the left is 0.25,
        // and y = 0 is the bottom edge, which counts as 0.
        Assert.Equal(new Vector2(0.25f, 0), sparse.Pivot);
        Assert.False(sparse.IsOpaque);
        Assert.True(Bake("""viewBox="0 0 10 10" finish="wall" """, Square + "/>").IsOpaque);
    }

    [Fact]
    public void ATilingWallHasNoSeam()
    {
        // The disc straddles the seam, and its id must not be taken for the material.
        using var wall = SKBitmap.FromImage(Bake("""viewBox="0 -300 530 300" finish="wall" tile="x" grain="0" """, """
            <rect y="-300" width="530" height="300" fill="#999" material="plaster"/>
            <circle id="plaster" cx="520" cy="-150" r="60" fill="#a22"/>
            """).Image);
        // The mean difference in green between two columns, over the whole height. Green tells the
        // disc (0x22, 34) from the wall (0x99, 153).
        double Step(int from, int to) =>
            Enumerable.Range(0, wall.Height).Average(y => Math.Abs(wall.GetPixel(from, y).Green - wall.GetPixel(to, y).Green));

        var last = wall.Width - 1;
        // When tiled, the last column meets the first. That step may be at most half as large
        // again as the larger of the steps just inside either edge.
        Assert.InRange(Step(last, 0), 0, 1.5 * Math.Max(Step(last - 1, last), Step(0, 1)));
        // The disc reaches from 460 to 580, 50 past the wall's width of 530, so the part that
        // sticks out must come in again at the left edge. At row 20, above the disc, the same
        // column must be wall.
        Assert.InRange(wall.GetPixel(0, wall.Height / 2).Green, 0, 60);
        Assert.InRange(wall.GetPixel(0, 20).Green, 90, 255);
    }

    [Fact]
    public void ColoursAreReplaced()
    {
        // The drawing says #f00 and the key says #ff0000: colours are matched by value, not by how
        // they are written.
        var options = new BakeOptions("none", Colours: new Dictionary<string, string> { ["#ff0000"] = "#0000ff" });
        using var bitmap = SKBitmap.FromImage(Bake("", Square + "/>", options).Image);
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(5, 5));
    }

    /// <summary>
    /// The sprite is 80 wide: 20 red, 40 green, 20 blue. Over 140, slicing keeps both ends at 20
    /// and stretches the green to 100, while tiling repeats the whole and cuts the second copy
    /// after 60.
    /// </summary>
    [Theory]
    [InlineData(false, "rrggggggggggbb")]
    [InlineData(true, "rrggggbbrrgggg")]
    public void ASpriteIsSlicedOrTiledOverAWiderRectangle(bool isTiled, string expected)
    {
        var sprite = Bake("""viewBox="-40 0 80 10" finish="none" slice="20 0" """, """
            <rect x="-40" width="80" height="10" fill="#0f0"/>
            <rect x="-40" width="20" height="10" fill="#f00"/><rect x="20" width="20" height="10" fill="#00f"/>
            """);
        // Drawing must still work after the sprite has been preloaded and released.
        sprite.Preload();
        sprite.Release();
        using var bitmap = new SKBitmap(150, 10);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Action<SKCanvas, SKRect, SKColor, SKBlendMode> draw = isTiled ? sprite.DrawTiled : sprite.DrawSliced;
        draw(canvas, new SKRect(0, 0, 140, 10), SKColors.White, SKBlendMode.SrcOver);

        // Each letter is the middle of a ten-pixel step. The fifteenth, at x = 145, lies past the
        // rectangle's end at 140, and its blank shows that nothing is drawn beyond it.
        Assert.Equal(expected + " ", string.Concat(Enumerable.Range(0, 15).Select(i => bitmap.GetPixel(i * 10 + 5, 5) switch
        {
            { Red: 255 } => 'r',
            { Green: 255 } => 'g',
            { Blue: 255 } => 'b',
            _ => ' ',
        })));
    }

    [Fact]
    public void AChildsWritingInAPictureIsInTheGamesOwnHand()
    {
        // In this hand the letter I is one flat stroke, which no machine's face would draw.
        var frame = Bake("", """<text font-family="hand" font-size="100" fill="#000">I</text>""").Shape.Frame;
        Assert.True(frame is { Width: > 80, Height: < 20 }, $"{frame}");
    }

    /// <summary>
    /// Gives the one sprite of the sheet; Single throws if the bake yields none or several.
    /// </summary>
    private static Sprite Bake(string attributes, string shapes, BakeOptions? options = null)
    {
        // Any path but the two named gets the drawing under test, so "art.svg" needs no case of
        // its own.
        var sheet = new SvgSheet("art.svg", path => path switch
        {
            "parts/other.svg" => $"""<svg><symbol id="peg">{Square} y="-10"/></symbol></svg>""",
            "assets/fonts/hand.strokes" => "I  L 0 30 90 30\n",
            _ => $"<svg><symbol id=\"it\" {attributes}>\n{shapes}\n</symbol></svg>",
        });
        return new Sprite(SpriteBaker.BakeAll(sheet, options).Single().Baked);
    }
}
