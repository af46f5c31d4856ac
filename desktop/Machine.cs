using System.Net.NetworkInformation;
using System.Runtime;
using System.Security.Cryptography;
using System.Text;

namespace Orvo.Desktop;

/// <summary>What the game needs to know about the computer it runs on.</summary>
internal static class Machine
{
    private const string MachineIdFile = "/etc/machine-id";
    private const string MachineIdKey = @"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography";

    /// <summary>XDG_DATA_HOME or ~/.local/share on Linux, Application Support on macOS, the local AppData on Windows.</summary>
    public static string DataFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Orvo");

    /// <summary>For what may be thrown away: XDG_CACHE_HOME or ~/.cache on Linux, Caches on macOS, the local AppData on Windows.</summary>
    public static string CacheFolder { get; } = Path.Combine(CacheRoot(), "Orvo");

    /// <summary>Hashed with the game's name, so that it tells nobody which machine this is.</summary>
    public static string Identifier { get; } =
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("Orvo/" + MachineId())), 0, 16);

    public static bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// Has .NET note which methods a start compiles, and from the next start on compile them on other cores while this
    /// one opens the window and reads the tables. Where the note cannot be kept, every start is as slow as the first.
    /// </summary>
    public static void CompileAheadAsLastTime()
    {
        try
        {
            Directory.CreateDirectory(CacheFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(CacheFolder);
        ProfileOptimization.StartProfile("start.jit");
    }

    private static string CacheRoot()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches")
            : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache ? cache
            : Path.Combine(home, ".cache");
    }

    private static string MachineId()
    {
        var id = OperatingSystem.IsWindows()
            ? Microsoft.Win32.Registry.GetValue(MachineIdKey, "MachineGuid", null) as string
            : File.Exists(MachineIdFile) ? File.ReadAllText(MachineIdFile).Trim() : null;
        // Not the host name, which changes with the network on a laptop.
        return string.IsNullOrEmpty(id) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : id;
    }
}
