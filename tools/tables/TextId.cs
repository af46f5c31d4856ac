using System.Security.Cryptography;
using System.Text;
using Orvo.Game;

namespace Orvo.Tools;

internal static class TextId
{
    /// <summary>
    /// An ID for a text that has no name. It comes from the English wording, so adding and moving lines leaves translations
    /// in place, while a reworded line shows up as untranslated.
    /// </summary>
    public static string ByWording(string owner, string text) =>
        $"{owner}.{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 3)}";

    public static string Of(TextData row) => row switch
    {
        CharNameData name => name.CharNameID,
        MainTextData line => line.MainTextID,
        _ => ((SystemTextData)row).SystemTextID,
    };
}
