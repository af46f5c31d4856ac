namespace Orvo.Game;

/// <summary>
/// A line of the to-do list, with the quests that add it, tick it and take it away. Any one of a list is enough.
/// </summary>
public sealed class ToDoData
{
    public int RowID;
    public string OpenQuestID = "";
    public string CompleteQuestID = "";
    public string CloseQuestID = "";
    public string TextID = "";
    public bool IsMain;

    public bool IsOpen() => IsAnyClear(OpenQuestID);

    public bool IsComplete() => IsAnyClear(CompleteQuestID);

    public bool IsClose() => IsAnyClear(CloseQuestID);

    public bool IsOpen(string questID) => CommaList.Split(OpenQuestID).Contains(questID);

    public bool IsComplete(string questID) => CommaList.Split(CompleteQuestID).Contains(questID);

    public bool IsClose(string questID) => CommaList.Split(CloseQuestID).Contains(questID);

    private static bool IsAnyClear(string quests) => CommaList.Split(quests).Any(QuestManager.Instance.IsQuestClear);
}
