/*
 * Runs a real start-up in a new, empty data folder and prints a marker once the first frame has
 * run. The parent process in Program turns that marker into the milliseconds since it launched
 * this one.
 */
using Orvo.Desktop;

namespace Orvo.Tools;

/// <summary>Starts as the executable does, and stops at its first frame.</summary>
internal static class Launch
{
    public static void Measure()
    {
        Machine.CompileAheadAsLastTime();
        var data = Directory.CreateTempSubdirectory("orvo-bench-");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data.FullName);
        using (var host = new DesktopHost())
        using (var runtime = new Runtime(host, HeadlessRun.GameAssembly))
        {
            Scenes.Load(0);
            host.RunFrame(runtime);
            Console.WriteLine(Figures.FirstFrame);
        }

        data.Delete(recursive: true);
    }
}
