namespace Orvo.Game;

/// <summary>The bridge to the Steam client. Without the client or its library the game goes on without it.</summary>
public sealed class SteamController : Component, IMarketController
{
    private SteamClient _client = null!;

    public bool IsInitialized { get; set; }

    public void Initialize()
    {
        try
        {
            _client = new SteamClient(OnClientWarning);
        }
        catch (Exception fault) when (fault is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException
            or InvalidOperationException)
        {
            Log.Error($"SteamController : the Steam client API could not be initialised. {fault.Message}");
            return;
        }

        IsInitialized = true;
        Log.Info("SteamManager Initialize");
        EveryFrame().Subscribe(_ => _client.RunCallbacks());
    }

    public bool IsAchievementClear(string achievementID)
    {
        if (!IsReady())
        {
            return false;
        }

        var isClear = _client.GetAchievement(achievementID);
        Log.Info($"ClearSteamAchievement isClear({achievementID}) : {isClear}");
        return isClear;
    }

    public void ClearAchievement(string achievementID)
    {
        if (IsReady() && !IsAchievementClear(achievementID))
        {
            _client.SetAchievement(achievementID);
            var stored = _client.StoreStats();
            Log.Info($"SetAchievement result : {stored}");
        }
    }

    /// <summary>What the client warns about is its own business, so it is logged as a warning and never as an error.</summary>
    internal static void OnClientWarning(string warning) => Log.Warning($"Steam warns: {warning}");

    protected override void OnDestroy()
    {
        if (IsInitialized)
        {
            IsInitialized = false;
            _client.Shutdown();
        }
    }

    private bool IsReady()
    {
        if (!IsInitialized)
        {
            Log.Info("ClearSteamAchievement SteamManager.Instance.Initialized False");
        }

        return IsInitialized;
    }
}
