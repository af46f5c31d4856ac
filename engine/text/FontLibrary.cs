using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Finds the installed face for a character. A font is opened only when some text first needs it.</summary>
internal static class FontLibrary
{
    /// <summary>The same ideograph is drawn differently from country to country.</summary>
    public enum Region
    {
        Chinese,
        Japanese,
        Korean,
    }

    private static readonly string[] Serif = ["Noto Serif", "Georgia", "Times New Roman", "DejaVu Serif"];
    private static readonly string[] Sans = ["Noto Sans", "Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans"];
    private static readonly string[] Thai = ["Noto Sans Thai", "Leelawadee UI", "Thonburi", "Tahoma"];

    private static readonly string[][] SerifByRegion =
    [
        ["Noto Serif CJK SC", "Songti SC", "SimSun"],
        ["Noto Serif CJK JP", "Hiragino Mincho ProN", "Yu Mincho"],
        ["Noto Serif CJK KR", "AppleMyungjo", "Batang"],
    ];

    private static readonly string[][] SansByRegion =
    [
        ["Noto Sans CJK SC", "PingFang SC", "Microsoft YaHei"],
        ["Noto Sans CJK JP", "Hiragino Sans", "Yu Gothic"],
        ["Noto Sans CJK KR", "Apple SD Gothic Neo", "Malgun Gothic"],
    ];

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string Family, FontStyle), Typeface?> ByFamily = [];
    private static readonly Dictionary<(Font, FontStyle, Region, int CodePoint), Typeface?> ByCharacter = [];

    /// <summary>The face that draws the character; none only on a machine without any font.</summary>
    public static Typeface? Find(Font font, FontStyle style, Region region, int codePoint)
    {
        lock (Gate)
        {
            var key = (font, style, region, codePoint);
            if (!ByCharacter.TryGetValue(key, out var face))
            {
                ByCharacter[key] = face = Search(font, style, region, codePoint);
            }
            return face;
        }
    }

    /// <summary>Kana or hangul anywhere in a text tell whose ideographs it wants.</summary>
    public static Region RegionOf(string text) =>
        text.AsSpan().ContainsAnyInRange('\u3041', '\u30fa') ? Region.Japanese
        : text.AsSpan().ContainsAnyInRange('\uac00', '\ud7a3') ? Region.Korean
        : Region.Chinese;

    private static Typeface? Search(Font font, FontStyle style, Region region, int codePoint)
    {
        string[] families = font == Font.Serif
            ? [.. Serif, "Noto Serif Thai", .. Thai, .. SerifByRegion[(int)region], .. SansByRegion[(int)region], .. Sans]
            : [.. Sans, .. Thai, .. SansByRegion[(int)region]];
        foreach (var family in families)
        {
            if (Open(family, style) is { } face && face.Covers(codePoint))
            {
                return face;
            }
        }
        var other = SKFontManager.Default.MatchCharacter(codePoint) ?? SKTypeface.Default;
        return Open(other.FamilyName, style);
    }

    private static Typeface? Open(string family, FontStyle style)
    {
        if (!ByFamily.TryGetValue((family, style), out var face))
        {
            var match = SKFontManager.Default.MatchFamily(family, style switch
            {
                FontStyle.Regular => SKFontStyle.Normal,
                FontStyle.Bold => SKFontStyle.Bold,
                FontStyle.Italic => SKFontStyle.Italic,
                _ => SKFontStyle.BoldItalic,
            });
            ByFamily[(family, style)] = face = match is { GlyphCount: > 0 } ? new Typeface(match, style) : null;
        }
        return face;
    }
}
