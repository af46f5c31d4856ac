/*
 * Walks the player over different floors and records each footstep sound with its frame.
 */
using Orvo.Game;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

public sealed class FootstepTests
{
    [Theory]
    [InlineData("Porch/Centre", "Aspalt")]
    [InlineData("Store/Centre", "Wood")]
    [InlineData("Cellar/Centre", "Terror")]
    public void HerStepsSoundOfTheFloorOncePerStep(string place, string floor)
    {
        using var game = At(place, KillerAway);
        var steps = new List<(long Frame, string Clip)>();
        game.Player.Owner.Require<SpineFootstepAudioController>().FootstepAction +=
            (clip, _) => steps.Add((Time.Frame, clip.Name));

        game.Hold(Key.D).Wait(1.5).Release(Key.D);
        Assert.NotEmpty(steps);
        Assert.All(steps, step => Assert.StartsWith($"Footstep_{floor}_", step.Clip));
        // Two sounds within one frame would mean a step was heard twice, so the frames must all
        // differ.
        Assert.Equal(steps.Count, steps.DistinctBy(step => step.Frame).Count());
    }
}
