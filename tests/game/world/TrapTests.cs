/*
 * Plays the trap rooms of the Test scene and checks what each trap does to the player and where it
 * goes. Each test starts with At, which places the player, then finds its trap by path with The
 * and steps the game from one trap state to the next before reading the vitals or a position.
 * Waiting on a trap's state goes through the Until at the end, while Until with a type argument
 * watches the player or the killer instead.
 */
using Orvo.Game;
using static Orvo.Game.PlayerController;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

public sealed class TrapTests
{
    /// <summary>
    /// An evaded strike leaves all 5 hearts. Unevaded, Hanger costs one, while Crawler and Fume
    /// leave the hearts alone and set a condition.
    /// </summary>
    [Theory]
    [InlineData("Hanger", false, 4, false, false)]
    [InlineData("Hanger", true, 5, false, false)]
    [InlineData("Crawler", false, 5, true, false)]
    [InlineData("Crawler", true, 5, false, false)]
    [InlineData("Fume", false, 5, false, true)]
    public void ATrapThatIsOutHarmsWhoeverWalksIn(string name, bool evades, int hearts, bool wounded, bool poisoned)
    {
        using var game = At("Gallery/WestEnd", KillerAway);
        var trap = The<TrapController>($"Gallery/{name}");
        game.Player.Owner.X = trap.Owner.X - 500;
        // Passing through StateHide first means the StateIdle that follows has only just begun, so
        // she has the whole of it to walk the 500 units in.
        game.Until(trap, trap.StateHide).Until(trap, trap.StateIdle).Hold(Key.Right).Until(trap, trap.StateAttack)
            .Release(Key.Right);
        if (evades)
        {
            game.Press(Key.Space);
        }

        // The vitals are read only once the strike has played out.
        game.Until(trap, trap.StateHide);
        Assert.Equal((hearts, wounded, poisoned), (game.Vitals.CurrentHP, game.Vitals.Wounded.IsOn, game.Vitals.Poisoned.IsOn));
    }

    [Fact]
    public void TheMixedTrapStrikesBothWays()
    {
        using var game = At("Gallery/Mixed", KillerAway);
        var trap = The<TrapController>("Gallery/Mixed");
        var harms = new HashSet<(int Hearts, bool Wounded)>();
        for (var strikes = 0; strikes < 8; strikes++)
        {
            game.Until(trap, trap.StateAttack).Until(trap, trap.StateHide);
            harms.Add((game.Vitals.CurrentHP, game.Vitals.Wounded.IsOn));
            // Hearts and wound are put back so that each strike is measured alone; otherwise a
            // second loss would add (3, false) to the set.
            game.Vitals.CurrentHP = 5;
            game.Vitals.Wounded.Stop();
        }

        Assert.Equal([(4, false), (5, true)], harms.Order());
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(4, false)]
    public void ATrapsTimeRunsOnWhileSheIsAway(double away, bool isStillOut)
    {
        using var game = At("Gallery/WestEnd", KillerAway);
        var trap = The<TrapController>("Gallery/Hanger");
        game.Until(trap, trap.StateHide).Until(trap, trap.StateIdle).PlaceAt("Store/Centre").Wait(away)
            .PlaceAt("Gallery/WestEnd");
        Assert.Same(isStillOut ? trap.StateIdle : trap.StateHide, trap.CurrentState);
    }

    [Fact]
    public void TheTentacleGrabsOnceAVisitAndKillsIfSheDoesNotStruggle()
    {
        using var game = At("Gallery/Tentacle", KillerAway);
        // Walking out and back is still the same visit, so she must keep control.
        game.Struggle().Until<PlayerStateIdle>().Wait(2).WalkTo("Gallery/EastEnd").WalkTo("Gallery/Tentacle").Wait(0.5);
        Assert.True(game.Player is { IsControllable: true, IsAttackable: true });

        // Leaving for the Store and returning begins a new visit, and this time nobody struggles.
        game.PlaceAt("Store/Centre").PlaceAt("Gallery/Tentacle").Until<PlayerStateNone>();
        Assert.True(game.UI.PausedUI.IsCurrentUI);
    }

    [Fact]
    public void TheStalkerStrikesStopsAtItsLimitAndGoesHome()
    {
        using var game = At("Tunnel/Centre", KillerAway);
        var stalker = The<RoamingTrapController>("Tunnel/Stalker");
        game.WaitUntil(() => game.Vitals.CurrentHP == 4, "its strike").WalkTo("Tunnel/WestEnd", run: true)
            .Until(stalker, stalker.StateReturn);
        Assert.InRange(stalker.Owner.X, -600, -590);
        game.Until(stalker, stalker.StateHide);
        Assert.Equal(600, stalker.Owner.X, tolerance: 0.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStalkerComesOutForARunnerFromFurtherOff(bool runs)
    {
        using var game = At("Tunnel/WestEnd", KillerAway);
        var stalker = The<RoamingTrapController>("Tunnel/Stalker");
        Key[] keys = runs ? [Key.Right, Key.LeftShift] : [Key.Right];
        game.Hold(keys).Until(stalker, stalker.StateAppear).Release(keys);
        // The gap is read as it appears: over 1000 for a runner, at most 1000 for a walker.
        Assert.Equal(runs, stalker.Owner.X - game.Player.Owner.X > 1000);
    }

    [Theory]
    [InlineData(1, "Return", -200, -100)]
    [InlineData(4, "Idle", 600, 600)]
    public void TheStalkerWalksHomeWhileSheIsAway(double away, string state, float fromX, float toX)
    {
        using var game = At("Tunnel/Centre", KillerAway);
        var stalker = The<RoamingTrapController>("Tunnel/Stalker");
        // Leaving only once it is at its limit near -600 fixes where the walk home starts: one
        // second brings it to between -200 and -100, four to its home at 600.
        game.WaitUntil(() => game.Vitals.CurrentHP == 4, "its strike").Hold(Key.Left, Key.LeftShift)
            .WaitUntil(() => stalker.Owner.X < -599, "its limit").Release(Key.Left, Key.LeftShift);
        game.PlaceAt("Store/Centre").Wait(away).PlaceAt("Tunnel/WestEnd");
        Assert.EndsWith(state, stalker.CurrentState!.GetType().Name);
        Assert.InRange(stalker.Owner.X, fromX, toX);
    }

    [Theory]
    [InlineData(Key.T, 5)]
    [InlineData(Key.F, 4)]
    public void OnlyTheFlashBurnsTheStalker(Key light, int hearts)
    {
        using var game = At("Tunnel/WestEnd", KillerAway);
        var stalker = The<RoamingTrapController>("Tunnel/Stalker");
        game.Vitals.FlashPower = StateManager.MaxFlashPower;

        // She has time to take the light out after it has shown itself.
        game.Hold(Key.Right).Until(stalker, stalker.StateAppear).Release(Key.Right).Wait(0.5).Press(light);
        // Either ending stops the wait, so 5 hearts afterwards mean that it died before it could
        // strike.
        game.WaitUntil(() => stalker.CurrentState == stalker.StateDie || game.Vitals.CurrentHP < 5, "the meeting");
        Assert.Equal(hearts, game.Vitals.CurrentHP);
    }
}

file static class TrapPlay
{
    /// <summary>
    /// Compares with the trap's own state object, so pass a state taken from the same trap.
    /// </summary>
    public static GameRun Until(this GameRun game, TrapController trap, TrapController.TrapState state) =>
        game.WaitUntil(() => trap.CurrentState == state, state.GetType().Name, seconds: 120);
}
