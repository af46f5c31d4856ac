/*
 * Gathers the effects of one dialogue line and gives them out as comma-joined text for its row.
 * Add appends, so a line's own step and the effect steps after it build up in one instance; the
 * properties join whatever has been gathered when read.
 */
using System.Globalization;
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>What happens once a line has been shown to its end.</summary>
internal sealed class Effects
{
    /// <summary>
    /// By default, Script takes a step with only these keys as effects alone, so a new key also
    /// needs reading in Add.
    /// </summary>
    public static readonly string[] Keys = ["quest", "give", "take", "note", "achievement"];

    private readonly List<string> _quests = [];
    private readonly List<string> _notes = [];
    /// <summary>
    /// Items and ItemCounts both follow this order, pairing by position; repeated items stay
    /// separate entries.
    /// </summary>
    private readonly List<(string Item, int Count)> _items = [];

    public string Quests => CommaList.Join(_quests);

    public string Notes => CommaList.Join(_notes);

    public string Items => CommaList.Join(_items.Select(entry => entry.Item));

    public string ItemCounts => CommaList.Join(_items.Select(entry => entry.Count.ToString(CultureInfo.InvariantCulture)));

    public string Achievement { get; private set; } = "";

    public void Add(DataMap step)
    {
        _quests.AddRange(step["quest"]?.As<string[]>() ?? []);
        _notes.AddRange(step["note"]?.As<string[]>() ?? []);

        // Taking comes first, so that what is given in exchange finds the freed slot.
        AddItems(step["take"], -1);
        AddItems(step["give"], 1);
        if (step["achievement"] is { } achievement)
        {
            // A second achievement throws, even from a later step.
            Achievement =
                Achievement == "" ? achievement.AsString() : throw new ContentException(achievement, "one achievement a line");
        }
    }

    /// <summary>
    /// A map carries counts, a list means one each: under take, {coin: 3} gives (coin, -3) and
    /// [coin] gives (coin, -1).
    /// </summary>
    private void AddItems(DataNode? items, int sign) => _items.AddRange(items is DataMap counted
        ? counted.Select(entry => (entry.Key, sign * entry.Value.AsInt()))
        : (items?.As<string[]>() ?? []).Select(item => (item, sign)));
}
