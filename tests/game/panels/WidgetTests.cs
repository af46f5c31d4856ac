/*
 * Checks the behaviour shared by menus and small widgets: focus by key and pointer, the sound of a
 * moving focus, fades and double clicks. The menu tests start Ask as a routine and read
 * SelectedIndex while it waits for an answer. The fade and double click tests add a small object
 * to the scene and call its component directly.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void AMenuSoundsOnlyWhenTheFocusMovesAndForgetsAnOptionHiddenUnderAnotherPanel()
    {
        using var game = TestGame.Booted();
        var hovers = 0;
        // Sounds are counted through the log: a line counts when it names both the one-shot call
        // and the menu clip.
        Log.InfoSink = line => hovers += line.Contains("PlayOneShotSFX", StringComparison.Ordinal)
            && line.Contains(OrvoDefine.AudioClip.MenuMove, StringComparison.Ordinal) ? 1 : 0;
        var menu = game.UI.DialogueSelectButtonGroupUI;
        game.UI.StartRoutine(menu.Ask(["Stay", "Go", "Wait"], canClose: false, startIndex: 0));
        // With Option1 hidden, the first Down goes from 0 to 2 and the second finds nowhere to go.
        // Two presses therefore make one sound.
        game.WaitFor(menu).Find("Option1").SetActive(false);

        game.Press(Key.Down, Key.Down);
        Assert.Equal((2, 1), (menu.SelectedIndex, hovers));
        // The focus is already on this option, so pointing at it must stay silent.
        game.PointAt("Option2");
        Assert.Equal(1, hovers);
        game.PointAt("Option0");
        Assert.Equal((0, 2), (menu.SelectedIndex, hovers));

        game.UI.AlarmBoxUI.Show();
        // The focused option vanishes while the other panel is on top. When the menu returns it
        // must report -1, no selection, instead of keeping index 0.
        game.WaitFor(game.UI.AlarmBoxUI).Find("Option0").SetActive(false);
        game.UI.AlarmBoxUI.Hide();
        game.WaitFor(menu).Step(2);
        Assert.Equal(-1, menu.SelectedIndex);
    }

    /// <summary>A mouse left lying on the screen must not show a second cursor beside the one the keys move.</summary>
    [Fact]
    public void AStillPointerTakesNoFocusFromTheKeysUntilItMoves()
    {
        using var game = TestGame.Booted();
        var menu = game.UI.DialogueSelectButtonGroupUI;
        game.UI.StartRoutine(menu.Ask(["Stay", "Go", "Wait"], canClose: false, startIndex: 0));
        game.WaitFor(menu).PointAt("Option2");
        // The pointer still rests on Option2, yet the key moves the focus to 1 and it has to stay
        // there.
        game.Press(Key.Up);
        Assert.Equal(1, menu.SelectedIndex);

        // The box covers the pointer and goes, so that the list comes up again under it.
        game.UI.AlarmBoxUI.Show();
        game.WaitFor(game.UI.AlarmBoxUI).UI.AlarmBoxUI.Hide();
        // Twenty frames give a resting pointer time to steal the focus, if it were going to.
        game.WaitFor(menu).Step(20);
        Assert.Equal(1, menu.SelectedIndex);

        game.PointAt(game.Find<Rect>("Option2").ScreenPointAt(new(0.6f)));
        Assert.Equal(2, menu.SelectedIndex);
    }

    [Fact]
    public void AFadeTakesItsTimeInRealTimeAndStartsAgainFromNothing()
    {
        using var game = TestGame.Booted();
        Scenes.Add(TestRun.Objects("{ name: Content, CanvasGroup: { alpha: 0 }, UIFadeContent: { canvasGroup: . } }"));
        var (fade, group) = (game.Find<UIFadeContent>("Content"), game.Find<CanvasGroup>("Content"));
        // Scaled time stands still, so any progress of the fade comes from real time.
        Time.Scale = 0;

        fade.Initialize();
        fade.Show();
        game.Wait(0.5);
        // After 0.5 seconds the fade is nearly done but takes no input. It is complete by 0.65,
        // and the group becomes interactable with it.
        Assert.Equal((true, false), (group.Alpha is > 0.7f and < 1, group.Interactable));
        game.Wait(0.15);
        Assert.Equal((1, true), (group.Alpha, group.Interactable));

        fade.Hide();
        game.Wait(0.3);
        // Show interrupts a Hide that is under way. An alpha of at most 0.1 one frame later proves
        // that the fade restarts from zero and does not go on from where Hide had got to.
        fade.Show();
        game.Step();
        Assert.InRange(group.Alpha, 0, 0.1f);
    }

    [Theory]
    [InlineData("A B B", "no no yes")]
    [InlineData("A A A", "no yes no")]
    public void ASecondClickOnTheSameThingIsADoubleClick(string clicked, string doubles)
    {
        using var game = TestGame.Booted();
        Scenes.Add(TestRun.Objects("{ name: Clicks, UIDoubleClickContent: {} }"));
        var clicks = game.Find<UIDoubleClickContent>("Clicks");
        var things = new Dictionary<string, object> { ["A"] = new(), ["B"] = new() };
        // The query runs once, in click order, when the answers are joined. That order matters
        // because each call changes what the next one is compared with.
        var answers = clicked.Split(' ').Select(target => clicks.SetDoubleClick(things[target]) ? "yes" : "no");
        Assert.Equal(doubles, string.Join(' ', answers));
    }
}
