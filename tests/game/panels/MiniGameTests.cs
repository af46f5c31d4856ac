/*
 * Plays the crafting, eyes and axe mini-games from start to result, both well and badly. Crafting
 * and the axe run as routines whose Result is read once they are done, while the eyes panel is
 * shown directly and reports success through an action. Tests watch DueAction or CursorPosition to
 * time their presses and do not rely on fixed delays. InGym adds the gym panels to a booted game.
 */
using Orvo.Game;
using static Orvo.Game.CraftUI;

namespace Orvo.Tests;

public sealed class MiniGameTests
{
    /// <summary>
    /// The ways in which the simulated player answers a crafting stage.
    /// </summary>
    public enum EPlay
    {
        Right,
        RightThenWrong,
        Wrong,
        Early,
        Never,
    }

    /// <summary>
    /// In the patterns x is a tick that wants an action and - is a rest. Level3, for example, must
    /// be "-x-x-x-x-", the one string of nine ticks that fits.
    /// </summary>
    [Theory]
    [InlineData(EQuickTimeEventLevel.Level1, "^-{1,2}xx(-{1,2}x)*-{1,3}$", 8)]
    [InlineData(EQuickTimeEventLevel.Level2, "^-{1,2}x-{1,2}xx(-{1,2}x)*-{1,3}$", 9)]
    [InlineData(EQuickTimeEventLevel.Level3, "^(-x)+-$", 9)]
    public void EachLevelHasItsRhythm(EQuickTimeEventLevel level, string pattern, int length)
    {
        using var run = new TestRun();
        // The rests may be one or two ticks long, so many sequences are drawn to meet the
        // different shapes.
        for (var i = 0; i < 200; i++)
        {
            var ticks = string.Concat(CraftTicks.For(level).Select(isAction => isAction ? 'x' : '-'));
            Assert.Matches(pattern, ticks);
            Assert.Equal(length, ticks.Length);
        }
    }

    [Theory]
    [InlineData(EPlay.Right, true)]
    [InlineData(EPlay.RightThenWrong, true)]
    [InlineData(EPlay.Wrong, false)]
    [InlineData(EPlay.Early, false)]
    [InlineData(EPlay.Never, false)]
    public void ACraftingStageWantsEachDirectionInItsStretch(EPlay play, bool passes)
    {
        using var game = TestGame.Booted();
        var bar = game.UI.CraftUI;
        game.UI.CraftProgressUI.Show();
        var stage = game.UI.StartRoutine(bar.CraftCoroutine(EQuickTimeEventLevel.Level2, 5));
        game.Press(play == EPlay.Early ? [Key.Up] : []);
        // Stops whenever a direction is due, until the stage is done. Never skips that stop, so no
        // key is pressed and the stage runs out by itself.
        while (game.StepUntil(() => stage.IsDone || (bar.DueAction != null && play != EPlay.Never), 10) && !stage.IsDone)
        {
            var right = PanelPlayer.KeyOf(bar.DueAction!.Value);
            var wrong = right == Key.Up ? Key.Down : Key.Up;
            // Early gives the right answers here too, so its failure comes from the one press made
            // before anything was due.
            game.Press(play switch { EPlay.Wrong => [wrong], EPlay.RightThenWrong => [right, wrong], _ => [right] });
        }

        Assert.Equal((passes, false), (bar.Result, bar.IsCurrentUI));
        // Holds both ways: a passed stage adds one third of the progress, and a failed one must
        // not.
        Assert.Equal(passes, Math.Abs(game.UI.CraftProgressUI.Progress - 1f / 3) < 0.001f);
    }

    [Fact]
    public void TheEyesAreSetByKeysPadAndPointerAndStartAfreshAfterGivingUp()
    {
        using var game = InGym(out var gym);
        var (eyes, successes) = (gym.CoreUI, 0);
        eyes.Show();
        game.WaitFor(eyes).Press(Key.E, Key.Q);
        Assert.Equal((false, false), (eyes.Result, eyes.IsCurrentUI));

        eyes.Show();
        eyes.SuccessAction = () => successes++;
        game.WaitFor(eyes).Press(Key.E, Key.Left, Key.Left).Press(PadButton.South);
        Assert.False(eyes.Result);
        // After success Q must not close the panel early: it is still open 2.4 seconds later and
        // gone after another 0.4. The action has run exactly once.
        game.Click("Eyes/Jory").Click("Eyes/Jory").Press(Key.Q).Wait(2.4);
        Assert.Equal((true, true, 1), (eyes.Result, eyes.IsCurrentUI, successes));
        Assert.False(game.Wait(0.4).UI.IsOpenedUI(eyes));
    }

    [Theory]
    [InlineData(0f, 3, true)]
    [InlineData(0.08f, 5, true)]
    [InlineData(0.3f, 6, false)]
    public void TheAxeCountsOnePressASweep(float offCentre, int swings, bool passes)
    {
        using var game = InGym(out var gym);
        var (axe, counted) = (gym.AxeUI, 0);
        axe.InputAction = () => counted++;
        var run = gym.StartRoutine(axe.AxeCoroutine());
        for (var sweep = 0; sweep < swings; sweep++)
        {
            // The run must still be going before each swing, so it cannot end sooner than the
            // given count.
            Assert.False(run.IsDone);
            // Presses E twice within 0.01 of the wanted spot, and the sweep must count one.
            game.WaitUntil(() => Math.Abs(axe.CursorPosition - 0.5f - offCentre) < 0.01f, "the mark").Press(Key.E, Key.E);
            // Waits for an end of the track so that the next press belongs to a new sweep. The
            // check for a finished run is needed because no further turn may come after the last
            // swing.
            game.WaitUntil(() => run.IsDone || axe.CursorPosition is < 0.02f or > 0.98f, "the turn");
        }

        game.Press(PadButton.East);
        Assert.Equal((passes, swings, true), (axe.Result, counted, run.IsDone));
    }

    private static TestGame InGym(out GymUIManager gym)
    {
        var game = TestGame.Booted();
        Scenes.Add(TestRun.Objects("use: gym-panels"));
        gym = game.Find<GymUIManager>("GymPanels");
        return game;
    }
}
