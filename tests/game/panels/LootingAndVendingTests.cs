/*
 * Checks that looting and buying move goods into the bag only when there is room and money, and
 * that a refusal is explained by a notice. Each test walks the player to an object, opens its
 * panel with E and compares Supplies, the money or the loot's cleared state after each try.
 * ReadNotice handles a refusal and returns with the panel open again.
 */
using Orvo.Game;
using static Orvo.Tests.BagPlay;

namespace Orvo.Tests;

public sealed class LootingAndVendingTests
{
    [Fact]
    public void LootWaitsInItsContainerUntilThereIsRoom()
    {
        using var game = Carrying("Water", "Water", "Water", "Water");
        var panel = game.UI.LootingUI;
        game.PlaceAt("Box").Press(Key.E).WaitFor(panel).Press(Key.E);
        ReadNotice(game, OrvoDefine.SystemTextID.InventoryFull, panel);
        game.Press(PadButton.East).WaitFor(game.UI.MainUI);
        Assert.False(Bag.IsLootingClear("Loot_Test_Box"));

        // Drinking the second Water frees that very slot, which is where the Bandage then lands.
        game.Press(Key.Digit2).Wait(0.5).Press(Key.E).WaitFor(panel).Click("LootingUI/EButton").WaitFor(game.UI.MainUI);
        Assert.Equal("Water Bandage Water Water", Supplies);
        Assert.True(Bag.IsLootingClear("Loot_Test_Box"));
    }

    [Fact]
    public void TheMachineSellsToEveryDeviceAndSaysWhyItWillNot()
    {
        using var game = Carrying("Mace");
        var panel = game.UI.VendingUI;
        Bag.Money = 4000;
        game.PlaceAt("Kiosk").Press(Key.E).WaitFor(panel).Press(Key.Left, Key.E, Key.Right, Key.E);
        ReadNotice(game, OrvoDefine.SystemTextID.MaceFull, panel);
        // The purchase took 1000 and the refused mace nothing.
        Assert.Equal(("Biscuits - - -", 3000), (Supplies, Bag.Money));

        game.Press(PadButton.Down).Press(PadButton.South);
        Assert.False(game.IsShown("VendingUI/EButton"));

        Bag.Money = 1000;
        game.Press(PadButton.Right).Press(PadButton.Up).Press(PadButton.South);
        game.Click("VendingUI/Window2").Click("VendingUI/Window2");
        // The 1000 pays for exactly two Waters at 500 each, so the next E must bring the notice
        // about money.
        Assert.Equal(("Biscuits Water Water -", "0"), (Supplies, game.TextOf("VendingUI/Credit")));

        ReadNotice(game.Press(Key.E), OrvoDefine.SystemTextID.NoMoney, panel);
        game.Press(Key.Q).WaitFor(game.UI.MainUI);
        Assert.Equal(1, Time.Scale);
    }

    private static void ReadNotice(GameRun game, string textID, BaseUI panel)
    {
        // The whole text is compared, so the wait must be long enough for the notice to finish
        // typing.
        game.WaitFor(game.UI.DialogueUI).Wait(3);
        Assert.Contains(game.UI.DialogueUI.Owner.GetAllInChildren<Text>(), text => text.Value == SystemText.Of(textID));
        game.Press(Key.E).WaitFor(panel).Wait(0.5);
    }
}
