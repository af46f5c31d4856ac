namespace Orvo.Tools;

public sealed class LintCommand : ICommand
{
    public string Name => "lint";

    public string Usage => "- builds the content and checks that all it names exists and all it holds can be reached";

    public int Run(Arguments arguments)
    {
        var built = ContentCommand.Build();
        using var run = new HeadlessRun();
        var context = new LintContext();
        foreach (var lint in Discovery.All<ILint>())
        {
            try
            {
                lint.Check(context);
            }
            catch (ContentException error)
            {
                context.Problems.Add(error.Message);
            }
            catch (NullReferenceException) when (!built)
            {
                // The check met a reference that the build has already reported as missing.
            }
        }

        var problems = context.Problems.Concat(run.Errors).Distinct().ToList();
        problems.ForEach(Console.Error.WriteLine);
        Console.WriteLine(
            !built ? "The content has errors."
                : problems.Count == 1 ? "1 problem."
                : problems.Count > 0 ? $"{problems.Count} problems."
                : "The content is sound.");
        return built && problems.Count == 0 ? 0 : 1;
    }
}
