/*
 * Checks that an IMonsterEnterAction in the room runs when the killer reaches it and not when the
 * player does, with Bell counting the calls.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class MonsterEnterActionTests
{
    [Fact]
    public void TheKillerSetsItOffAndThePlayerDoesNot()
    {
        using var game = WorldPlay.At("Porch/Centre");
        var bell = game.Find("Hall/Tripwire").GetOrAdd<Bell>();

        game.PlaceAt("Hall/Tripwire").Wait(seconds: 0.2);
        Assert.Equal(0, bell.Rings);

        // Only his X changes, which sets him on the tripwire directly.
        game.Killer.Owner.Position = game.Killer.Owner.Position with { X = bell.Owner.X };
        game.WaitUntil(() => bell.Rings == 1, "the bell", seconds: 1);
    }

    public sealed class Bell : Component, IMonsterEnterAction
    {
        public int Rings { get; private set; }

        public void Action() => Rings++;
    }
}
