/*
 * Plays the dialogue box and its choice menu as a player would and checks what they show and when
 * their routines end. The typing test calls Typewriter alone; the others boot their own game and
 * dispose of it at the end. Lines and menus run as routines, so a test starts one, sends input or
 * lets time pass, and then reads the routine's IsDone beside the state of the panel.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class DialoguePanelTests
{
    /// <summary>
    /// Must be long enough that 0.2 seconds of typing leave it unfinished, or the upper bound on
    /// the text length in the first press test would fail.
    /// </summary>
    private const string Line = "The water has left a line on every wall in the town, and all of them are level.";

    /// <summary>
    /// The steps are split at '|', so no sample line may contain one. Each step adds one visible
    /// character and closes the tags still open: after "b" the colour tag is already closed, though
    /// "c" is yet to come. An unclosed "&lt;b&gt;" is typed as plain text, and a character made of
    /// two UTF-16 units is never cut in half.
    /// </summary>
    [Theory]
    [InlineData("a<color=red>bc</color>d", "a|a<color=red>b</color>|a<color=red>bc</color>|a<color=red>bc</color>d")]
    [InlineData("<b><i>x</i></b>", "<b><i>x</i></b>")]
    [InlineData("<b>x", "<|<b|<b>|<b>x")]
    [InlineData("1<2", "1|1<|1<2")]
    [InlineData("𠮷a", "𠮷|𠮷a")]
    public void EveryTypedStepIsWellFormed(string line, string steps) => Assert.Equal(steps.Split('|'), Typewriter.Steps(line));

    [Fact]
    public void OnePressFinishesTheTypingAndTheNextEndsTheLine()
    {
        using var game = TestGame.Booted();
        var line = Say(game);
        var text = game.Find<Text>("DialogueUI/DialogueText");

        // Neither Q nor left Control held for 0.2 seconds may complete the line: the text must
        // have begun and still be short of its full length.
        game.Press(Key.Q).Hold(Key.LeftControl).Wait(0.2).Release(Key.LeftControl);
        Assert.InRange(text.Value.Length, 1, Line.Length - 1);
        game.Press(PadButton.South).Step(2);
        Assert.Equal((Line, false), (text.Value, line.IsDone));
        // The line was completed by pad and is ended by pointer, so the two presses need not come
        // from the same device.
        game.Click(new Vector2(20, 20));
        Assert.Equal((true, false), (line.IsDone, game.UI.DialogueUI.IsTerminate));
    }

    [Fact]
    public void ALineShowsThoughItsPortraitIsMissing()
    {
        using var game = TestGame.Booted();
        Say(game);
        game.UI.DialogueUI.UpdatePortrait("Nobody", "Idle", false, "", "", false);
        game.Wait(2);

        Assert.False(game.Find("LeftPortrait").ActiveSelf);
        Assert.Equal(Line, game.TextOf("DialogueUI/DialogueText"));
    }

    [Fact]
    public void EachSideMakesAPortraitOnceAndOylasFollowsHerHearts()
    {
        using var game = TestGame.Booted();
        var box = game.UI.DialogueUI;
        box.Show();
        // The first call makes Oyla on both sides. MaxHP drops to 3 before the last call, which
        // shows her on the left alone, so the left one turns to Lv3 while the right one, not shown
        // since, keeps Lv5.
        box.UpdatePortrait("Oyla", "Idle", false, "Oyla", "Idle", true);
        box.UpdatePortrait("Nuvia", "Idle", false, "", "", false);
        game.Vitals.MaxHP = 3;
        box.UpdatePortrait("Oyla", "Idle", false, "Nuvia", "Idle", false);

        var (left, right) = (Portraits(game, "LeftPortrait"), Portraits(game, "RightPortrait"));
        Assert.Equal(["Oyla", "Nuvia"], left.Select(portrait => portrait.Owner.Name));
        Assert.Equal(["Oyla", "Nuvia"], right.Select(portrait => portrait.Owner.Name));
        Assert.Equal(("Lv3", true, false), (left[0].InitialSkinName, left[0].Owner.ActiveSelf, left[1].Owner.ActiveSelf));
        Assert.Equal(("Lv5", "Base"), (right[0].InitialSkinName, right[1].InitialSkinName));

        // Inactive children are included because a portrait that gives way to another is switched
        // off and kept.
        static List<SkeletonGraphic> Portraits(GameRun game, string side) =>
            game.Find(side).GetAllInChildren<SkeletonGraphic>(includeInactive: true);
    }

    [Fact]
    public void TheChoiceMenuWaitsForItsFadeThenStopsAtItsEnds()
    {
        using var game = TestGame.Booted();
        var menu = game.UI.DialogueSelectButtonGroupUI;
        var asking = game.UI.StartRoutine(menu.Ask(["Stay", "Go", "Wait"], canClose: false, startIndex: -1));

        // Keys pressed before the menu is ready must not answer it, and a start index of -1 ends
        // up on option 0.
        game.Press(Key.Down, Key.E).WaitFor(menu).Step(2);
        Assert.Equal(0, menu.SelectedIndex);
        // With the middle option hidden, Up stays at 0, Q is ignored because canClose is false,
        // and Down goes from 0 straight to 2.
        game.Find("Option1").SetActive(false);
        game.Press(Key.Up, Key.Q, Key.Down);
        Assert.Equal(2, menu.SelectedIndex);
        game.Press(Key.Down, Key.E).WaitUntil(() => asking.IsDone, "the answer");
        Assert.Equal((2, false), (menu.SelectedIndex, menu.IsTerminate));

        game.UI.StartRoutine(menu.Ask(["Stay", "Go"], canClose: true, startIndex: -1));
        game.WaitFor(menu).Click("Option1");
        Assert.Equal((1, false), (menu.SelectedIndex, menu.IsCurrentUI));
    }

    [Fact]
    public void AMenuWithoutOptionsReleasesItsCaller()
    {
        using var game = TestGame.Booted();
        game.UI.DialogueUI.Show();
        // A null list must end the routine within a second, so that the caller is not left
        // waiting, and leave the box current but marked as terminated.
        var asking = game.UI.StartRoutine(game.UI.DialogueUI.SelectDialogueCoroutine(null, 0));

        game.WaitUntil(() => asking.IsDone, "the menu", 1).ExpectError("Texts == null");
        Assert.True(game.UI.DialogueUI is { IsTerminate: true, IsCurrentUI: true });
    }

    private static Routine Say(GameRun game)
    {
        game.UI.DialogueUI.Show();
        return game.UI.StartRoutine(
            game.UI.DialogueUI.SingleDialogueCoroutine(DialogueUI.EDialogueBoxType.Left, "Oyla", Line, false));
    }
}
