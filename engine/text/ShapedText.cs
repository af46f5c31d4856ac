/*
 * Shapes a text once into a flat list of glyphs, then cuts that list into lines for whatever width
 * is asked. The constructor splits the text into runs of one look and one face, and Append stores
 * each run's glyphs in ems. Wrap works on glyph positions in that list, and goes through a glyph's
 * Index to ask LineBreaks about the characters around it. Widths passed to Wrap must therefore be
 * in ems too.
 */
using System.Text;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A text turned into glyphs. Measures are in ems, so it is shaped once and then wrapped at any size.</summary>
internal sealed class ShapedText
{
    /// <summary>How much of a line must be filled before it may end early for the sake of a phrase.</summary>
    private const float LeastFill = 0.6f;

    private readonly List<Glyph> _glyphs = [];

    public ShapedText(RichText text, Font font, float letterSpacing = 0, ScriptRegion region = ScriptRegion.None)
    {
        (Plain, Region) = (text.Plain, region);
        using var buffer = new HarfBuzzSharp.Buffer();
        for (int start = 0, end; start < Plain.Length; start = end)
        {
            var look = text.LookAt(start);
            var face = FaceAt(start, look.Face ?? font, look.Style);
            end = start + 1;
            // A combining mark or low surrogate stays in the run of the character before it,
            // whatever its own face or look, so that the two are shaped together.
            while (end < Plain.Length && (!LineBreaks.CanPartBefore(Plain, end)
                || (text.LookAt(end) == look && FaceAt(end, look.Face ?? font, look.Style) == face)))
            {
                end++;
            }
            // Characters without a face give no glyphs, so glyph positions and character positions
            // can drift apart.
            if (face != null)
            {
                buffer.ClearContents();
                buffer.AddUtf16(Plain, start, end - start);
                buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
                buffer.GuessSegmentProperties();
                face.Shape(buffer);
                Append(buffer, face, look.Color, letterSpacing);
            }
        }
    }

    /// <summary><paramref name="Index"/> is the glyph's first character in the plain text; the offset's y is down.</summary>
    public readonly record struct Glyph(ushort Id, int Index, float Advance, Vector2 Offset, Typeface Face, SKColor? Color);

    /// <summary>A range of glyphs, without the spaces that trail it.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    public string Plain { get; }

    public ScriptRegion Region { get; }

    public IReadOnlyList<Glyph> Glyphs => _glyphs;

    /// <summary>Fills lines no wider than the width. False when a word was too long and had to be cut.</summary>
    public bool Wrap(float width, List<Line> lines)
    {
        lines.Clear();
        var wordsAreWhole = true;
        var (start, lastBreak, lastPhrase, x) = (0, 0, 0, 0f);
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var index = _glyphs[i].Index;
            if (Plain[index] == '\n')
            {
                lines.Add(LineOf(start, i));
                (start, x) = (i + 1, 0);
                continue;
            }
            // Glyphs that share an Index come from one cluster and must stay on one line. Asking
            // for i > start also gives each line at least one glyph, so the loop moves on even at
            // a tiny width.
            var startsCharacter = i > start && index != _glyphs[i - 1].Index && LineBreaks.CanPartBefore(Plain, index);
            if (startsCharacter && LineBreaks.IsAllowedBefore(Plain, index))
            {
                lastBreak = i;
                if (Region == ScriptRegion.Japanese && x >= width * LeastFill && LineBreaks.StartsJapanesePhrase(Plain, index))
                {
                    lastPhrase = i;
                }
            }
            x += _glyphs[i].Advance;
            // Spaces may hang over the edge; LineOf trims them, and the next visible character
            // starts the new line.
            if (x > width && startsCharacter && Plain[index] != ' ')
            {
                wordsAreWhole &= lastBreak > start;
                // A phrase break wins over a later ordinary one, and a cut at i is the last
                // resort. With a width of 10, glyphs of 1 em and a phrase starting at glyph 7,
                // glyph 10 brings x to 11; the line ends at 7, and i goes back to 6 so that the
                // loop measures again from 7.
                var end = lastPhrase > start ? lastPhrase : lastBreak > start ? lastBreak : i;
                lines.Add(LineOf(start, end));
                (start, x, i) = (end, 0, end - 1);
            }
        }
        if (_glyphs.Count > 0)
        {
            // After a final newline this adds an empty line, while a text without glyphs gets no
            // line.
            lines.Add(LineOf(start, _glyphs.Count));
        }
        return wordsAreWhole;
    }

    private Line LineOf(int start, int end)
    {
        while (end > start && Plain[_glyphs[end - 1].Index] == ' ')
        {
            end--;
        }
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += _glyphs[i].Advance;
        }
        return new Line(start, end, width);
    }

    private Typeface? FaceAt(int index, Font font, FontStyle style)
    {
        // Control characters such as a newline are looked up as a space, so that they find a face
        // and still leave a glyph for Wrap to see.
        Rune.DecodeFromUtf16(Plain.AsSpan(index), out var rune, out _);
        return FontLibrary.Find(font, style, Region, Rune.IsControl(rune) ? ' ' : rune.Value);
    }

    private void Append(HarfBuzzSharp.Buffer buffer, Typeface face, SKColor? color, float letterSpacing)
    {
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            // Glyphs without an advance, such as combining marks, get no letter spacing, which
            // would push them off their base.
            var advance = places[i].XAdvance == 0 ? 0 : places[i].XAdvance * face.EmsPerUnit + letterSpacing;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * face.EmsPerUnit;
            _glyphs.Add(new Glyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset, face, color));
        }
    }
}
