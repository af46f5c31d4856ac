/*
 * Checks how marked-up text becomes lines. RichText strips the tags into Plain and keeps a look
 * per character, ShapedText turns that into glyphs that point back into Plain by Index, and
 * TextLayout cuts the glyphs into lines that are Start..End ranges. The wrapping and auto-size
 * tests go through Lay, which runs the whole chain, while the others stop at the stage they
 * examine.
 */
namespace Orvo.Tests;

public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("a well-worn path", "a |well-|worn |path")]
    [InlineData("Qui est là ? « Moi »", "Qui |est |là ? |« Moi »")]
    [InlineData("「水が、きゅうに」来た。", "「水|が、|きゅ|う|に」|来|た。")]
    [InlineData("물이 돌아온다", "물이 |돌아온다")]
    [InlineData("น้ำจะมาในเวลา", "น้ำ|จะ|มา|ใน|เวลา")]
    public void LinesBreakWhereTheScriptAllows(string text, string expected)
    {
        // A bar marks a permitted break before that character, so "a |well-|worn" allows one after
        // the space and after the hyphen. Index 0 is skipped, as no line can break before the text
        // begins.
        var marked = text.Select((c, i) => i > 0 && LineBreaks.IsAllowedBefore(text, i) ? $"|{c}" : $"{c}");
        Assert.Equal(expected, string.Concat(marked));
    }

    [Theory]
    [InlineData("one two three", 90, "one two|three")]
    [InlineData("one\n\ntwo", 900, "one||two")]
    [InlineData("一二三四。五", 85, "一二三|四。五")]
    [InlineData("mmmmm", 45, "mm|mm|m")]
    [InlineData("ab", 0, "a|b")]
    [InlineData("<b>1</b> < 2 <x>", 900, "1 < 2 <x>")]
    [InlineData("そこに立つオイーラ", 150, "そこに立つ|オイーラ", ScriptRegion.Japanese)]
    [InlineData("ええ、そうでしょうとも", 150, "ええ、そうで|しょうとも", ScriptRegion.Japanese)]
    public void TextWrapsInItsBox(string text, float width, string expected, ScriptRegion region = ScriptRegion.None)
    {
        // Equal sizes pin the text at 20, so wrapping is the sole way to fit. In "一二三四。五" at 85,
        // four 20-wide characters fit, but "。" may not begin a line, so 四 moves down with it.
        var layout = Lay(text, new(new Vector2(width, 500), 20, 20), region);
        var lines = layout.Lines.Select(line =>
            string.Concat(layout.Text.Glyphs.Take(line.Start..line.End).Select(glyph => layout.Text.Plain[glyph.Index])));
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void EveryScriptFindsItsGlyphs()
    {
        var sample = new RichText("Água Їжак ß 물 水 みず 鐘 น้ำ <b><i>水 น้ำ</i></b> ←");
        foreach (var font in Enum.GetValues<Font>())
        {
            var text = new ShapedText(sample, font);
            Assert.NotEmpty(text.Glyphs);
            // Glyph 0 is the "missing character" box in OpenType fonts.
            Assert.DoesNotContain(text.Glyphs, glyph => glyph.Id == 0);
        }
    }

    [Fact]
    public void AutoSizeShrinksRatherThanCutAWord()
    {
        var layout = Lay("Wasserstandsanzeiger", new(new Vector2(300, 400), 60, 10));
        Assert.Single(layout.Lines);
        // The lower bound matters: shrinking straight to 10 would also give a single line, but a
        // far narrower one.
        Assert.InRange(layout.Size.X, 280, 300);
    }

    [Fact]
    public void TagsNest()
    {
        var text = new RichText("<color=#ff000080>a<color=blue><b>b</b></color>c</color>d<hand>e<hand>f</hand>g</hand></hand>h");
        var looks = Enumerable.Range(0, 8).Select(text.LookAt).ToArray();
        // Tags write the alpha last and Color holds it first, so #ff000080 reads back as
        // 0x80ff0000. Closing the blue tag returns "c" to the outer red.
        Assert.Equal([0x80ff0000, 0xff0000ff, 0x80ff0000, null, null, null, null, null], looks.Select(look => (uint?)look.Color));
        Assert.Equal([false, true, false, false, false, false, false, false], looks.Select(look => look.Style == FontStyle.Bold));
        Assert.Equal("----HHH-", string.Concat(looks.Select(look => look.Face == Font.Hand ? 'H' : '-')));
        Assert.Equal("defgh", new RichText("d<hand>efg</hand>h").Plain);
    }

    [Fact]
    public void AHandTagSetsItsWordsInAnotherFace()
    {
        var shaped = new ShapedText(new RichText("Film <hand>Film</hand>"), Font.Serif);
        // "Film " takes glyphs 0 to 4, so glyph 5 is the F of the tagged word.
        var faces = shaped.Glyphs.Select(glyph => glyph.Face).ToArray();
        Assert.Same(faces[0], faces[3]);
        Assert.Same(faces[5], faces[^1]);
        Assert.NotSame(faces[0], faces[5]);
    }

    private static TextLayout Lay(string text, TextLayout.Frame frame, ScriptRegion region = ScriptRegion.None) =>
        new(new ShapedText(new RichText(text), Font.Sans, region: region), frame);
}
