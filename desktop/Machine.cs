using System.Net.NetworkInformation;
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

    /// <summary>Hashed with the game's name, so that it tells nobody which machine this is.</summary>
    public static string Identifier { get; } =
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("Orvo/" + MachineId())), 0, 16);

    public static bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    private static string MachineId()
    {
        var id = OperatingSystem.IsWindows()
            ? Microsoft.Win32.Registry.GetValue(MachineIdKey, "MachineGuid", null) as string
            : File.Exists(MachineIdFile) ? File.ReadAllText(MachineIdFile).Trim() : null;
        // Not the host name, which changes with the network on a laptop.
        return string.IsNullOrEmpty(id) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : id;
    }
}
