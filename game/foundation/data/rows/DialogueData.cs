namespace Orvo.Game;

/// <summary>One node of a conversation: a line, or a choice when it lists several texts and a next node for each.</summary>
public sealed class DialogueData
{
    public string DialogueID = "";
    public string NextDialogueID = "";
    public string CharNameID = "";
    public string CharNameValue = "";
    public string MainTextID = "";
    public string BoxType = "";
    public string PortraitLeftID = "";
    public string PortraitLeftAnimation = "";
    public bool PortraitLeftIsDim;
    public string PortraitRightID = "";
    public string PortraitRightAnimation = "";
    public bool PortraitRightIsDim;
    public string SFX = "";
    public string ItemID = "";
    public string ItemCount = "";
    public string QuestID = "";
    public string NoteID = "";
    public string AchievementID = "";
}
