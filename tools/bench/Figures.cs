using System.Diagnostics;

namespace Orvo.Tools;

internal static class Figures
{
    /// <summary>The line by which a measuring process says that its first frame is on the screen.</summary>
    public const string FirstFrame = "first-frame";

    public static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / 1e6;

    public static double Megabytes => Environment.WorkingSet / 1e6;

    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
