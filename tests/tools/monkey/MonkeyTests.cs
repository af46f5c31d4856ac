/*
 * Plays the game with random input from a fixed set of seeds, and checks that Recovery reports a
 * game that no longer answers to anything but pausing.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class MonkeyTests
{
    public MonkeyTests() => TestRun.BuildContent();

    /// <summary>One from the menu, and one from each chapter.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 8)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomInputNeitherBreaksTheGameNorHangsIt(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Play(frames: 2000);
    }

    [Fact]
    public void AGameThatCanOnlyBePausedCountsAsStuck()
    {
        using var game = TestGame.In(SceneSettingManager.EScene.Test);
        game.Wait(1).Press(Key.Escape).WaitFor(game.UI.PausedUI);
        // The state is set only once the pause menu is up, so that Escape still works before it.
        EventManager.Instance.SetStateCanNotUse();

        Assert.Throws<StuckException>(() => Recovery.Run(game.Host, new Random(1), game.Host.Step));
    }
}
