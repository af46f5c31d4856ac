namespace Orvo.Game;

/// <summary>A build for GOG keeps its achievements in the save file alone: this bridge never becomes ready.</summary>
public sealed class GOGController : Component, IMarketController
{
    public bool IsInitialized { get; set; }

    public void Initialize() => IsInitialized = false;

    public void ClearAchievement(string achievementID)
    {
    }

    public bool IsAchievementClear(string achievementID) => false;
}
