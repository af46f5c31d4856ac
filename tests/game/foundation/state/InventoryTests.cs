/*
 * Checks the rules of the bag on a StateRun, which has managers but no scene. Tests fill the bag
 * through item commands, then compare BagPlay.Supplies, a text with one word per slot and "-" for
 * an empty one. The fixture is disposed after each test.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class InventoryTests : IDisposable
{
    private readonly StateRun _run = new();

    private InventoryManager Bag => _run.Bag;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AFullBagTakesNoMoneyUntilItGrows()
    {
        // Three teas and one pear fill all four slots, so the refusal below is for want of room,
        // not of money.
        Bag.AddItemByCommand("Item_Tea,Item_Pears", "3,1");
        Assert.False(Bag.BuyItem("Item_Water"));
        Assert.Equal(5000, Bag.Money);

        _run.Quests.ClearQuest(OrvoDefine.UniqueQuestID.InventoryExpandDisposalItemsQuestID);
        Bag.Money = DatabaseManager.Instance.GetItemData("Item_Water")!.Price;
        Assert.True(Bag.BuyItem("Item_Water"));
        // A sixth slot is still free, but the first purchase took the last of the money.
        Assert.False(Bag.BuyItem("Item_Water"));
        Assert.Equal(("Tea Tea Tea Pears Water -", 0), (BagPlay.Supplies, Bag.Money));
    }

    [Fact]
    public void CountersTakeNoSlotAndOneMaceIsTheLimit()
    {
        // None of the three takes a slot: the coins turn into 500 money, 5000 to 5500, and the
        // others raise their counters.
        Bag.AddItemByCommand("Item_Coins,Item_Cell,Item_Mace", "1,2,1");
        Assert.False(Bag.BuyItem("Item_Mace"));
        Assert.Equal(("- - - -", 5500, 2, 1), (BagPlay.Supplies, Bag.Money, Bag.Flash, Bag.Mace));

        Assert.Equal(
            [true, true, false, true, false], [Bag.UseFlash(), Bag.UseFlash(), Bag.UseFlash(), Bag.UseMace(), Bag.UseMace()]);
        Assert.Equal(StateManager.MaxFlashPower, _run.Vitals.FlashPower);
    }

    [Theory]
    [InlineData("Item_Pears,Item_Tea", "1,-1", true, "- Tea Pears -")]
    [InlineData("Item_Tea", "-5", true, "- - - -")]
    [InlineData("Item_Pears,Item_Tea", "1,x", false, "Tea Tea - -")]
    [InlineData("Item_Pears,Item_Tea", "2", false, "Tea Tea - -")]
    [InlineData("", "", false, "Tea Tea - -")]
    public void ACommandIsAppliedWholeOrNotAtAll(string items, string counts, bool applied, string slots)
    {
        // Starts from "Tea Tea - -". With "1,-1" the pear lands in the third slot and the first
        // tea goes, giving "- Tea Pears -"; taking five of two teas just empties the bag.
        Bag.AddItemByCommand("Item_Tea", "2");
        Assert.Equal((applied, slots), (Bag.AddItemByCommand(items, counts), BagPlay.Supplies));
    }

    [Fact]
    public void UsingAnItemAppliesItAndEmptiesItsOwnSlot()
    {
        _run.Vitals.CurrentHP = 1;
        _run.Vitals.Wounded.Start();
        Bag.AddItemByCommand("Item_Pears,Item_Bandage,Item_Tea", "2,1,1");
        // Leaves out the first pear, so using the second one shows that its own slot is emptied
        // and not the first that matches.
        var used = Bag.DisposalItems[1..];

        Assert.All(used, item => Assert.True(Bag.UseItem(item)));
        Assert.False(Bag.UseItem(used[0]));
        Assert.Equal(
            ("Pears - - -", 3, false, true),
            (BagPlay.Supplies, _run.Vitals.CurrentHP, _run.Vitals.Wounded.IsOn, _run.Vitals.Refreshed.IsOn));
    }

    [Fact]
    public void AnItemWhoseUseFailsStaysInItsSlot()
    {
        // "plenty" is no number, so applying it to HP fails.
        Bag.AddItem(new Item(new ItemData { ItemID = "Item_Odd", TypeID = "Disposal", TargetID = "HP", Value = "plenty" }));
        Assert.False(Bag.UseItem(Bag.DisposalItems[0]));
        _run.ExpectError("Item Use Error : Item_Odd");
        Assert.Equal("Odd - - -", BagPlay.Supplies);
    }
}
