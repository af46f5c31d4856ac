/*
 * Reads an outfit's texts from JSON and picks the entry for the game's current language. FromJson
 * uses the serializer's default options, which let nulls through, so the lookup has to cope with
 * them.
 */
using System.Text.Json;

namespace Orvo.Game;

/// <summary>An outfit's name and description in each language.</summary>
public sealed class SkinData
{
    public SkinTextData[] SkinTextDatas { get; set; } = [];

    /// <summary>None if the text is not such a record.</summary>
    public static SkinData? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<SkinData>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Both results are empty strings, not null, when the language has no entry.
    /// </summary>
    public void GetSkinTextValue(out string name, out string description)
    {
        var texts = In(ApplicationManager.Instance.Language);
        (name, description) = (texts?.NameTextValue ?? "", texts?.DesTextValue ?? "");
    }

    /// <summary>
    /// Tolerates a null array and null entries; of two entries for one language the first wins.
    /// </summary>
    internal SkinTextData? In(ApplicationManager.ELanguage language) =>
        SkinTextDatas?.FirstOrDefault(entry => entry?.LanguageID == language.ToString());

    public sealed record SkinTextData(string? LanguageID, string? NameTextValue, string? DesTextValue);
}
