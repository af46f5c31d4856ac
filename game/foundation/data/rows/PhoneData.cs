namespace Orvo.Game;

/// <summary>What calling a contact leads to once a quest is cleared.</summary>
public sealed class PhoneData
{
    public int PhoneScrollItemIndex;
    public string QuestID = "";
    public bool IsReceivedCall;
    public string DialogueID = "";
    public string StartAudioClipName = "";
}
