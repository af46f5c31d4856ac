/*
 * Checks what is left behind when a story event is cut short. Two kinds of interruption are used:
 * a capture by the killer, run through CaptureAndEscape, and a forced stop, made by calling
 * OnSurprise on the player. A test builds a stage with With or HiddenFromAHunt, starts the event
 * with E, waits until it is partly played and then interrupts it. What follows compares the
 * controls, camera, sound and menus with their state before the event.
 */
using Orvo.Game;
using static Orvo.Tests.StoryGame;

namespace Orvo.Tests;

public sealed class InterruptionTests
{
    /// <summary>
    /// The number is how long E has been held when the capture comes, so it picks the stage of the
    /// event that is cut. The locker is tried twice, at 0.2 and at 1 second, to catch two different
    /// moments.
    /// </summary>
    [Theory]
    [InlineData("use: look, id: Dialogue_Test_Line", 0.5)]
    [InlineData("use: look, id: Dialogue_Test_Leave", 1)]
    [InlineData("use: cutscene, id: Cutscene_Test", 0)]
    [InlineData("use: video, id: Test", 0)]
    [InlineData("use: door, to: There/Back", 0)]
    [InlineData("use: quest, id: Q_Test_Key, auto: false, hold: 2", 0.5)]
    [InlineData("use: focus, at: There/Back", 0.5)]
    [InlineData("use: spot, event: EventTest", 0.5)]
    [InlineData("use: locker", 0.2)]
    [InlineData("use: locker", 1)]
    [InlineData("use: loot, id: Loot_Test_Box", 0.5)]
    [InlineData("use: free-flash, id: Dialogue_Test_Cells", 0.5)]
    [InlineData("use: vending, items: Item_Water", 0.5)]
    [InlineData("use: save", 0.5)]
    [InlineData("use: operation, quest: Q_Test_Valve", 1.5)]
    public void AfterACaptureAndAnEscapeSheIsFreeAndTheEventUnspent(string spot, double seconds)
    {
        using var game = With(
            $"{{ {spot}, name: Spot, once: Once_Test }}", HidingIsKnown, OrvoDefine.UniqueQuestID.VendingTutorialQuestID);

        // The key is still down when the capture comes, and CaptureAndEscape lets go of it.
        game.Hold(Key.E).Wait(seconds);

        CaptureAndEscape(game);
        // The event was cut off before its end, so its switch must still be on for another try.
        Assert.True(game.Find<OrvoEvent>("Here/Spot").SwitchFlag);
    }

    [Fact]
    public void ACaptureAtTheBenchLeavesNoGaugeBehind()
    {
        using var game = With("{ use: craft, id: Dialogue_Test_Craft }");

        // Choose(1) reads on to the menu and takes the option at index 1; the second E then has to
        // bring up the craft screen before the capture.
        game.Press(Key.E).Choose(1).Wait(2).Press(Key.E).WaitFor(game.UI.CraftUI);

        CaptureAndEscape(game);
    }

    [Fact]
    public void ACaptureAtAChoiceLeavesNoMenuBehind()
    {
        using var game = With("{ use: talk, id: Dialogue_Test_Choice }");

        game.Press(Key.E).Read();
        // Read also returns when the player is free, so this makes sure that it stopped at an open
        // choice.
        Assert.True(game.UI.DialogueSelectButtonGroupUI.IsControllable);

        CaptureAndEscape(game);
    }

    [Fact]
    public void ACaptureInHidingDuringACheckLeavesNoArrowsBehind()
    {
        using var game = HiddenFromAHunt("A");

        game.WaitForCheck();

        CaptureAndEscape(game);
        Assert.False(game.Player.IsHide);
    }

    [Fact]
    public void ACaptureAsTheLootIsTakenDoesNotLeaveASecondOne()
    {
        using var game = With("{ use: loot, id: Loot_Test_Box }");

        // No wait follows the hold, so the capture falls right as the loot is being taken.
        game.Press(Key.E).WaitFor(game.UI.LootingUI).Hold(Key.E);

        CaptureAndEscape(game);
        Assert.True(InventoryManager.Instance.IsLootingClear("Loot_Test_Box"));
    }

    [Theory]
    [InlineData("use: door, to: There/Back", 0.15)]
    [InlineData("use: quest, id: Q_Test_Key, auto: false, fade: true", 0.5)]
    [InlineData("use: cutscene, id: Cutscene_Test", 2)]
    [InlineData("use: video, id: Test", 2)]
    [InlineData("""
        use: spot, event: EventSpineAction,
        EventSpineAction: { playerActionDataList: [{ playerAction: Walk, moveWaypoint: Here/EastEnd }] }
        """, 0.5)]
    public void AForcedStopLiftsTheCoverOfAnEventThatNoCaptureCouldInterrupt(string spot, double seconds)
    {
        using var game = With($"{{ {spot} }}");
        game.Press(Key.E).Wait(seconds);
        // Without this the later check of IsAttackable would prove nothing, as she might have been
        // open to attack all along.
        Assert.False(game.Player.IsAttackable);

        game.Player.OnSurprise();

        // No time passes between the stop and these two checks, so the cover must lift within the
        // call itself.
        Assert.Same(game.UI.MainUI, game.UI.CurrentUI);
        Assert.True(game.Player.IsAttackable);
        var (audio, options) = (AudioManager.Instance, SaveManager.Instance.OptionSaveData);
        // The volumes get 1.5 seconds to return to the player's own settings, which is why they
        // are compared with the options and not with fixed numbers.
        game.Wait(1.5);
        Assert.Equal((options.VolumeBGM, options.VolumeSFX), (audio.VolumeBGM, audio.VolumeSFX));
        Assert.DoesNotContain(
            audio.Owner.GetAllInChildren<AudioSource>(), source => source is { IsPlaying: true, Group: MixerGroup.Movie });
    }

    [Theory]
    [InlineData("""
        use: spot, event: EventSpineAction,
        EventSpineAction: { playerActionDataList: [{ playerAction: Walk, moveWaypoint: Here/EastEnd }] }
        """, 2.5)]
    [InlineData("use: talk, id: Dialogue_Test_Choice", 2.5)]
    [InlineData("use: craft, id: Dialogue_Test_Craft", 2.5)]
    [InlineData("use: look, id: Dialogue_Test_Line", 0.5)]
    public void AfterAForcedStopHerHeartBeatsAsLoudAsBefore(string spot, double seconds)
    {
        using var game = With($"{{ {spot} }}");
        // Empty stamina makes the heartbeat loud enough to measure; the check below demands more
        // than 0.5.
        game.Vitals.CurrentSP = 0;
        var heart = game.Player.PlayerAudioController;
        game.Wait(0.5);
        var before = heart.HeartbeatVolume;
        Assert.True(before > 0.5);

        game.Press(Key.E).Wait(seconds);
        // Proves that the event did lower the heartbeat, so that the last comparison tests a real
        // recovery.
        Assert.True(heart.HeartbeatVolume < before, "The event did not hush her heart.");
        game.Player.OnSurprise();

        game.Wait(2.5);
        Assert.Equal(before, heart.HeartbeatVolume, tolerance: 0.001);
    }

    [Fact]
    public void AnEventThatStartsWhileHerHeartComesBackLeavesItAsLoudAsItWasComing()
    {
        using var game = With("""
            { use: spot, event: EventSpineAction,
              EventSpineAction: { playerActionDataList: [{ playerAction: Walk, moveWaypoint: Here/EastEnd }] } }
            """);
        game.Vitals.CurrentSP = 0;
        var heart = game.Player.PlayerAudioController;
        game.Wait(0.5);
        var full = heart.HeartbeatVolume;

        // As when one event hands straight on to the next, just as the last one's talk let her heart back in.
        heart.FadeOutExhausted(PlayerAudioController.DialogueBioAudioFadeTime);
        game.Wait(2.5);
        heart.FadeInExhausted(PlayerAudioController.DialogueBioAudioFadeTime);
        // The event starts right after the fade in has begun, while the volume is still on its way
        // up. Going back to the level found at that moment would leave her heart too quiet, so the
        // last line compares with the level from before both fades.
        game.Press(Key.E).Wait(0.5);
        game.Player.OnSurprise();

        game.Wait(2.5);
        Assert.Equal(full, heart.HeartbeatVolume, tolerance: 0.001);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.5)]
    public void AForcedStopOfTheJoltLetsGoOfItsZoom(double seconds)
    {
        using var game = With("{ use: spot, event: EventTest }");
        var camera = CameraManager.Instance.Camera;
        var size = camera.OrthographicSize;

        game.Press(Key.E).Wait(seconds);
        // A smaller orthographic size is a closer view, so this shows that the zoom had begun when
        // the stop came.
        Assert.True(camera.OrthographicSize < size);
        game.Player.OnSurprise();

        game.Wait(1.5);
        Assert.Equal(size, camera.OrthographicSize);
    }

    /// <summary>
    /// Needs a running event and a player who started near x = 0. It leaves her walking right with
    /// the key still held.
    /// </summary>
    private static void CaptureAndEscape(TestGame game)
    {
        var camera = CameraManager.Instance;
        InventoryManager.Instance.Mace = 1;
        Assert.NotNull(Director.RunningEvent);

        Assert.True(game.Player.OnCapturedKiller(null, MonsterController.EAttackType.Capture));
        Assert.True(game.Player.CompareState(game.Player.StateCapturedKiller));
        // E is released first because some callers still hold it. PassCheck then answers the
        // arrows of the capture, and the walk waits for the controls.
        game.Release(Key.E).PassCheck().WaitUntilFree();
        game.Killer.OnNone();

        game.Hold(Key.Right).Wait(1.5);
        // From x = 0, passing 300 in 1.5 seconds takes an average of more than 200 units a second,
        // so a player who is stuck or slowed fails here.
        Assert.True(game.Player.Owner.X > 300, "She cannot walk.");
        Assert.Same(game.Player.Owner, camera.Target);
        Assert.Equal(8, camera.MoveFactor);
        Assert.Equal(650, camera.Camera.OrthographicSize, tolerance: 2);
        Assert.False(game.UI.WheelUI.Owner.ActiveSelf);
    }
}
