using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>What dialogues and cutscenes have in common: both are rows that name the row after them.</summary>
internal static class StoryGraph
{
    /// <summary>One text for a line, several for a choice.</summary>
    public static string[] Texts(string mainTextIDs) =>
        DialogueUtility.MainTextDataListToStringArray(
            DatabaseManager.Instance.GetMainTextDataList(CommaList.Split(mainTextIDs))) ?? [];

    /// <summary>The node behind the option just chosen. An option without one ends the graph.</summary>
    public static string ChosenBranch(string nodeID, string branchIDs)
    {
        var option = UI.DialogueSelectButtonGroupUI.SelectedIndex;
        if (CommaList.Split(branchIDs).ElementAtOrDefault(option) is { } branch)
        {
            return branch;
        }

        Log.Error($"{nodeID} has no branch for option {option}");
        return "";
    }

    /// <returns>Whether the player, in any game, has seen it before.</returns>
    public static bool MarkSeen(string contentID) => !SaveManager.Instance.OutGameSaveData.UserHistory.TryAdd(contentID, true);

    public static void ApplyEffects(string questIDs, string itemIDs, string itemCounts, string noteIDs, string achievementID)
    {
        ClearQuests(questIDs);
        InventoryManager.Instance.AddItemByCommand(itemIDs, itemCounts);
        NoteManager.Instance.ClearNoteStringSplit(noteIDs);
        Unlock(achievementID);
    }
}
