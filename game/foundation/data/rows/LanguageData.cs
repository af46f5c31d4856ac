namespace Orvo.Game;

/// <summary>A language, and what it calls itself.</summary>
public sealed class LanguageData
{
    public string LanguageID = "";
    public string TextValue = "";
}
