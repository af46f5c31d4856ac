using System.Globalization;

namespace Orvo.Engine;

/// <summary>Where a line may end: at spaces and dashes, between ideographs, and between Thai syllables.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "!%),.:;?]}»’”…‥―、。，．：；！？）］｝〉》」』】〕・ー〜～々ゝゞヽヾ"
        + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶะาำๅๆฯ";

    private const string NeverLast = "([{«‘“¿¡（［｛〈《「『【〔" + ThaiLeadingVowels;
    private const string ThaiLeadingVowels = "เแโใไ";
    private const string ThaiClosingSigns = "ะำๆ์";

    public static bool IsAllowedBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (after == ' ' || !CanPartBefore(text, index))
        {
            return false;
        }
        if (before == ' ')
        {
            // French sets a space before these and inside its quotation marks.
            return !"!?:;»".Contains(after) && !(index > 1 && text[index - 2] == '«');
        }
        if (NeverFirst.Contains(after) || NeverLast.Contains(before))
        {
            return false;
        }
        return before is '\u200b' or '—' or '–'
            || (before == '-' && index > 1 && char.IsLetter(text[index - 2]))
            || IsIdeographic(before) || IsIdeographic(after)
            || ThaiLeadingVowels.Contains(after) || ThaiClosingSigns.Contains(before);
    }

    /// <summary>
    /// Japanese may break almost anywhere, but reads best broken between phrases: after a pause, or after the hiragana that end a
    /// word. お and ご more often begin one.
    /// </summary>
    public static bool StartsJapanesePhrase(string text, int index) =>
        "、。！？」）：…\u3000 ".Contains(text[index - 1])
        || (IsHiragana(text[index - 1]) && text[index - 1] is not ('お' or 'ご') && !IsHiragana(text[index]));

    /// <summary>False inside one written character, which not even an overlong word may be cut at.</summary>
    public static bool CanPartBefore(string text, int index) =>
        !char.IsLowSurrogate(text[index]) && char.GetUnicodeCategory(text[index]) != UnicodeCategory.NonSpacingMark;

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309f';

    /// <summary>Hangul is left out: Korean wraps at its spaces.</summary>
    private static bool IsIdeographic(char c) =>
        c is (>= '\u2e80' and <= '\u30ff') or (>= '\u3400' and <= '\u9fff') or (>= '\uf900' and <= '\ufaff')
            or (>= '\uff00' and <= '\uff9f');
}
