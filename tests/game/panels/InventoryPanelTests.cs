/*
 * Plays the inventory by keyboard, pad and pointer and checks the bag, the chosen slot and the
 * paused clock. Slots lie in two rows of three. A bag with four places leaves Slot4 and Slot5
 * locked, while quest items fill further pages of six, so an item's index is its page times 6 plus
 * its slot, both counted from 0. Open and Chosen are the shared helpers, and the contents of the
 * bag are read through BagPlay.
 */
using Orvo.Game;
using static Orvo.Tests.BagPlay;

namespace Orvo.Tests;

public sealed class InventoryPanelTests
{
    [Fact]
    public void KeysMoveUseAndThrowAway()
    {
        using var game = Carrying("Pears", "Water", "Tea");
        game.Vitals.CurrentHP = 1;
        Open(game);
        Assert.Equal(0, Time.Scale);

        // R picks up the Pears in slot 0, Down leads to slot 3, Right is stopped by the locked
        // slot 4, and E puts them down.
        game.Press(Key.R, Key.Down, Key.Right, Key.E);
        Assert.Equal("- Water Tea Pears", Supplies);

        // Q calls the second move off over slot 0, so the Pears stay in slot 3. The first E meets
        // an empty slot, and the one after Down eats them.
        game.Press(Key.R, Key.Up, Key.Q, Key.E, Key.Down, Key.E);
        Assert.Equal(("- Water Tea -", 3), (Supplies, game.Vitals.CurrentHP));

        game.Press(Key.Up, Key.Right, Key.X).WaitFor(game.UI.AlarmBoxUI);
        // The first box is answered with Q, which keeps the Water; the second with E, which throws
        // it away.
        game.Press(Key.Q, Key.X).WaitFor(game.UI.AlarmBoxUI).Press(Key.E);
        Assert.Equal("- - Tea -", Supplies);

        // Escape is also the HUD's key for the pause menu.
        Assert.True(game.Press(Key.Escape).UI.MainUI.IsCurrentUI);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ThePadPagesRoundTheQuestItemsAndZoomsIn()
    {
        using var game = Carrying("Test_Snapshot");
        var panel = game.UI.InventoryUI;
        game.Press(PadButton.Down).WaitFor(panel).Press(PadButton.RightBumper).Press(PadButton.North);
        // Left from the first slot turns back to the last page, at slot 2, and Down leads to slot
        // 5: 6 * 6 + 5 = 41.
        game.Press(PadButton.Left).Press(PadButton.Down).Press(PadButton.South);
        Assert.NotNull(Bag.QuestItems[41]);

        // While the close-up is open, Right must not move the choice.
        game.Press(PadButton.South).WaitFor(panel).Press(PadButton.Right);
        Assert.Equal(1, game.Find<CanvasGroup>("InventoryUI/CloseUp").Alpha);
        Assert.Equal(41, Chosen(game));

        // With the close-up closed, Right from 41 turns round to the first page and stays in the
        // lower row, at slot 3.
        game.Press(PadButton.South).WaitFor(panel).Press(PadButton.Right);
        Assert.Equal(3, Chosen(game));

        game.Press(PadButton.East).Wait(0.5);
        Assert.Equal(3, Chosen(Open(game)));
    }

    [Fact]
    public void ASecondClickUsesASlotButNotALockedOne()
    {
        using var game = Carrying("Water", "Tea", "Test_Snapshot");
        game.Click("InventoryButton").WaitFor(game.UI.InventoryUI).Click("InventoryUI/Slot5").Click("InventoryUI/Slot5");
        game.Click("InventoryUI/Slot1");
        Assert.Equal(("Water Tea - -", "Cold mint tea"), (Supplies, game.TextOf("InventoryUI/NameText")));

        game.Click("InventoryUI/Slot1");
        Assert.Equal("Water - - -", Supplies);

        game.Click("QuestViewToggle").Click("InventoryUI/RButton").Click("InventoryUI/Page2").Click("QuestItemPageRightButton");
        game.Click("InventoryUI/Slot4").Click("InventoryUI/Slot4");
        // Page2 and one page to the right make page 3, so Slot4 is index 3 * 6 + 4 = 22.
        Assert.NotNull(Bag.QuestItems[22]);
        Assert.True(game.Click("InventoryUI/QButton").UI.MainUI.IsCurrentUI);
    }

    [Fact]
    public void AQuestItemCannotBeThrownAwayEvenWithItsPageTurnedAway()
    {
        using var game = Carrying("Water", "Test_Snapshot");
        // The quest item's page is turned away before the view is switched back and forth, so X
        // must be refused even when no item is in sight.
        Open(game).Press(Key.Tab).Click("InventoryUI/Page2").Press(Key.Tab, Key.Tab, Key.X);

        Assert.False(game.IsShown("InventoryUI/XButton"));
        Assert.True(game.UI.InventoryUI.IsCurrentUI);
    }

    [Fact]
    public void TheTutorialOpensOnTopUntilItHasBeenRead()
    {
        using var game = Carrying();
        QuestManager.Instance.QuestDictionary[OrvoDefine.UniqueQuestID.InventoryTutorialQuestID] = false;
        game.Press(Key.I).WaitFor(game.UI.TutorialUI).Press(Key.Right).Wait(1).Press(Key.Q).WaitFor(game.UI.InventoryUI);
        Assert.Equal(0, Time.Scale);

        // The second opening has to reach the inventory directly, as the tutorial now counts as
        // read.
        Open(game.Press(Key.Q).Wait(0.5));
    }

    [Theory]
    [InlineData(4, "bag/oyla-4")]
    [InlineData(0, "bag/oyla-1")]
    public void ThePortraitShowsHerWounds(int maxHearts, string portrait)
    {
        using var game = Carrying();
        game.Vitals.ReactivePropertyMaxHP.Value = maxHearts;
        game.UI.InventoryUI.Show();
        Assert.Equal(portrait, game.Find<Image>("InventoryUI/CharImage").Sprite!.Name);
    }

    private static GameRun Open(GameRun game) => game.Press(Key.I).WaitFor(game.UI.InventoryUI);

    private static int Chosen(GameRun game) =>
        game.Find<ToggleGroup>("InventoryUI/Slots").Current!.Owner.Require<InventorySlot>().ItemIndex;
}
