/*
 * Checks how stamina, timed effects and the flash change over seconds of real play, with a player
 * in a scene and the killer kept away. Each test sets the vitals, lets the game run with Wait and
 * compares the numbers. It also covers the states in which time must not count: paused, not
 * attackable, or leaving for the main menu.
 */
using Orvo.Game;
using static Orvo.Game.StateManager;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

public sealed class VitalsTimerTests
{
    [Theory]
    [InlineData("standing", "", 60)]
    [InlineData("standing", "refreshed", 120)]
    [InlineData("running", "", -120)]
    [InlineData("running", "refreshed", -120)]
    [InlineData("running", "energized", 0)]
    [InlineData("paused", "", 0)]
    public void ASecondChangesHerStamina(string doing, string effect, int change)
    {
        using var game = At("Hall/Centre", KillerAway);
        var vitals = game.Vitals;
        // Written straight into the timer; ten outlasts the one second measured, so the effect
        // cannot run out halfway.
        vitals.Refreshed.ReactivePropertyTime.Value = effect == "refreshed" ? 10 : 0;
        vitals.Energized.ReactivePropertyTime.Value = effect == "energized" ? 10 : 0;
        if (doing == "running")
        {
            game.Hold(Key.Right, Key.LeftShift);
        }
        else if (doing == "paused")
        {
            game.Press(Key.Escape);
        }

        // Set after the keys, so that frames spent on pressing them do not count. From 500 a
        // change of 120 either way stays above 300, where panting would begin.
        vitals.CurrentSP = 500;
        game.Wait(1);

        Assert.Equal(500 + change, vitals.CurrentSP);
    }

    [Fact]
    public void EffectsRunTheirCourseOnlyWhileSheIsInPlay()
    {
        using var game = At("Hall/Centre", KillerAway);
        var vitals = game.Vitals;
        vitals.Wounded.Start();
        vitals.Poisoned.Start();
        vitals.Refreshed.Start();
        vitals.Energized.Start();
        AssertTicksAfterThreeSeconds(3);

        game.Player.IsAttackable = false;
        AssertTicksAfterThreeSeconds(3);
        game.Player.IsAttackable = true;

        game.Press(Key.Escape).WaitFor(game.UI.PausedUI);
        AssertTicksAfterThreeSeconds(3);

        // The cover takes longer than a tick to close on her.
        game.UI.PausedUI.Hide();
        SceneSettingManager.Instance.MoveMainMenuScene();
        AssertTicksAfterThreeSeconds(3);

        // Takes the total since the effects began, not the last three seconds: it stays 3 in the
        // later calls because no tick may be added. Three timers count down from their DebuffTime,
        // while the poison's counts up from zero.
        void AssertTicksAfterThreeSeconds(int ticks)
        {
            game.Wait(3);
            Assert.Equal(
                (WoundedBuff.DebuffTime - ticks, ticks, RefreshedBuff.DebuffTime - ticks, EnergizedBuff.DebuffTime - ticks),
                (vitals.Wounded.ReactivePropertyTime.Value, vitals.Poisoned.CurrentDamageTime,
                    vitals.Refreshed.ReactivePropertyTime.Value, vitals.Energized.ReactivePropertyTime.Value));
        }
    }

    [Fact]
    public void TheFlashDrainsOnlyInHerFreeHandAndGoesOutWhenSpent()
    {
        using var game = At("Hall/Centre", KillerAway);
        var vitals = game.Vitals;
        vitals.FlashPower = 100;
        // The first second passes unlit and costs nothing. The wait then ends at 99, and one lit
        // second takes 60 more, which leaves 39.
        game.Wait(1).Press(Key.T).WaitUntil(() => vitals.FlashPower < 100, "the drain").Wait(1);
        Assert.Equal(39, vitals.FlashPower);

        game.Player.OnOperation();
        Assert.Equal(39, game.Wait(1).Vitals.FlashPower);

        game.Player.OnIdle();
        // A full second would take 60, but 39 are left: the power stops at zero, and both the
        // equipment and the light go to None.
        game.Wait(1);
        Assert.Equal(
            (0, EEquipment.None, PlayerLightController.EState.None),
            (vitals.FlashPower, vitals.Equipment, game.Player.PlayerLightController.State.Value));
    }
}
