/*
 * Plays the quick time check and the hold ring with simulated input and compares what each panel
 * reports at its end. Each test boots a game, starts a panel's coroutine on the UI and then drives
 * keys and waits. The arrows are read from the running check, so the test follows whatever
 * directions it shows.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class QuickTimePanelTests
{
    [Theory]
    [InlineData("all", true)]
    [InlineData("too slow", false)]
    [InlineData("wrong", false)]
    [InlineData("two at once", false)]
    public void ACheckIsPassedOnlyByEveryArrowInTime(string play, bool passes)
    {
        using var game = TestGame.Booted();
        var check = game.UI.QuickTimeEventUI;
        var running = game.UI.StartRoutine(check.QuickTimeEventCoroutine(QuickTimeEventUI.EQuickTimeEventLevel.Level3));
        Key[] keys = [.. check.Arrows.Select(PanelPlayer.KeyOf)];
        // The wrong key lies on the other axis from the third arrow: Up or Down gives Left, Left
        // or Right gives Up. Pressed together, the two therefore form a diagonal and do not cancel
        // out.
        var other = keys[2] is Key.Up or Key.Down ? Key.Left : Key.Up;

        game.Press(keys[..2]);
        switch (play)
        {
            case "too slow":
                game.Wait(2);
                break;
            case "wrong":
                game.Press(other);
                break;
            case "two at once":
                Together(game, keys[2], Enum.Parse<PadButton>($"{other}"));
                break;
            default:
                // A pause of 1.5 seconds still passes while 2 seconds fails, so these two cases
                // bracket the time allowed.
                game.Wait(1.5);
                break;
        }
        game.Press(keys[2]).WaitUntil(() => running.IsDone, "the verdict", 1.1);

        Assert.Equal((passes, false), (check.Result, check.IsCurrentUI));
    }

    [Theory]
    [InlineData(0.9, 1, false)]
    [InlineData(1.1, 1, true)]
    [InlineData(1.1, 0, false)]
    public void TheRingHasToBeHeldForItsWholeTime(double held, float timeScale, bool isDone)
    {
        using var game = TestGame.Booted();
        // With a scale of 0, even 1.1 real seconds leave the ring undone, because it fills in
        // scaled time.
        Time.Scale = timeScale;
        game.Hold(Key.E).UI.StartRoutine(game.UI.WheelUI.WheelCoroutine(Vector3.Zero, 1, null));
        game.Wait(held).Release(Key.E);

        Assert.Equal((isDone, false), (game.UI.WheelUI.IsDone, game.UI.WheelUI.Owner.ActiveSelf));
    }

    // Two keys would merge into one direction, as a stick's diagonal does.
    private static void Together(GameRun game, Key key, PadButton button)
    {
        game.Host.Send(InputEvent.ForPad(button, down: true));
        game.Press(key).Release(button);
    }
}
