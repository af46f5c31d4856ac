namespace Orvo.Game;

/// <summary>A store's record of the player's achievements. Our achievement IDs are their names there too.</summary>
public interface IMarketController
{
    bool IsInitialized { get; set; }

    void Initialize();

    void ClearAchievement(string achievementID);

    bool IsAchievementClear(string achievementID);
}
