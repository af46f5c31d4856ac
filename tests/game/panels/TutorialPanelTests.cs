/*
 * Checks when the tutorial panel may be closed, what it does to the time scale, and how the
 * history moves among tutorials already seen. The tests set a panel's data before calling Show,
 * then steer it by key, pad or click and read its state back.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class TutorialPanelTests
{
    [Fact]
    public void ATutorialStopsTimeAndClosesOnlyOnceItsLastPageWasSeen()
    {
        using var game = StoryGame.With("");
        var tutorial = game.UI.TutorialUI;
        Time.Scale = 0.5f;
        tutorial.TutorialID = OrvoDefine.TutorialID.HidingTutorialID;
        tutorial.Show();

        // Q comes while the last page is still unseen, so the panel must stay open, with time
        // stopped and the quest not yet cleared.
        game.WaitFor(tutorial).Press(Key.Q);
        Assert.Equal((0, true, false), (Time.Scale, tutorial.IsCurrentUI, StoryGame.IsClear(StoryGame.HidingIsKnown)));
        // The click leads to the next page, the first Left back to index 0, and the second Left
        // must stay there.
        game.Click(tutorial.RightButton.Owner).Press(Key.Left, Key.Left);
        Assert.Equal(0, tutorial.CursorIdx);
        // The panel now closes from its first page, because the last one has been seen. Time
        // returns to 0.5, the scale before Show, and not to 1.
        game.Press(PadButton.East);
        Assert.Equal((0.5f, false, true), (Time.Scale, tutorial.IsCurrentUI, StoryGame.IsClear(StoryGame.HidingIsKnown)));
        Assert.True(game.UI.TutorialHistoryUI.TutorialHistoryDictionary[OrvoDefine.TutorialID.HidingTutorialID]);
    }

    [Fact]
    public void AnUnknownTutorialClosesAndLeavesTimeAlone()
    {
        using var game = TestGame.Booted();
        Time.Scale = 0;
        game.UI.TutorialUI.TutorialID = "Tutorial_None";
        game.UI.TutorialUI.Show();

        game.ExpectError("_tutorialDataList");
        Assert.Equal((0, false), (Time.Scale, game.UI.TutorialUI.IsCurrentUI));
    }

    [Fact]
    public void TheHistoryGoesRoundTheTutorialsThatWereSeen()
    {
        using var game = StoryGame.With("");
        var history = game.UI.TutorialHistoryUI;
        // Tutorial_50 is marked unseen and is passed over, which leaves two entries to go round.
        history.TutorialHistoryDictionary = new() { ["Tutorial_4"] = true, ["Tutorial_50"] = false, ["Tutorial_51"] = true };
        history.Show();

        game.WaitFor(history).Press(Key.Right, Key.Up);
        Assert.Equal(("Tutorial_51", "2/2"), (history.TutorialID, game.TextOf("TutorialPageText")));
        game.Press(Key.Down);
        Assert.Equal(("Tutorial_4", 0), (history.TutorialID, history.CursorIdx));
    }
}
