/*
 * Splits marked-up text into plain characters and a parallel list of looks, one per character, so
 * that LookAt takes the same index as Plain. The constructor does the work in one pass: Apply
 * turns a recognised tag into a change of the open-tag state, and each character that is kept
 * records that state as it stands. Tags can add to the base style but not take from it.
 */
using System.Text;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// A text with its colour, bold, italic and hand tags taken out. Anything else in angle brackets is ordinary text.
/// </summary>
internal sealed class RichText
{
    private static readonly Dictionary<string, SKColor> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = SKColors.Black,
        ["white"] = SKColors.White,
        ["grey"] = SKColors.Gray,
        ["red"] = SKColors.Red,
        ["orange"] = SKColors.Orange,
        ["yellow"] = SKColors.Yellow,
        ["green"] = SKColors.Lime,
        ["blue"] = SKColors.Blue,
        ["purple"] = SKColors.Purple,
    };

    private readonly List<Look> _looks = [];
    private readonly Stack<SKColor> _colors = [];
    /// <summary>
    /// These count open tags, so after two nested bold tags the first closing one leaves the text
    /// bold.
    /// </summary>
    private int _bold;
    private int _italic;
    private int _hand;

    public RichText(string source, FontStyle style = FontStyle.Regular, bool readTags = true)
    {
        var plain = new StringBuilder(source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            var end = readTags && source[i] == '<' ? source.IndexOf('>', i) : -1;
            // When Apply refuses, only the '<' becomes text and the scan goes on at the next
            // character. In "a < b <b>c" the later tag is therefore still found.
            if (end > 0 && Apply(source[(i + 1)..end]))
            {
                i = end;
            }
            else if (source[i] != '\r')
            {
                plain.Append(source[i] == '\t' ? ' ' : source[i]);
                var tagged = (_bold > 0 ? FontStyle.Bold : 0) | (_italic > 0 ? FontStyle.Italic : 0);
                _looks.Add(new Look(style | tagged, _colors.Count > 0 ? _colors.Peek() : null, _hand > 0 ? Font.Hand : null));
            }
        }
        Plain = plain.ToString();
    }

    /// <summary>How a character is drawn. Without a colour or a face it takes the widget's.</summary>
    public readonly record struct Look(FontStyle Style, SKColor? Color, Font? Face = null);

    public string Plain { get; }

    public Look LookAt(int index) => _looks[index];

    private bool Apply(string tag)
    {
        switch (tag)
        {
            case "b" or "/b":
                // A closing tag with no opening one is still taken out of the text, but the count
                // stays at zero.
                _bold = Math.Max(0, _bold + (tag == "b" ? 1 : -1));
                return true;
            case "i" or "/i":
                _italic = Math.Max(0, _italic + (tag == "i" ? 1 : -1));
                return true;
            case "hand" or "/hand":
                _hand = Math.Max(0, _hand + (tag == "hand" ? 1 : -1));
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
        }
        if (!tag.StartsWith("color=", StringComparison.Ordinal) || ParseColor(tag[6..].Trim('"')) is not { } color)
        {
            return false;
        }
        _colors.Push(color);
        return true;
    }

    private static SKColor? ParseColor(string value)
    {
        if (!value.StartsWith('#'))
        {
            return NamedColors.TryGetValue(value, out var named) ? named : null;
        }
        // Tags put alpha last; Skia reads it first.
        var hex = value.Length == 9 ? value[7..] + value[1..7] : value;
        // "#11223344" arrives here as "44112233". A value that fails to parse gives null, which
        // leaves the tag in the text.
        return SKColor.TryParse(hex, out var color) ? color : null;
    }
}
