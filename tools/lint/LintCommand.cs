/*
 * Builds the content, runs every ILint over one shared LintContext, prints the distinct problems
 * and returns 1 if there were any, else 0. Build errors add to the count but are not printed here.
 */
namespace Orvo.Tools;

public sealed class LintCommand : ICommand
{
    public string Name => "lint";

    public string Usage => "- builds the content and checks that all it names exists and all it holds can be reached";

    public int Run(Arguments arguments)
    {
        var buildErrors = ContentCommand.Build(out var dropped);
        var built = buildErrors == 0;
        using var run = new HeadlessRun();
        var context = new LintContext { Dropped = dropped };
        foreach (var lint in Discovery.All<ILint>())
        {
            // Each check has its own try, so a ContentException ends that check alone and becomes
            // one of its problems. After a clean build a null reference is not caught.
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
        var count = buildErrors + problems.Count;
        Console.WriteLine(count switch
        {
            0 => "The content is sound.",
            1 => "1 problem.",
            _ => $"{count} problems.",
        });
        return count == 0 ? 0 : 1;
    }
}
