/*
 * Reads items, loot and notes from their YAML entries into rows of a TableSet. Each reader checks
 * the allowed keys, adds its row under the entry's ID, and stores names and descriptions as system
 * texts whose IDs derive from that ID, such as Lamp.Name for the item Lamp.
 */
using System.Globalization;
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Reads the things that Oyla can find.</summary>
internal static class BelongingRows
{
    /// <summary>
    /// The keys double as the YAML keys that ReadItem allows, so a new entry here is accepted there
    /// without further change.
    /// </summary>
    private static readonly Dictionary<string, ItemData.ETarget> Uses = new()
    {
        ["hearts"] = ItemData.ETarget.HP,
        ["stamina"] = ItemData.ETarget.SP,
        ["effect"] = ItemData.ETarget.Buff,
        ["mace"] = ItemData.ETarget.Mace,
        ["money"] = ItemData.ETarget.Money,
        ["flashes"] = ItemData.ETarget.Flash,
    };

    /// <summary>
    /// The member names are written to the table as text, so renaming one changes the data.
    /// </summary>
    private enum Effect
    {
        Wounded,
        Poisoned,
        Refreshed,
        Energized,
    }

    /// <summary>An item with a use is disposable. One without is a quest item.</summary>
    public static void ReadItem(TableSet tables, string id, DataNode node)
    {
        var item = node.AsMap().Allow(["name", "text", "price", "sound", .. Uses.Keys]);
        var row = new ItemData
        {
            ItemID = id,
            TypeID = nameof(ItemData.EType.Quest),
            Price = item.Number("price"),
            UseSoundName = item.Text("sound"),
        };
        foreach (var (use, value) in item.Where(entry => Uses.ContainsKey(entry.Key)))
        {
            // TargetID is filled by the first use found, so a second one in the same item is
            // caught here.
            if (row.TargetID != "")
            {
                throw new ContentException(value, "an item has one use only");
            }

            row.TypeID = nameof(ItemData.EType.Disposal);
            row.TargetID = Uses[use].ToString();
            // With hearts: 2 the row gets the type Disposal, the target HP and the value "2". An
            // effect stores its name in place of a number.
            row.Value = use == "effect" ? value.As<Effect>().ToString() : value.AsInt().ToString(CultureInfo.InvariantCulture);
        }

        // The row goes in before its texts, so a duplicate ID is reported for the item and not for
        // its name. The set keeps a reference, and the text IDs assigned below still reach the
        // table.
        tables.Add(id, row, node);
        row.ItemNameID = tables.AddSystemText($"{id}.Name", item.Require("name"));
        row.ItemDesID = tables.AddSystemText($"{id}.Text", item.Require("text"));
    }

    public static void ReadLoot(TableSet tables, string id, DataNode item) =>
        tables.Add(id, new LootingData { LootingID = id, ItemID = item.AsString() }, item);

    public static void ReadNote(TableSet tables, string id, DataNode node)
    {
        var note = node.AsMap().Allow("title", "text", "category");
        var row = new NoteData { NoteID = id, Category = note.Require("category").AsInt() };
        tables.Add(id, row, node);
        row.NoteTitleID = tables.AddSystemText($"{id}.Title", note.Require("title"));
        row.NoteDesID = tables.AddSystemText($"{id}.Text", note.Require("text"));
    }
}
