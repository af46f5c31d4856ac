namespace Orvo.Game;

/// <summary>One flag of the story's progress.</summary>
public sealed class QuestData
{
    public string QuestID = "";
}
