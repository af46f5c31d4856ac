namespace Orvo.Tests;

public sealed class ArgumentsTests
{
    private const string Usage = "[--from SCENE] [--ending goodplus|good|normal] [--seed N] [--verbose] - plays the game by itself";

    [Theory]
    [InlineData("--from School --ending good --verbose", null)]
    [InlineData("--seed -3", null)]
    [InlineData("--endign good", "has no option --endign; did you mean '--ending'?")]
    [InlineData("--from School --quick", "has no option --quick; there are: --from, --ending, --seed, --verbose")]
    public void AnOptionThatTheUsageDoesNotNameIsRefused(string line, string? refusal) =>
        Assert.Equal(refusal, Arguments.UnknownOption(Usage, line.Split(' ')));
}
