namespace Orvo.Game;

/// <summary>One page. The pages of a tutorial share its ID.</summary>
public sealed class TutorialData
{
    public string TutorialID = "";
    public string ImageName = "";
    public string TextID = "";
    public string TextValue = "";
    public string QuestID = "";
}
