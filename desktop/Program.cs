using System.Globalization;
using System.Reflection;
using Orvo.Desktop;

// Saves and tables are read and written the same way in every country.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

Machine.CompileAheadAsLastTime();
try
{
    using var host = new DesktopHost();
    using var sound = SoundDevice.Open();
    using var runtime = new Runtime(host, Assembly.Load("Orvo.Game")) { Mixer = sound?.Mixer };
    Scenes.Load(0);
    host.Run(runtime);
    return host.HasFailed ? 1 : 0;
}
catch (Exception exception) when (exception is StartException or ContentException or InvalidDataException)
{
    Console.Error.WriteLine($"Orvo cannot run: {exception.Message}");
    return 1;
}
