using System.Runtime.InteropServices;

namespace Orvo.Game;

/// <summary>The few calls that the game makes into the Steam client's C library, which is loaded when this is made.</summary>
internal sealed class SteamClient
{
    private const int ErrorTextBytes = 1024;

    private readonly nint _library;
    private readonly nint _userStats;
    private readonly PlainCall _runCallbacks;

    // The client keeps a bare pointer to this delegate; the field keeps it from being collected.
    private readonly WarningHook _warningHook;

    /// <exception cref="InvalidOperationException">The library is there, but the client is not running or refuses us.</exception>
    public SteamClient(Action<string> onWarning)
    {
        var name = OperatingSystem.IsWindows() ? "steam_api64" : "steam_api";
        _library = NativeLibrary.Load(name, typeof(SteamClient).Assembly, DllImportSearchPath.AssemblyDirectory);

        // Newer libraries have replaced the first call by one that answers 0 for success.
        var started = Has("SteamAPI_Init")
            ? Find<InitCall>("SteamAPI_Init")() != 0
            : Find<InitFlatCall>("SteamAPI_InitFlat")(new byte[ErrorTextBytes]) == 0;
        if (!started)
        {
            throw new InvalidOperationException("The client is not running, or does not know this game.");
        }

        _userStats = GetInterface("SteamAPI_SteamUserStats_v013", "SteamAPI_SteamUserStats_v012");
        _runCallbacks = Find<PlainCall>("SteamAPI_RunCallbacks");
        _warningHook = (_, text) => onWarning(text);
        Find<SetHookCall>("SteamAPI_ISteamUtils_SetWarningMessageHook")(GetInterface("SteamAPI_SteamUtils_v010"), _warningHook);
    }

    // A C bool is one byte wide, so those that are returned are declared as bytes.
    private delegate void PlainCall();
    private delegate byte InitCall();
    private delegate int InitFlatCall([Out] byte[] errorText);
    private delegate nint InterfaceCall();
    private delegate void WarningHook(int severity, [MarshalAs(UnmanagedType.LPUTF8Str)] string text);
    private delegate void SetHookCall(nint utils, WarningHook hook);
    private delegate byte GetAchievementCall(nint stats, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, out byte achieved);
    private delegate byte SetAchievementCall(nint stats, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    private delegate byte StoreStatsCall(nint stats);

    public void RunCallbacks() => _runCallbacks();

    public bool GetAchievement(string name) =>
        Find<GetAchievementCall>("SteamAPI_ISteamUserStats_GetAchievement")(_userStats, name, out var achieved) != 0
        && achieved != 0;

    public void SetAchievement(string name) =>
        Find<SetAchievementCall>("SteamAPI_ISteamUserStats_SetAchievement")(_userStats, name);

    public bool StoreStats() => Find<StoreStatsCall>("SteamAPI_ISteamUserStats_StoreStats")(_userStats) != 0;

    public void Shutdown() => Find<PlainCall>("SteamAPI_Shutdown")();

    private nint GetInterface(params string[] versions)
    {
        var pointer = Array.Find(versions, Has) is { } accessor ? Find<InterfaceCall>(accessor)() : 0;
        return pointer != 0 ? pointer : throw new InvalidOperationException($"The client does not offer {versions[0]}.");
    }

    private bool Has(string export) => NativeLibrary.TryGetExport(_library, export, out _);

    private T Find<T>(string export) => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(_library, export));
}
