using System.Diagnostics;

namespace Orvo.Tools;

public sealed class ContentCommand : ICommand
{
    private const int MostErrorsShown = 40;

    public string Name => "content";

    public string Usage => "- builds what has changed in assets/ into artifacts/content/";

    /// <summary>Brings the game's content up to date, printing progress and errors. False if there were errors.</summary>
    public static bool Build() => Build(out _) == 0;

    /// <summary>As <see cref="Build()"/>, giving the number of errors and the objects left out of their scenes for them.</summary>
    public static int Build(out IReadOnlySet<(int Scene, string Name)> dropped)
    {
        var sinceLastLine = Stopwatch.StartNew();
        var build = new ContentBuild(Repository.Assets, Repository.Content, Repository.ContentCache)
        {
            Progress = (finished, total) =>
            {
                if (sinceLastLine.Elapsed.TotalSeconds > 3)
                {
                    sinceLastLine.Restart();
                    Console.WriteLine($"Building art and sound: {finished} of {total}");
                }
            },
        };
        var errors = build.Run();
        dropped = build.Dropped;
        errors.Take(MostErrorsShown).ToList().ForEach(Console.Error.WriteLine);
        if (errors.Count > MostErrorsShown)
        {
            Console.Error.WriteLine($"...and {errors.Count - MostErrorsShown} more errors");
        }

        return errors.Count;
    }

    public int Run(Arguments arguments) => Build() ? 0 : 1;
}
