namespace Orvo.Game;

public sealed class AchievementData
{
    /// <summary>The value of <see cref="IsIllustration"/> for an achievement with a picture in the gallery.</summary>
    public const string FlagIllustration = "1";

    public string AchievementID = "";
    public string HintTextID = "";
    public string HintTextValue = "";
    public string TitleTextID = "";
    public string TitleTextValue = "";
    public string ContentTextID = "";
    public string ContentTextValue = "";
    public string IsIllustration = "";
}
