using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Finds the installed face for a character. A font is opened only when some text first needs it.</summary>
internal static class FontLibrary
{
    /// <summary>Latin faces have these too, but on the baseline or too narrow to stand among ideographs.</summary>
    private const string WidePunctuation = "…―";

    private static readonly string[] Serif = ["Noto Serif", "Georgia", "Times New Roman", "DejaVu Serif"];
    private static readonly string[] Sans = ["Noto Sans", "Segoe UI", "Helvetica Neue", "Arial", "DejaVu Sans"];
    private static readonly string[] Hand = ["Comic Neue", "Segoe Print", "Chalkboard SE", "Comic Sans MS", "URW Gothic"];
    private static readonly string[] Thai = ["Noto Sans Thai", "Leelawadee UI", "Thonburi", "Tahoma"];

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(string Family, FontStyle), Typeface?> ByFamily = [];
    private static readonly Dictionary<(Font, FontStyle, ScriptRegion, int CodePoint), Typeface?> ByCharacter = [];
    private static readonly Dictionary<(Font, FontStyle), Typeface?> Shipped = [];

    /// <summary>The face that draws the character; none only on a machine without any font.</summary>
    public static Typeface? Find(Font font, FontStyle style, ScriptRegion region, int codePoint)
    {
        lock (Gate)
        {
            var key = (font, style, region, codePoint);
            if (ByCharacter.TryGetValue(key, out var face))
            {
                return face;
            }

            // Before the game's content is open, the face that ships with it cannot be told: the answer is for now.
            var isSettled = Runtime.IsRunning || font != Font.Hand;
            face = Search(font, style, region, codePoint);
            if (isSettled)
            {
                ByCharacter[key] = face;
            }
            return face;
        }
    }

    private static string[] SerifOf(ScriptRegion region) => region switch
    {
        ScriptRegion.Japanese => ["Noto Serif CJK JP", "Hiragino Mincho ProN", "Yu Mincho"],
        ScriptRegion.Korean => ["Noto Serif CJK KR", "AppleMyungjo", "Batang"],
        _ => ["Noto Serif CJK SC", "Songti SC", "SimSun"],
    };

    private static string[] SansOf(ScriptRegion region) => region switch
    {
        ScriptRegion.Japanese => ["Noto Sans CJK JP", "Hiragino Sans", "Yu Gothic"],
        ScriptRegion.Korean => ["Noto Sans CJK KR", "Apple SD Gothic Neo", "Malgun Gothic"],
        _ => ["Noto Sans CJK SC", "PingFang SC", "Microsoft YaHei"],
    };

    private static Typeface? Search(Font font, FontStyle style, ScriptRegion region, int codePoint)
    {
        string[] wide = font == Font.Serif ? [.. SerifOf(region), .. SansOf(region)] : SansOf(region);
        string[] narrow = font switch
        {
            Font.Serif => [.. Serif, "Noto Serif Thai", .. Thai],
            Font.Hand => [.. Hand, .. Sans, .. Thai],
            _ => [.. Sans, .. Thai],
        };
        var prefersWide = region != ScriptRegion.None && WidePunctuation.Any(mark => mark == codePoint);
        string[] families = prefersWide ? [.. wide, .. narrow, .. Sans] : [.. narrow, .. wide, .. Sans];
        if (font == Font.Hand && Runtime.IsRunning && OpenShipped(font, style) is { } own && own.Covers(codePoint))
        {
            return own;
        }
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

    /// <summary>The game's own face for the font, such as "fonts/hand", taken before any of the machine's.</summary>
    private static Typeface? OpenShipped(Font font, FontStyle style)
    {
        if (!Shipped.TryGetValue((font, style), out var face))
        {
            var name = font.ToString().ToLowerInvariant();
            try
            {
                var file = Content.Load<FontFile>(name);
                var skia = file == null ? null : SKTypeface.FromData(SKData.CreateCopy(file.ReadBytes()));
                face = skia is { GlyphCount: > 0 } ? new Typeface(skia, style) { IsWritten = true } : null;
                if (file != null && face == null)
                {
                    Log.Error($"The face {name} is no font; the machine's faces stand in for it.");
                }
            }
            // Text can be set without it, so a damaged face is no reason to stop the game.
            catch (DamagedFileException fault)
            {
                Log.Error($"{fault.Message} The machine's faces stand in for the face {name}.");
            }
            Shipped[(font, style)] = face;
        }
        return face;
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
