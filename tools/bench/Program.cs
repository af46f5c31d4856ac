/*
 * Runs one measurement when the arguments name one, and otherwise acts as the parent that starts
 * this same program once per measurement and prints the summary. Run launches a child and collects
 * its printed lines in a Measured, which looks figures up by name. Start-up and memory are paired
 * by launching game and floor in separate processes, while chase and walk print their pairs from a
 * single process each.
 */
using System.Diagnostics;
using System.Globalization;
using Orvo.Tools;

// Children print their figures with a decimal point whatever the machine's language, as the parent
// parses them with the invariant culture.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

// Each measurement is a process of its own, so that none inherits another's memory or warmed-up code.
switch (args)
{
    case ["floor", .. var rest]:
        Floor.Measure(untilFirstFrame: rest is ["start"]);
        return 0;
    case ["start"]:
        Launch.Measure();
        return 0;
    case ["chase"]:
        ChaseBench.Measure();
        return 0;
    case ["walk"]:
        WalkBench.Measure();
        return 0;
    case ["memory", var visits]:
        MemoryBench.Measure(int.Parse(visits, CultureInfo.InvariantCulture));
        return 0;
    case ["profile"]:
        MemoryProfile.IsOn = true;
        MemoryBench.Measure(visits: 1);
        return 0;
    case ["choose"]:
        ChaseRoom.Choose();
        return 0;
    case ["look", var folder]:
        ChaseLook.Save(folder);
        return 0;
}

// Reached when no case above matched, so "choose" alone only picks the room, while "choose
// verbose" picks it anew and then measures everything.
var isVerbose = args.Contains("verbose");
if (args.Contains("choose") || !File.Exists(ChaseRoom.PinPath))
{
    Run("choose");
}

const int MostProcessPairs = 9;
var start = new BenchPairs("start").Measure(
    () => Run("start")["start_ms"], () => Run("floor", "start")["start_ms"], MostProcessPairs);

// Three visits show whether memory grows; the peak, which is reached in the first, is paired with the floor's again.
var memory = new BenchPairs("memory");
var growth = 0.0;
memory.Measure(
    () =>
    {
        // Only a run made before any pair is recorded does three visits; later ones print no
        // third_mb and leave growth as it was. 420 MB after 400 gives 1.05.
        var run = Run("memory", memory.Pairs.Count == 0 ? "3" : "1");
        growth = run.Has("third_mb") ? run["third_mb"] / run["first_mb"] : growth;
        return run["peak_mb"];
    },
    () => Run("floor")["peak_mb"],
    BenchPairs.Fewest);

var chase = Run("chase");
var frame = Paired(chase, "frame");
var walk = Run("walk");
var hitch = Paired(walk, "hitch");
// Both sequences filter the same lines in the same order, so they zip one to one. Skipping four
// words of "pair hitch 24 6 the door to X" leaves the place. The largest ratio wins, not the
// longest frame: 24 over 6 beats 30 over 10.
var (worst, where) = walk.Pairs("hitch").Zip(walk.Lines.Where(line => line.StartsWith("pair hitch ", StringComparison.Ordinal)))
    .Select(each => (Pair: each.First, Where: string.Join(' ', each.Second.Split(' ').Skip(4))))
    .MaxBy(each => each.Pair.Game / each.Pair.Floor);

Console.WriteLine($"renderer {chase.Text("renderer")}; chase in {chase.Text("room")}");
Console.WriteLine(frame.Describe("ms"));
Console.WriteLine($"   of the chase frame, {chase["recording_ms"]:0.00} ms recording the draws, {chase["filling_ms"]:0.00} ms " +
    "while the renderer fills their pixels and shows the frame");
Console.WriteLine($"hitch_ratio {worst.Game / worst.Floor:0.0}   (one pass: worst frame {worst.Game:0} ms at {where}, " +
    $"against the floor's {worst.Floor:0.0} ms straight after it; next worst {hitch.Ratios.OrderDescending().ElementAtOrDefault(1):0.0})");
Console.WriteLine($"logic_ratio {chase["logic_ms"] / chase["floor_ms"]:0.###}   ({chase["logic_ms"]:0.00} ms against {chase["floor_ms"]:0.0})");
Console.WriteLine($"alloc_bytes {chase["alloc_bytes"]:0.#}");
Console.WriteLine(memory.Describe("MB"));
Console.WriteLine($"memory_growth {growth:0.00}");
Console.WriteLine(start.Describe("ms"));
// The hitch pairs are left out because they come from one pass over different places. Noise is
// only reported; the exit code stays 0.
var noisy = new[] { frame, memory, start }.Where(pairs => !pairs.IsSteady).Select(pairs => pairs.Name).ToList();
Console.WriteLine(noisy.Count == 0
    ? "every ratio measured in pairs is steady: another run should agree with it within 0.1"
    : $"TOO NOISY TO COUNT: {string.Join(", ", noisy)}; run again when the machine is quieter");
return 0;

static BenchPairs Paired(Measured run, string name)
{
    var pairs = new BenchPairs(name);
    run.Pairs(name).ForEach(pair => pairs.Add(pair.Game, pair.Floor));
    return pairs;
}

Measured Run(params string[] measurement)
{
    // Started before the process is, so start_ms includes launching the .NET runtime as well as
    // the game.
    var clock = Stopwatch.StartNew();
    using var child = Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Floor).Assembly.Location, .. measurement]) { RedirectStandardOutput = true })!;
    var figures = new Measured();
    // Output is read until the child closes it, and only then is the exit awaited; the other way
    // round, a child blocked on a full pipe would never end.
    while (child.StandardOutput.ReadLine() is { } written)
    {
        var line = written == Figures.FirstFrame ? $"start_ms {clock.Elapsed.TotalMilliseconds:0}" : written;
        figures.Lines.Add(line);
        if (isVerbose)
        {
            Console.Error.WriteLine($"{string.Join(' ', measurement)}: {line}");
        }
    }

    child.WaitForExit();
    // A failed child ends the whole run, so no summary is printed from partial figures.
    return child.ExitCode == 0 ? figures : throw new InvalidOperationException($"The measurement '{measurement[0]}' failed.");
}

/// <summary>What a measuring process printed: lines of a name and a value, the last of each name counting.</summary>
internal sealed class Measured
{
    public List<string> Lines { get; } = [];

    public double this[string name] => double.Parse(Text(name), CultureInfo.InvariantCulture);

    /// <summary>
    /// The space after the name keeps "start" from matching "start_ms 900", and the rest of the
    /// line is the value, spaces included.
    /// </summary>
    public string Text(string name) =>
        Lines.LastOrDefault(line => line.StartsWith($"{name} ", StringComparison.Ordinal))?[(name.Length + 1)..]
        ?? throw new InvalidOperationException($"The measurement gave no {name}.");

    public bool Has(string name) => Lines.Exists(line => line.StartsWith($"{name} ", StringComparison.Ordinal));

    /// <summary>The lines "pair NAME GAME FLOOR", in order.</summary>
    public List<(double Game, double Floor)> Pairs(string name) =>
    [
        .. Lines.Where(line => line.StartsWith($"pair {name} ", StringComparison.Ordinal))
            .Select(line => line.Split(' '))
            .Select(words => (double.Parse(words[2], CultureInfo.InvariantCulture), double.Parse(words[3], CultureInfo.InvariantCulture))),
    ];
}
