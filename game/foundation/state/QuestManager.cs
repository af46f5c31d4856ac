namespace Orvo.Game;

/// <summary>The story's progress in the game being played: one flag for every quest of the quest table.</summary>
public sealed class QuestManager : Manager<QuestManager>
{
    public Dictionary<string, bool> QuestDictionary { get; set; } = [];

    /// <summary>Told of each quest once, when it is first cleared.</summary>
    public Action<string>? QuestClearCallback { get; set; }

    public void Initialize() => Register();

    public bool IsQuestClear(string? questID) => !string.IsNullOrEmpty(questID) && IsKnown(questID) && QuestDictionary[questID];

    /// <returns>Whether there is such a quest.</returns>
    public bool ClearQuest(string questID)
    {
        if (!IsKnown(questID))
        {
            return false;
        }

        Log.Info($"QuestManager ClearQuest : {questID}");
        if (!QuestDictionary[questID])
        {
            QuestDictionary[questID] = true;
            QuestClearCallback?.Invoke(questID);
        }

        return true;
    }

    /// <summary>Clears every quest of a comma list, and says whether any of them exists.</summary>
    public bool ClearQuestStringSplit(string? lumpQuestID)
    {
        var anyKnown = false;
        foreach (var questID in CommaList.Split(lumpQuestID))
        {
            anyKnown |= ClearQuest(questID);
        }

        return anyKnown;
    }

    private bool IsKnown(string questID)
    {
        var known = QuestDictionary.ContainsKey(questID);
        if (!known)
        {
            Log.Error($"QuestDictionary have not {questID}");
        }

        return known;
    }
}
