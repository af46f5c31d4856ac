/*
 * Checks how panels stack, close and take input, using two small panels added to a booted game as
 * well as its own alarm box and black cover. CountingPanel counts the cancel presses that reach
 * it, which shows which panel got a key, and can close itself while it is being opened.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class PanelStackTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    public PanelStackTests() => Scenes.Add(TestRun.Objects("""
        - for: { name: [Under, Over] }
          name: $name
          active: false
          CanvasGroup: { alpha: 0, interactable: false }
          CountingPanel: {}
        """));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheTopPanelTakesInputAndThePressThatClosesItGoesNoFurther()
    {
        var (under, over) = (_game.Find<CountingPanel>("Under"), _game.Find<CountingPanel>("Over"));
        // Game time stands still for the whole test, so panels have to open and close without it.
        Time.Scale = 0;
        over.Show();
        _game.Step();
        under.Show();
        _game.WaitFor(under);
        // Shown a second time while under lies above it, which must bring it back to the top. One
        // press of Q then closes it, and under takes input again without having seen that press.
        over.Show();
        _game.WaitFor(over).Press(Key.Q);

        Assert.Equal((1, 0), (over.Cancels, under.Cancels));
        Assert.True(under.IsControllable);
        Assert.False(_game.Wait(0.2).Find("Over").ActiveSelf);
    }

    [Fact]
    public void APanelThatClosesItselfWhileOpeningEndsHiddenAndADestroyedOneLeavesTheList()
    {
        var (under, over) = (_game.Find<CountingPanel>("Under"), _game.Find<CountingPanel>("Over"));
        under.Show();
        over.RefusesToOpen = true;
        // ShowProcess calls Hide in the middle of opening; the panel must end inactive and leave
        // under as the current one.
        over.Show();
        _game.Wait(0.5);
        Assert.False(over.Owner.ActiveSelf);
        Assert.Same(under, _game.UI.CurrentUI);

        under.Owner.Destroy();
        Assert.Null(_game.UI.CurrentUI);
    }

    [Theory]
    [InlineData(Key.Enter, false, "yes")]
    [InlineData(Key.Escape, false, "no")]
    [InlineData(Key.Q, true, "")]
    public void TheAlarmBoxRunsOneAnswerAndAHiddenAnswerCannotBeGiven(Key key, bool hidesNo, string expected)
    {
        var (box, answer) = (_game.UI.AlarmBoxUI, "");
        box.Show();
        box.SetAlarmBoxView("Sure?", "Yes", "No", () => answer += "yes", () => answer += "no", isHiding_QButton: hidesNo);
        // The key is pressed twice and the answers are appended, so an answer that ran twice would
        // read "yesyes". With the no-button hidden, Q does nothing and the box stays open.
        _game.WaitFor(box).Press(key, key);
        Assert.Equal((expected, hidesNo), (answer, box.IsCurrentUI));
    }

    [Fact]
    public void ACoverFadeFromHalfWayTakesHalfItsTime()
    {
        var cover = _game.UI.TopBlackCoverUI;
        cover.Show();
        cover.CoverImageAlpha = 0.5f;
        var start = _game.Host.Seconds;
        // Two seconds is the time of a full fade; from an alpha of 0.5 half the way is left, so it
        // takes one.
        var fade = cover.StartRoutine(cover.FadeInCoroutine(2));
        _game.WaitUntil(() => fade.IsDone, "the fade");
        Assert.Equal(1, _game.Host.Seconds - start, 0.05);
        Assert.Equal(1, cover.CoverImageAlpha);
    }

    private sealed class CountingPanel : BaseUI
    {
        public int Cancels { get; private set; }

        public bool RefusesToOpen { get; set; }

        /// <summary>
        /// Counts before hiding, so a press is recorded even though it closes the panel.
        /// </summary>
        protected override void OnFirstFrame() => OnAction(InputManager.EAction.Cancel, () =>
        {
            Cancels++;
            Hide();
        });

        protected override void ShowProcess()
        {
            if (RefusesToOpen)
            {
                Hide();
            }
        }
    }
}
