/*
 * Checks which event the director runs, and when, for spots the player stands in, walks into,
 * presses, holds or drags on. With builds a small scene from a layout text, optionally with quests
 * already cleared. The tests then steer her by input and read the outcome from quests, the current
 * room or the director itself. Since events run over several frames, most steps end by waiting
 * until she is free again.
 */
using Orvo.Game;
using R3;
using static Orvo.Tests.StoryGame;

namespace Orvo.Tests;

public sealed class DirectorTests
{
    /// <summary>
    /// With equal priority the spot reached first wins, though the second is the one being used.
    /// Priority 1 on the second beats the default. In the last two cases the first event cannot
    /// run, for want of the light or its switch, and even priority 5 does not help it.
    /// </summary>
    [Theory]
    [InlineData("", "", "Q_Test_Key")]
    [InlineData("", "priority: 1", "Q_Test_Lever")]
    [InlineData("needs: Light", "", "Q_Test_Lever")]
    [InlineData("switch: Switch_Test_Leave, priority: 5", "", "Q_Test_Lever")]
    public void TheHighestEventThatCanRunWinsAndATieGoesToTheSpotEnteredFirst(string first, string second, string cleared)
    {
        using var game = With($$"""
            { use: quest, name: First, x: 500, id: Q_Test_Key, auto: false, {{first}} },
            { use: quest, name: Second, x: 600, id: Q_Test_Lever, auto: false, {{second}} }
            """);

        game.Use("Second").WaitUntilFree();

        // Comparing the whole list also proves that the losing event did not run.
        Assert.Equal([cleared], new[] { "Q_Test_Key", "Q_Test_Lever" }.Where(IsClear));
    }

    /// <summary>Held for several frames, or shorter than one, the press that ends the line is over with it.</summary>
    [Theory]
    [InlineData("E", 0)]
    [InlineData("E", 0.1)]
    [InlineData("click", 0)]
    [InlineData("click", 0.1)]
    public void ThePressThatClosesALookDoesNotOpenTheNextSpot(string how, double hold)
    {
        // The spots are 60 apart, so that a press leaking out of the first look would find the
        // other one in reach.
        using var game = With("""
            { use: look, name: Crack, x: 0, id: Dialogue_Test_Line }, { use: look, name: Other, x: 60, id: Dialogue_Test_Leave }
            """);
        var box = game.UI.DialogueUI;
        game.Press(Key.E).WaitUntil(() => box.IsCurrentUI, "the look").Wait(1);

        if (how == "E")
        {
            game.Hold(Key.E).Wait(hold).Release(Key.E);
        }
        else
        {
            game.PointerDown(new Vector2(640, 360)).Wait(hold).PointerUp();
        }

        // A leaked press gets half a second to show itself as a running event or an open box.
        game.Wait(0.5);
        Assert.Null(Director.RunningEvent);
        Assert.False(game.UI.IsOpenedUI(box));
    }

    [Fact]
    public void AutoPlayEventsChainByOrderOnceAVisit()
    {
        // The events are listed out of order on purpose. The higher orderInEvent runs first, so 5,
        // 4, 2 gives first, second, third.
        using var game = With("""
            { use: spot, name: Zone, x: 600, auto: true, priority: 1,
              EventCharging#third: { isAutoPlay: true, orderInEvent: 2 },
              EventActivate#first: { isAutoPlay: true, orderInEvent: 5, questID: Q_Test_Key },
              EventActivate#second: { isAutoPlay: true, orderInEvent: 4, questID: Q_Test_Lever, isFade: true,
                                      isPlayOnceInScene: true } }
            """);
        var played = new List<string>();
        QuestManager.Instance.QuestClearCallback += played.Add;
        // The charging event clears no quest, so it is recorded by watching the running event each
        // frame. Dropping repeated values makes one run count once, however many frames it lasts.
        using var watch = game.Find("Here").EveryFrame().Select(_ => Director.RunningEvent).DistinctUntilChanged()
            .Subscribe(running => played.AddRange(running is EventCharging ? ["third"] : []));

        game.WalkTo("Zone").WaitUntilFree().Wait(1);
        Assert.Equal(["Q_Test_Key", "Q_Test_Lever", "third"], played);

        // She has to leave the zone and enter it again for a new visit. Quests already cleared add
        // nothing to the list, so it grows by the charging event alone.
        game.WalkTo("Here/Centre").WalkTo("Zone").WaitUntilFree();
        Assert.Equal(["Q_Test_Key", "Q_Test_Lever", "third", "third"], played);
    }

    [Fact]
    public void TakingOutTheLighterStartsTheEventThatWaitedForIt()
    {
        // She owns the lighter but has not taken it out. She already stands in the spot, so the
        // event must start without her entering it anew.
        using var game = With("{ use: quest, id: Q_Test_Key, needs: Light }", OrvoDefine.UniqueQuestID.LightOpenQuestID);
        Assert.False(IsClear("Q_Test_Key"));

        game.Press(Key.F).Wait(2);

        Assert.True(IsClear("Q_Test_Key"));
    }

    /// <summary>
    /// The ring takes one second, and the two times fall on either side of it.
    /// </summary>
    [Theory]
    [InlineData(0.7, false)]
    [InlineData(1.3, true)]
    public void TheRingMustBeHeldToItsEnd(double held, bool runs)
    {
        using var game = With("{ use: quest, id: Q_Test_Key, auto: false, hold: 1 }");

        game.Hold(Key.E).Wait(held).Release(Key.E).WaitUntilFree();

        Assert.Equal(runs, IsClear("Q_Test_Key"));
        // The mark for playing once is set on completion only, so a ring let go too early can be
        // tried again.
        Assert.Equal(runs, Director.IsPlayOnceInGameEventClear("Once_Q_Test_Key"));
    }

    [Fact]
    public void ADoorAnswersToKeyPadAndPointer()
    {
        using var game = With("{ use: door, to: There/Back }");
        // The first short wait lets the event begin. Without it she would still count as free, and
        // the room would be read before she had moved.
        string Room() => game.Wait(0.1).WaitUntilFree().Wait(0.3).Room()!;
        game.Press(Key.E);
        Assert.Equal("There", Room());
        game.Press(PadButton.South);
        Assert.Equal("Here", Room());
        game.Click("Here/Door/EventSpriteController");
        Assert.Equal("There", Room());
    }

    /// <summary>The spot takes in where she stands, so a drag to walk her often begins on it.</summary>
    [Theory]
    [InlineData(new int[0], "There", 0)]
    [InlineData(new[] { 4 }, "There", 0)]
    [InlineData(new[] { 60 }, "Here", 1)]
    [InlineData(new[] { -60 }, "Here", -1)]
    [InlineData(new[] { 60, 0 }, "Here", 1)]
    public void ADragThatBeginsOnASpotWalksAndOnlyATapUsesIt(int[] moves, string room, int walked)
    {
        using var game = With("{ use: door, to: There/Back }");
        var spot = Camera.Main!.WorldToScreen(game.Find("Here/Door/EventSpriteController").Position.XY());
        var from = game.Player.Owner.X;
        game.PointAt(spot).PointerDown(spot).Wait(0.1);
        foreach (var move in moves)
        {
            game.PointAt(spot + new Vector2(move, 0)).Wait(0.4);
        }

        // Rounding first keeps a tiny drift from counting as a step. The direction is taken before
        // the release, because a tap then moves her to another room.
        var moved = Math.Sign(MathF.Round(game.Player.Owner.X - from));
        game.PointerUp().Wait(0.1).WaitUntilFree().Wait(0.3);
        Assert.Equal((room, walked), (game.Room(), moved));
    }

    [Fact]
    public void ALockedDoorSaysSoUntilItsSwitchTurns()
    {
        using var game = With("""
            { use: door, to: There/Back, switch: Switch_Test_Unlocked, otherwise: Dialogue_Test_Locked },
            { use: quest, x: 600, id: Q_Test_Key }
            """);

        game.Press(Key.E).WaitFor(game.UI.DialogueUI).Read();
        // Clearing the quest at the second spot is what turns the door's switch, so the same door
        // now lets her through.
        game.WalkTo("Quest").Use("Here/Door").WaitUntilFree();

        Assert.Equal("There", game.Room());
    }

    [Fact]
    public void ASwitchDoesNotBringBackWhatHasPlayedOnce()
    {
        using var game = With(
            "{ use: note, id: Dialogue_Test_Line, switch: Switch_Test_Valve }, { use: quest, x: 600, id: Q_Test_Key }");

        // Reading the note uses it up before the quest turns its switch. Walking back must then
        // find neither an event to run nor the picture.
        game.Press(Key.E).Read().WalkTo("Quest").WalkTo("Note").Wait(0.1);

        Assert.False(Director.CanExcuteEvent);
        Assert.False(game.Find("Note/Picture").ActiveInHierarchy);
    }

    [Fact]
    public void AnExitAsksAndItsSpotIsForgottenWithItsScene()
    {
        using var game = With("{ use: exit, scene: Test, id: Dialogue_Test_Leave, go: Switch_Test_Leave }");
        var exit = game.Find<EventTrigger>("Exit");

        game.Press(Key.E).Choose(0).Read();
        // Option 0 declines, so the scene and its trigger are still there to be asked again.
        Assert.False(exit.IsDestroyed);
        game.Wait(0.1).Press(Key.E).Choose(1).Wait(2).Press(Key.E).Wait(1).WaitUntilFree();

        Assert.True(exit.IsDestroyed);
        // The director outlives the scene, so it has to let go of a trigger destroyed with it and
        // be ready for the next.
        Assert.Null(Director.TargetEventTrigger);
        Assert.Equal(EventManager.EState.Ready, Director.State);
    }
}
