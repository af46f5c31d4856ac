using Orvo.Game;
using static Orvo.Game.OrvoDefine.UniqueQuestID;

namespace Orvo.Tests;

/// <summary>Steps that the tests of the HUD and the item panels share.</summary>
internal static class BagPlay
{
    private const string Shop = """
        - { use: stage, starts: Shop/Centre }
        - use: room
          name: Shop
          index: 0
          width: 4200
          children:
            - { use: loot, name: Box, x: -900, id: Loot_Test_Box }
            - { use: vending, name: Kiosk, x: 900, items: [Item_Biscuits, Item_Mace, Item_Water] }
        """;

    public static InventoryManager Bag => InventoryManager.Instance;

    /// <summary>Oyla between a container and a machine, with the tutorials read and these things on her.</summary>
    public static TestGame Carrying(params string[] items)
    {
        var game = TestGame.In(Shop, InventoryTutorialQuestID, VendingTutorialQuestID);
        Assert.All(items, item => Assert.True(Bag.AddItem($"Item_{item}")));
        game.Step();
        return game;
    }

    /// <summary>The bag's slots, such as "Pears - Water -".</summary>
    public static string Supplies =>
        string.Join(' ', Bag.DisposalItems.Select(item => item?.ItemData.ItemID["Item_".Length..] ?? "-"));

    public static void Clear(string questID) => QuestManager.Instance.ClearQuest(questID);
}
