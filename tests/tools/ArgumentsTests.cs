/*
 * Checks Arguments.Refusal, which takes a usage line and the typed words, and returns the reason
 * to refuse them, or null to let them through. The first theory keeps one usage and varies what is
 * typed; the second varies the usage too, to see how its plain words are counted. Lines are split
 * at each space, so a case cannot hold a value with a space in it.
 */
namespace Orvo.Tests;

public sealed class ArgumentsTests
{
    private const string Usage = "[--from SCENE] [--ending goodplus|good|normal] [--seed N] [--verbose] - plays the game by itself";

    /// <summary>
    /// A slip close to one option gets that option as a suggestion, any other gets the whole list.
    /// A value may start with a dash, as -3 does after --seed. As --verbose takes no value, the
    /// 'good' after it is a loose word.
    /// </summary>
    [Theory]
    [InlineData("--from School --ending good --verbose", null)]
    [InlineData("--seed -3", null)]
    [InlineData("--endign good", "has no option --endign; did you mean '--ending'?")]
    [InlineData("--from School --quick", "has no option --quick; there are: --from, --ending, --seed, --verbose")]
    [InlineData("-v", "has no option -v; there are: --from, --ending, --seed, --verbose")]
    [InlineData("-verbose", "has no option -verbose; did you mean '--verbose'?")]
    [InlineData("good", "takes no words, and was given 'good'")]
    [InlineData("--verbose good", "takes no words, and was given 'good'")]
    public void WhatTheUsageDoesNotNameIsRefused(string line, string? refusal) =>
        Assert.Equal(refusal, Arguments.Refusal(Usage, line.Split(' ')));

    /// <summary>
    /// ANIMATION... takes any number of words, so Idle, Run and Walk all pass. Hall would fit the
    /// count in 'room School --lighter Hall', but is refused for coming after an option.
    /// </summary>
    [Theory]
    [InlineData("<folder or .svg> <out.png> [--only text,text] - a sheet", "art out.png --only desk", null)]
    [InlineData("<folder or .svg> <out.png> [--only text,text] - a sheet", "art out.png extra", "takes 2 words, and was given 'extra' too")]
    [InlineData("[NAME] [--out FILE] - writes a clip", "Bell --out -bell.wav", null)]
    [InlineData("[NAME] [--out FILE] - writes a clip", "Bell Drip", "takes one word, and was given 'Drip' too")]
    [InlineData("SUBJECT NAME [ANIMATION...] [--frames N] - a strip", "rig oyla Idle Run Walk --frames 4", null)]
    [InlineData("SUBJECT SCENE [ROOM] [--x X] [--lighter] - a room", "room School --lighter Hall", "takes 'Hall' only before its options")]
    [InlineData("SUBJECT SCENE [ROOM] [--x X] [--lighter] - a room", "room School Hall --x -900 --fit", "has no option --fit; there are: --x, --lighter")]
    public void TheWordsThatAUsageNamesAreCounted(string usage, string line, string? refusal) =>
        Assert.Equal(refusal, Arguments.Refusal(usage, line.Split(' ')));
}
