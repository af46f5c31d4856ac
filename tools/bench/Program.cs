using System.Diagnostics;
using System.Globalization;
using Orvo.Tools;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

// Each measurement is a process of its own, so that none inherits another's memory or warmed-up code.
switch (args)
{
    case ["floor"]:
        Floor.Measure();
        return;
    case ["start"]:
        Launch.Measure();
        return;
    case ["play"]:
        PlayBench.Measure();
        return;
    case ["memory"]:
        MemoryBench.Measure();
        return;
}

var floor = Median(() => Run("floor"));
var start = Median(() => Run("start"));
var play = Run("play");
var memory = Run("memory");
Figures.Print("frame_ratio", play["frame_ms"] / floor["frame_ms"]);
Figures.Print("hitch_ratio", play["hitch_ms"] / floor["frame_ms"]);
Figures.Print("logic_ratio", play["logic_ms"] / floor["frame_ms"]);
Figures.Print("alloc_bytes", play["alloc_bytes"]);
Figures.Print("memory_ratio", memory["peak_mb"] / floor["peak_mb"]);
Figures.Print("memory_growth", memory["third_mb"] / memory["first_mb"]);
Figures.Print("start_ratio", start["start_ms"] / floor["start_ms"]);

static Dictionary<string, double> Median(Func<Dictionary<string, double>> run)
{
    var runs = Enumerable.Range(0, 3).Select(_ => run()).ToList();
    return runs[0].Keys.ToDictionary(name => name, name => Figures.Median(runs.Select(figures => figures[name])));
}

Dictionary<string, double> Run(string measurement)
{
    var clock = Stopwatch.StartNew();
    using var child = Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Floor).Assembly.Location, measurement]) { RedirectStandardOutput = true })!;
    var figures = new Dictionary<string, double>();
    while (child.StandardOutput.ReadLine() is { } written)
    {
        var line = written == Figures.FirstFrame ? $"start_ms {clock.Elapsed.TotalMilliseconds:0}" : written;
        if (line.Split(' ') is [var name, var value] && double.TryParse(value, out var number))
        {
            figures[name] = number;
        }

        if (args is ["verbose"])
        {
            Console.Error.WriteLine($"{measurement}: {line}");
        }
    }

    child.WaitForExit();
    return child.ExitCode == 0 ? figures : throw new InvalidOperationException($"The measurement '{measurement}' failed.");
}
