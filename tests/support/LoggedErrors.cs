/*
 * Works on a run's list of logged errors: ExpectError takes the matching ones out and fails if
 * there were none, so it must come before AssertNoErrors, which wants the list empty.
 */
namespace Orvo.Tests;

public static class LoggedErrors
{
    /// <summary>Asserts that such an error was logged, and forgives it.</summary>
    public static void ExpectError(this HeadlessRun run, string part) => Assert.True(
        run.Errors.RemoveAll(error => error.Contains(part, StringComparison.Ordinal)) > 0,
        $"No error with \"{part}\" among: {string.Join('\n', run.Errors)}");

    public static void AssertNoErrors(this HeadlessRun run) =>
        Assert.True(run.Errors.Count == 0, $"Unexpected errors:\n{string.Join('\n', run.Errors.Distinct().Take(5))}");
}
