/*
 * Holds money, flashes and the mace as observable counters, and other items in two slot arrays
 * where null marks a free slot. Calls that take an id look up its table row through FindRow, and
 * slots are filled and emptied through ReplaceFirst, which reports whether it found one.
 * Initialize subscribes to cleared quests, so QuestManager must be registered before it; one
 * particular quest then enlarges the disposal array. Methods answer false when they refuse, and a
 * missing row, item or container is also logged.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Orvo.Game;

/// <summary>What Oyla carries, and which containers she has emptied.</summary>
public sealed class InventoryManager : Manager<InventoryManager>
{
    public const int DisposalSlotCount = 4;
    public const int ExpandedDisposalSlotCount = 6;
    public const int QuestSlotCount = 42;

    public ReactiveProperty<int> ReactivePropertyMoney { get; } = new(0);
    public ReactiveProperty<int> ReactivePropertyFlash { get; } = new(0);
    public ReactiveProperty<int> ReactivePropertyMace { get; } = new(0);

    public int Money
    {
        get => ReactivePropertyMoney.Value;
        // Spending more than there is leaves 0 rather than a debt, so a caller that must refuse
        // has to compare first, as BuyItem does.
        set => ReactivePropertyMoney.Value = Math.Max(value, 0);
    }

    /// <summary>Spare flashes.</summary>
    public int Flash
    {
        get => ReactivePropertyFlash.Value;
        set => ReactivePropertyFlash.Value = Math.Max(value, 0);
    }

    public int Mace
    {
        get => ReactivePropertyMace.Value;
        // At most one mace is carried.
        set => ReactivePropertyMace.Value = Math.Clamp(value, 0, 1);
    }

    /// <summary>
    /// While an array has no slots, an item meant for it is refused as if the inventory were full.
    /// </summary>
    public Item?[] DisposalItems { get; set; } = [];
    public Item?[] QuestItems { get; set; } = [];
    public Dictionary<string, bool> LootingDictionary { get; set; } = [];

    public void Initialize()
    {
        Register();
        QuestManager.Instance.QuestClearCallback += UpdateInventory;
    }

    public void UpdateInventory(string questID)
    {
        if (questID == OrvoDefine.UniqueQuestID.InventoryExpandDisposalItemsQuestID)
        {
            var slots = DisposalItems;
            // Items keep their positions and the added slots are null. Resizing makes a new array,
            // so a reference taken earlier no longer shows the inventory. An array that already
            // has 6 slots is left as it is.
            Array.Resize(ref slots, ExpandedDisposalSlotCount);
            DisposalItems = slots;
        }
    }

    /// <summary>
    /// Returns the live array, not a copy: writing to it changes the inventory.
    /// </summary>
    public Item?[] GetItemsByType(ItemData.EType type) => type == ItemData.EType.Disposal ? DisposalItems : QuestItems;

    /// <summary>
    /// A swap, so an item at the target is not lost, and moving to a free slot leaves null behind.
    /// Both indexes must lie within the array.
    /// </summary>
    public void MoveItem(Item?[] items, int fromIdx, int toIdx) =>
        (items[fromIdx], items[toIdx]) = (items[toIdx], items[fromIdx]);

    public bool AddItem(string itemDataID) => FindRow(itemDataID) is { } row && AddItem(new Item(row));

    /// <summary>Money, flashes and the mace raise their counters; everything else needs a free slot.</summary>
    public bool AddItem(Item? item)
    {
        if (!IsGiven(item))
        {
            return false;
        }

        // The order of the cases matters. A second mace fails the first guard and is refused by
        // the next case instead of taking a slot, and flashes or money reach their error case only
        // when their amount is not a number.
        switch (item.ItemData.Target)
        {
            case ItemData.ETarget.Mace when Mace == 0:
                Mace++;
                return true;
            case ItemData.ETarget.Mace:
                return false;
            case ItemData.ETarget.Flash when item.TryGetAmount(out var flashes):
                Flash += flashes;
                return true;
            case ItemData.ETarget.Money when item.TryGetAmount(out var money):
                Money += money;
                return true;
            case ItemData.ETarget.Flash or ItemData.ETarget.Money:
                Log.Error($"InventoryManager : {item.ItemData.Target} Parse Error {item.ItemData.ItemID}");
                return false;
            default:
                return ReplaceFirst(item.ItemData.Type, slot => slot is null, item);
        }
    }

    public bool BuyItem(string itemDataID) => FindRow(itemDataID) is { } row && BuyItem(new Item(row));

    public bool BuyItem(Item? item)
    {
        // AddItem comes last because it changes the inventory: it runs only when the money
        // suffices, and the price is taken only once it has succeeded. With 250 in hand and a
        // price of 300, nothing is added or paid. The clone keeps the seller's item apart from the
        // one in the slot.
        if (!IsGiven(item) || Money < item.ItemData.Price || !AddItem(item.Clone()))
        {
            return false;
        }

        Money -= item.ItemData.Price;
        return true;
    }

    /// <summary>An item that cannot be used stays in its slot.</summary>
    public bool UseItem(Item? item) =>
        item is not null && GetItemsByType(item.ItemData.Type).Contains(item) && item.Use() && RemoveItem(item);

    /// <summary>
    /// Compares references, so this very item goes, not another with the same id.
    /// </summary>
    public bool RemoveItem(Item? item) => item is not null && ReplaceFirst(item.ItemData.Type, slot => slot == item, null);

    public bool RemoveItem(string itemID) =>
        FindRow(itemID) is { } row && ReplaceFirst(row.Type, slot => slot?.ItemData.ItemID == itemID, null);

    /// <summary>Gives and takes by two comma lists, items and counts. A negative count takes away.</summary>
    public bool AddItemByCommand(string? commandItemID, string? commandItemCount)
    {
        // Both lists are read in full before anything is given, so a bad count or unequal lengths
        // change nothing. Two ids with the counts 2 and -1 add the first twice and remove the
        // second once.
        var itemIDs = CommaList.Split(commandItemID);
        var counts = Array.ConvertAll(
            CommaList.Split(commandItemCount),
            text => int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : (int?)null);
        if (itemIDs.Length == 0 || itemIDs.Length != counts.Length || counts.Contains(null))
        {
            return false;
        }

        foreach (var (itemID, count) in itemIDs.Zip(counts))
        {
            for (var added = 0; added < count; added++)
            {
                AddItem(itemID);
            }

            for (var removed = 0; removed < -count; removed++)
            {
                RemoveItem(itemID);
            }
        }

        // Says that the lists could be read, not that each item found a slot or was there to
        // remove.
        return true;
    }

    public bool UseMace()
    {
        if (Mace == 0)
        {
            return false;
        }

        Mace--;
        return true;
    }

    public bool UseFlash()
    {
        if (Flash == 0)
        {
            return false;
        }

        Flash--;
        // Filled to the maximum, not added to: any power that was left is replaced.
        StateManager.Instance.FlashPower = StateManager.MaxFlashPower;
        return true;
    }

    public bool IsLootingClear(string lootingID) => IsKnownLooting(lootingID) && LootingDictionary[lootingID];

    public bool ClearLooting(string lootingID)
    {
        if (!IsKnownLooting(lootingID))
        {
            return false;
        }

        LootingDictionary[lootingID] = true;
        return true;
    }

    private bool IsKnownLooting(string lootingID)
    {
        var known = LootingDictionary.ContainsKey(lootingID);
        if (!known)
        {
            Log.Error($"LootingDictionary have not {lootingID}");
        }

        return known;
    }

    /// <summary>
    /// Takes the lowest matching index. Adding looks for null and puts the item there; removing
    /// looks for the item and puts null there.
    /// </summary>
    private bool ReplaceFirst(ItemData.EType type, Predicate<Item?> match, Item? replacement)
    {
        var slots = GetItemsByType(type);
        var index = Array.FindIndex(slots, match);
        if (index >= 0)
        {
            slots[index] = replacement;
        }

        return index >= 0;
    }

    private static ItemData? FindRow(string itemID)
    {
        var row = DatabaseManager.Instance.GetItemData(itemID);
        if (row is null)
        {
            Log.Error($"InventoryManager : itemData is null {itemID}");
        }

        return row;
    }

    /// <summary>
    /// The attribute tells the compiler that the item is not null after a true answer, so callers
    /// need no second check.
    /// </summary>
    private static bool IsGiven([NotNullWhen(true)] Item? item)
    {
        if (item is null)
        {
            Log.Error("InventoryManager : item is null ");
        }

        return item is not null;
    }
}
