/*
 * Picks one store bridge from the build settings and forwards achievement calls to it; until
 * Initialize has run, or with no bridge, clearing does nothing and queries answer false.
 */
namespace Orvo.Game;

/// <summary>Mirrors achievements to the store that this build is made for, if there is a bridge to it.</summary>
public sealed class MarketManager : Manager<MarketManager>
{
    private IMarketController? _marketController;

    public enum EMarket
    {
        None,
        Steam,
        GOG,
        Vantor,
    }

    /// <summary>
    /// A bridge whose own start-up failed stays connected, yet this reads false.
    /// </summary>
    public bool IsInitialized => _marketController is { IsInitialized: true };

    public void Initialize()
    {
        Register();
        // None and Vantor fall to the null case, so Connect stores null.
        Connect(BuildSettings.Current.Store switch
        {
            EMarket.Steam => Owner.Add<SteamController>(),
            EMarket.GOG => Owner.Add<GOGController>(),
            _ => null,
        });
    }

    public void ClearAchievement(string achievementID) => _marketController?.ClearAchievement(achievementID);

    public bool IsAchievementClear(string achievementID) => _marketController?.IsAchievementClear(achievementID) ?? false;

    internal void Connect(IMarketController? bridge)
    {
        _marketController = bridge;
        bridge?.Initialize();
    }
}
