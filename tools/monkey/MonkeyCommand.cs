/*
 * Builds the content, then plays one monkey for each seed in a row. A stuck run does not end the
 * others: it is counted, and its message and the command that repeats it go to the error output.
 */
namespace Orvo.Tools;

public sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Usage =>
        "[--seed N] [--seeds COUNT] [--frames N] [--picture FILE] [--verbose] - random input; eight seeds start once from each place";

    public int Run(Arguments arguments)
    {
        if (!ContentCommand.Build())
        {
            return 1;
        }

        // A lone --seed means one run, and without it seeds 0 to 7 are played. With --seed 5
        // --seeds 3 the runs are 5, 6 and 7.
        var (seeds, frames) = (arguments.Number("seeds", arguments.Flag("seed") ? 1 : 8), arguments.Number("frames", 20_000));
        var failures = 0;
        foreach (var seed in Enumerable.Range(arguments.Number("seed", 0), seeds))
        {
            using var monkey = new Monkey(seed, arguments.Option("picture"))
            {
                Narrator = arguments.Flag("verbose") ? Console.WriteLine : null,
            };
            try
            {
                monkey.Play(frames);
            }
            catch (StuckException stuck)
            {
                failures++;
                Console.Error.WriteLine($"From {Monkey.StartOf(seed)}: {stuck.Message}");
                Console.Error.WriteLine($"Repeat it with ./tool monkey --seed {seed} --frames {frames}\n");
            }
        }

        Console.WriteLine($"{seeds} runs of {frames} frames, {failures} of them failed.");
        return failures == 0 ? 0 : 1;
    }
}
