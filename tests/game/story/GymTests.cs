/*
 * Runs the gym scene through its court, library, catwalk and heart, timing both the escapes and
 * the deaths. At loads the scene with the needed quests cleared and puts the player at a named
 * place, and two further helpers carry on from there to the start of a set piece. Hold finishes a
 * task that needs a held key. Dies waits for the paused panel, which is how these tests recognise
 * a death.
 */
using Orvo.Game;
using static Orvo.Tests.StoryGame;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

/// <summary>The gym's set pieces as shipped, and above all the ways to lose them, which no playthrough takes.</summary>
public sealed class GymTests
{
    /// <summary>
    /// Seconds until the library door gives. The tests place their waits around this value, so it
    /// has to agree with the scene.
    /// </summary>
    private const double LibraryTime = 60;

    /// <summary>
    /// Looked up anew on each use, so it belongs to the game now running.
    /// </summary>
    private static GymMonsterController GymWarden => The<GymMonsterController>("GymWarden");

    [Fact]
    public void WalkingStraightAcrossTheCourtIsFatal()
    {
        using var game = At("Court/Entrance");
        // Right is never let go, so after the key press she goes on walking into the open.
        game.Hold(Key.Right).WaitUntil(() => game.Player.IsCareful, "his rounds").Wait(5).Press(Key.E);

        Dies(game, within: 25);
    }

    [Fact]
    public void TheLitMirrorStopsTheCountdownAndOpensTheDoors()
    {
        using var game = TrappedInLibrary();
        Hold(game, "Library/Sheet", "Q_Gym_Sheet");
        Hold(game, "Library/Crank", "Q_Gym_Shutter");
        // The lighter must be out before the mirror can be lit, so F comes ahead of the walk.
        game.Press(Key.F).Wait(1).WalkTo("Library/Glass").Hold(Key.E).Wait(4).Release(Key.E).Wait(10).Read();
        Assert.True(IsClear("Q_Gym_Mirror"));
        Assert.False(game.UI.TimerUI.Owner.ActiveSelf);

        // Waits the full countdown once more. A timer that was merely hidden would run out here
        // and bring him in.
        game.Wait(LibraryTime).Use("Library/ToPool").Wait(1);

        Assert.False(GymWarden.Owner.ActiveSelf);
        Assert.Equal("Pool", game.Room());
    }

    /// <summary>
    /// Of the three places, the cabinet alone ends in her being seized. At the other two she dies
    /// without that state.
    /// </summary>
    [Theory]
    [InlineData("Library/ToChanging", false)]
    [InlineData("Library/Sheet", false)]
    [InlineData("Library/Cabinet", true)]
    public void WhenTheLibraryDoorGivesHeHasHerWhereverSheIs(string spot, bool isDraggedOut)
    {
        using var game = TrappedInLibrary();
        var door = The<IronDoorController>("IronDoor");
        var start = Time.Elapsed;
        // The walk uses up part of the countdown, so it is taken off the wait: after 8 seconds of
        // walking, 60 - 1.5 - 8 leaves 50.5. One second of holding the key then ends about half a
        // second before the door gives, while it is breaking.
        game.WalkTo(spot).Wait(LibraryTime - 1.5 - (Time.Elapsed - start)).Hold(Key.E).Wait(1);
        Assert.True(door.CompareState(IronDoorController.EState.Breaking));

        game.WaitUntil(() => door.CompareState(IronDoorController.EState.Bronken), "the door to give", 1);
        var wasSeized = false;
        // The flag is set inside the condition, which is tried again as the game runs. The wait
        // ends at the seizure or at the death screen, whichever comes first.
        game.WaitUntil(
            () => (wasSeized |= game.Player.CurrentState is PlayerController.PlayerStateCapturedKiller)
                || game.UI.PausedUI.Owner.ActiveSelf,
            "the end");

        Assert.Equal(isDraggedOut, wasSeized);
        Dies(game, within: 15);
        // The key was still held when the door gave, and the unfinished task must not count as
        // done.
        Assert.False(IsClear("Q_Gym_Sheet"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLastRunIsWonByRunningAndLostByWalking(bool runs)
    {
        using var game = OnTheCatwalk();
        // The keys stay down through the dialogue and after it, so she is moving from the moment
        // she is free.
        game.Hold(runs ? [Key.Right, Key.LeftShift] : [Key.Right]).WaitFor(game.UI.DialogueUI).Read();
        if (runs)
        {
            var skylight = game.Find("Rafters/Skylight");
            // Within 200 units the skylight is in reach while she is still running towards it.
            game.WaitUntil(() => game.Player.Owner.X > skylight.X - 200, "the skylight", 40).Press(Key.E).Wait(1);
            Assert.Equal("Roof", game.Room());
        }
        else
        {
            Dies(game, within: 25);
        }
    }

    [Fact]
    public void TheWaterTakesHerIfSheStays()
    {
        using var game = OnTheCatwalk();
        // She may stand still for 40 seconds unharmed, but not for 12 more, which brackets the
        // rise of the water.
        Assert.True(game.Wait(40).Player.IsControllable);

        Dies(game, within: 12);
    }

    /// <summary>
    /// Each case adds to the quests of the one before, following the heart from closed to open to
    /// ashes.
    /// </summary>
    [Theory]
    [InlineData("Closed", "Q_Gym_Axe")]
    [InlineData("Open", "Q_Gym_Axe", "Q_Gym_HeartOpen")]
    [InlineData("Ashes", "Q_Gym_Axe", "Q_Gym_HeartOpen", "Q_Gym_Asleep", "Q_Gym_HeartStilled")]
    public void ALoadedGameFindsTheHeartAsItWasLeft(string animation, params string[] quests)
    {
        using var game = At("Heart/Save", quests);

        // The scene holds several figures of the heart, and exactly one may be live, or Single
        // fails.
        var shown = game.Find("Heart").GetAllInChildren<SkeletonRenderer>().Where(figure => figure.IsLive);

        Assert.Equal(animation, Assert.Single(shown).AnimationName);
    }

    /// <summary>
    /// Hiding is marked as known so that its lesson does not interrupt. The opening dialogue is
    /// read before she is moved, since she must be free first.
    /// </summary>
    private static TestGame At(string place, params string[] quests) => TestGame
        .In(SceneSettingManager.EScene.Gym, [.. quests, .. Abilities, HidingIsKnown, "Q_40018"])
        .Started(game => game.Wait(1).Read().Wait(1).WaitUntilFree().PlaceAt(place).Wait(0.5));

    private static TestGame TrappedInLibrary() => At("Library/Trap").Started(game => game.Read());

    private static TestGame OnTheCatwalk() => At("Rafters/Start").Started(game => game.Read().Wait(0.5).WaitUntilFree());

    /// <summary>
    /// Waits for the quest itself and not for a fixed time, so it works for rings of different
    /// lengths. The quest's name also labels a timeout.
    /// </summary>
    private static void Hold(GameRun game, string spot, string quest) =>
        game.WalkTo(spot).Wait(0.1).Hold(Key.E).WaitUntil(() => IsClear(quest), quest).Release(Key.E).Wait(0.5).Read();

    private static void Dies(GameRun game, double within) =>
        game.WaitUntil(() => game.UI.PausedUI.Owner.ActiveSelf, "the death screen", within);
}
