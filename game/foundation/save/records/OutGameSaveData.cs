namespace Orvo.Game;

/// <summary>What belongs to the player rather than to one slot.</summary>
public sealed class OutGameSaveData
{
    public const int DefaultMainMenuBackgroundIndex = 0;

    public OutGameSaveData() => Reset();

    public Dictionary<string, bool> AchievementDictionary { get; set; } = [];

    /// <summary>The lines, cutscenes and videos that have been seen, and so may be skipped.</summary>
    public Dictionary<string, bool> UserHistory { get; set; } = [];

    public int MainMenuBackgroundIndex { get; set; }

    /// <summary>Empty for the default skin.</summary>
    public string OylaSkinAssetBundleName { get; set; } = "";

    private static IEnumerable<string> AchievementIDs => DatabaseManager.HasInstance
        ? DatabaseManager.Instance.GetAllAchievementDataList().Select(row => row.AchievementID).Where(id => id != "").Distinct()
        : [];

    public void Reset()
    {
        AchievementDictionary = AchievementIDs.ToDictionary(id => id, id => id == OrvoDefine.AchievementID.DefaultAchievementID);
        UserHistory = [];
        ResetMainMenuBackgroundIndex();
        OylaSkinAssetBundleName = "";
    }

    /// <summary>Adds the achievements that are new in the table, and takes over those that the store holds as cleared.</summary>
    public void Check()
    {
        var market = MarketManager.Instance;
        var tookOver = false;
        foreach (var id in AchievementIDs)
        {
            if (AchievementDictionary.TryAdd(id, false))
            {
                Log.Info($"SaveManager : Add AchievementData {id}");
            }

            if (market.IsInitialized && !AchievementDictionary[id] && market.IsAchievementClear(id))
            {
                AchievementDictionary[id] = true;
                tookOver = true;
            }
        }

        if (tookOver)
        {
            SaveManager.Instance.SaveOutGameSaveData();
        }
    }

    public void SetMainMenuBackgroundIndex(int index) => MainMenuBackgroundIndex = index;

    public void ResetMainMenuBackgroundIndex() => MainMenuBackgroundIndex = DefaultMainMenuBackgroundIndex;

    public void SetOylaSkinAssetBundleName(string name) => OylaSkinAssetBundleName = name;
}
