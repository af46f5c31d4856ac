/*
 * Checks the handwriting face in three ways: which face the library picks for a character, which
 * glyphs shaping chooses, and what ink lands on a bitmap. The drawing tests share Draw, which
 * takes tagged text through shaping and layout to pixels, and then measure the result with Feet,
 * MeanInkX, Ink or InkBounds. A pixel counts as ink in those helpers when its alpha is above 128.
 * A TestRun is opened before any text is shaped or drawn, since it opens the content that holds
 * the face.
 */
using SkiaSharp;

namespace Orvo.Tests;

/// <summary>The children's hand is the game's own face, whatever faces the machine has.</summary>
public sealed class HandFaceTests
{
    private const string OwnFamily = "Orvo Hand";

    [Fact]
    public void EveryLatinCharacterOfTheEnglishAndSpanishTextsIsInTheOwnHand()
    {
        // Asked before the content is open, the answer must not stick once it is.
        FontLibrary.Find(Font.Hand, FontStyle.Regular, ScriptRegion.None, 'a');
        using var run = new TestRun();
        // Takes the tables at any depth, but only the top level of the Spanish folder.
        var sources = Directory.GetFiles(Path.Combine(Repository.Root, "assets", "tables"), "*.yaml", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(Repository.Root, "assets", "text", "SPA"), "*.yaml"));
        // Whole files are read, so characters in keys, punctuation and comments must be in the
        // face as well.
        var characters = sources.SelectMany(File.ReadAllText).Where(IsLatin).Distinct().Order().ToList();
        // Guards against an empty search: with no characters read, nothing would be missing and
        // the test would pass.
        Assert.Contains('ñ', characters);
        var missing = characters.Where(character => !IsOwn(character, FontStyle.Regular) || !IsOwn(character, FontStyle.Bold | FontStyle.Italic));
        // Comparing strings makes a failure list the missing characters.
        Assert.Equal("", string.Concat(missing));
    }

    [Fact]
    public void ALetterWrittenAgainIsNotAlwaysTheSameDrawing()
    {
        using var run = new TestRun();
        const string Text = "Count everyone in. Count everyone out.";
        var glyphs = new ShapedText(new RichText($"<hand>{Text}</hand>"), Font.Sans).Glyphs;
        Assert.All(glyphs, glyph => Assert.Equal(OwnFamily, glyph.Face.Family));
        // The sentence has 12 different characters in 38, so at least 18 different glyphs must
        // appear: six or more come from repeated letters drawn another way.
        Assert.InRange(glyphs.Select(glyph => glyph.Id).Distinct().Count(), Text.Distinct().Count() + 6, Text.Length);

        // And the same each time it is set, so that nothing flickers.
        var again = new ShapedText(new RichText($"<hand>{Text}</hand>"), Font.Sans).Glyphs;
        Assert.Equal(glyphs.Select(glyph => glyph.Id), again.Select(glyph => glyph.Id));
    }

    [Theory]
    [InlineData("o")]
    [InlineData("O")]
    [InlineData("0")]
    [InlineData("D")]
    public void ARoundLetterIsARingOfInkAndHollow(string letter)
    {
        using var run = new TestRun();
        using var bitmap = Draw($"<hand>{letter}</hand>");
        var (left, top, right, bottom) = InkBounds(bitmap);
        var (middleX, middleY) = ((left + right) / 2, (top + bottom) / 2);
        // The centre of the ink's bounds must be nearly clear, so a zero with a dot or a slash
        // through it would fail here too.
        Assert.True(bitmap.GetPixel(middleX, middleY).Alpha < 40, "the middle is filled");
        Assert.Contains(Enumerable.Range(left, middleX - left), x => bitmap.GetPixel(x, middleY).Alpha > 200);
    }

    [Fact]
    public void BoldAndItalicAreMadeFromTheOneFace()
    {
        using var run = new TestRun();
        using var regular = Draw("<hand>III</hand>");
        using var bold = Draw("<hand><b>III</b></hand>");
        using var italic = Draw("<hand><i>III</i></hand>");
        // Bold must add at least 15 percent more ink, but not so much that it more than doubles.
        Assert.InRange(Ink(bold), Ink(regular) * 1.15, Ink(regular) * 2);
        // A slant leaves the feet where they were and moves the tops on.
        Assert.InRange(MeanInkX(italic, top: true) - MeanInkX(regular, top: true), 8, 30);
        Assert.InRange(MeanInkX(italic, top: false) - MeanInkX(regular, top: false), -6, 6);
    }

    [Fact]
    public void WrittenLettersSitOffTheLineEachTheirOwnWayWhileSetOnesStayOnIt()
    {
        // A stroke has one drawing only, so any difference between its feet is the writing's.
        using var run = new TestRun();
        using var written = Draw("<hand>!!!!!</hand>");
        using var again = Draw("<hand>!!!!!</hand>");
        // Without the tag the text falls to the sans face that Draw passes, which serves as the
        // level line to compare with.
        using var set = Draw("!!!!!");
        Assert.InRange(Spread(Feet(written)), 3, 20);
        Assert.InRange(Spread(Feet(set)), 0, 1);
        // The same each time it is drawn, so that nothing shivers.
        Assert.Equal(written.Pixels, again.Pixels);

        static int Spread(List<int> feet) => feet.Max() - feet.Min();
    }

    /// <summary>The lowest ink of each letter, a letter being a run of columns with ink in them.</summary>
    private static List<int> Feet(SKBitmap bitmap)
    {
        // A foot of -1 means that no letter is open. Columns whose lowest ink is at 90, 92 and
        // then none give one foot, 92.
        var (feet, foot) = (new List<int>(), -1);
        for (var x = 0; x < bitmap.Width; x++)
        {
            // Rows count downwards, so the last inked row is the lowest; -1 marks a blank column.
            var lowest = Enumerable.Range(0, bitmap.Height).LastOrDefault(y => bitmap.GetPixel(x, y).Alpha > 128, -1);
            if (lowest < 0 && foot >= 0)
            {
                feet.Add(foot);
            }
            foot = lowest < 0 ? -1 : Math.Max(foot, lowest);
        }
        // Letters that touch would merge into one run, and one cut off by the right edge would
        // never be closed. Either makes the count wrong and fails here, not in the spread.
        Assert.Equal(5, feet.Count);
        return feet;
    }

    /// <summary>
    /// Everything below U+0250, the general punctuation block and the euro sign. Control
    /// characters, such as the line breaks of the files, are left out.
    /// </summary>
    private static bool IsLatin(char character) =>
        !char.IsControl(character) && (character < 0x250 || character is >= '\u2000' and <= '\u206f' or '€');

    private static bool IsOwn(char character, FontStyle style) =>
        FontLibrary.Find(Font.Hand, style, ScriptRegion.None, character)?.Family == OwnFamily;

    /// <summary>
    /// The caller owns the bitmap and disposes it. Text starts at the top left each time, so
    /// positions in two drawings can be compared directly.
    /// </summary>
    private static SKBitmap Draw(string text)
    {
        var layout = new TextLayout(new ShapedText(new RichText(text), Font.Sans), new(new Vector2(400, 200), 120, 120));
        using var picture = new TextPicture(layout, Alignment.TopLeft);
        var bitmap = new SKBitmap(400, 200);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        picture.Draw(canvas, paint, Vector2.Zero, useColorTags: false);
        return bitmap;
    }

    private static double MeanInkX(SKBitmap bitmap, bool top)
    {
        var (pixels, (_, above, _, below)) = (bitmap.Pixels, InkBounds(bitmap));
        // The band is the top or bottom quarter of the ink's height: for ink from row 40 to 120,
        // rows 40 to 60 or 100 to 120.
        var band = top ? (above, above + (below - above) / 4) : (below - (below - above) / 4, below);
        return Enumerable.Range(0, pixels.Length)
            .Where(i => pixels[i].Alpha > 128 && i / bitmap.Width >= band.Item1 && i / bitmap.Width <= band.Item2)
            .Average(i => i % bitmap.Width);
    }

    private static int Ink(SKBitmap bitmap) => bitmap.Pixels.Count(pixel => pixel.Alpha > 128);

    private static (int Left, int Top, int Right, int Bottom) InkBounds(SKBitmap bitmap)
    {
        var pixels = bitmap.Pixels;
        var inked = Enumerable.Range(0, pixels.Length)
            .Where(i => pixels[i].Alpha > 128).Select(i => (X: i % bitmap.Width, Y: i / bitmap.Width)).ToList();
        // The edges are inclusive. A drawing without ink makes Min throw, so a blank picture fails
        // its test here.
        return (inked.Min(p => p.X), inked.Min(p => p.Y), inked.Max(p => p.X), inked.Max(p => p.Y));
    }
}
