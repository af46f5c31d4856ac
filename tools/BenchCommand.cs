/*
 * Builds the benchmark project in release mode and then runs it on a virtual display, handing back
 * the exit code of the last process it started.
 */
using System.Diagnostics;

namespace Orvo.Tools;

public sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage =>
        "[--verbose] [--choose] [--memory-profile] - measures a release build under Xvfb against a bare drawing loop, in pairs " +
        "side by side; --choose stages the chase in every room again to pin the costliest; --memory-profile only visits every " +
        "scene and says what holds the memory each time it reaches a new height";

    public int Run(Arguments arguments)
    {
        // Must match where the build below puts its output, since the run starts this file
        // directly.
        var program = Path.Combine(Repository.Root, "artifacts", "bin", "Orvo.Bench", "release", "Orvo.Bench.dll");
        var project = Path.Combine(Repository.Root, "tools", "bench");
        var built = Start("dotnet", "build", project, "-c", "Release", "--nologo", "-v", "quiet", "-clp:NoSummary");
        // The memory profile replaces the measuring modes, so --verbose and --choose have no
        // effect beside it.
        string[] modes = arguments.Flag("memory-profile") ? ["profile"] : ["all", .. new[] { "verbose", "choose" }.Where(arguments.Flag)];
        // A failed build returns its own code, so an older program is not measured.
        return built != 0 ? built : Start("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", program, .. modes]);
    }

    private static int Start(string file, params string[] words)
    {
        using var process = Process.Start(file, words);
        process.WaitForExit();
        return process.ExitCode;
    }
}
