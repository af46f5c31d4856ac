namespace Orvo.Game;

/// <summary>Turns a story spot, a patrol route or the killer on and off as quests are cleared.</summary>
public sealed class SwitchData
{
    public const string FlagON = "on";

    public string SwitchID = "";
    public string DefaultFlag = "";
    public string QuestID = "";
    public string ResultFlag = "";

    /// <summary>The last cleared quest in list order decides, whenever it was cleared.</summary>
    public bool GetSwitchResult()
    {
        var quests = CommaList.Split(QuestID);
        var results = CommaList.Split(ResultFlag);
        if (quests.Length != results.Length)
        {
            Log.Error($"SwitchData : {SwitchID} : questIDs.Length != clearFlagResult.Length");
            return DefaultFlag == FlagON;
        }

        var decisive = Array.FindLastIndex(quests, QuestManager.Instance.IsQuestClear);
        return (decisive < 0 ? DefaultFlag : results[decisive]) == FlagON;
    }
}
