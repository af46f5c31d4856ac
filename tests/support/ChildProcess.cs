using System.Diagnostics;
using Orvo.Game;

namespace Orvo.Tests;

/// <summary>The test assembly run as a program, for a test that needs a process to kill: it saves until it is stopped.</summary>
public static class ChildProcess
{
    public const string Key = "round";
    public const int ValueLength = 1 << 20;

    /// <summary>Returns once the first save is on the disk.</summary>
    public static Process StartSaving(string folder)
    {
        var start =
            new ProcessStartInfo("dotnet", [typeof(ChildProcess).Assembly.Location, folder]) { RedirectStandardOutput = true };
        var child = Process.Start(start)!;
        Assert.Equal("saved", child.StandardOutput.ReadLine());
        return child;
    }

    public static void Main(string[] arguments)
    {
        var container = new OrvoSaveData(arguments.Single());

        // Bounded, so that it does not outlive a test run that was itself killed.
        var alive = Stopwatch.StartNew();
        for (var round = 0; alive.Elapsed.TotalSeconds < 30; round++)
        {
            container.SetString(Key, new string((char)('a' + round % 26), ValueLength));
            container.SaveToDisc();
            if (round == 0)
            {
                Console.WriteLine("saved");
            }
        }
    }
}
