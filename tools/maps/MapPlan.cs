/*
 * Reads the maps section of a table file into plans, one for each place, and rejects keys it does
 * not know. Read settles the place and its floors, ReadFloor the rooms of a floor, and ReadRoom
 * fills in what an author may leave out. AddTexts then registers the labels under the IDs that
 * were made while reading.
 */
using System.Text.RegularExpressions;
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>What an author writes about a place's map: where each room goes on the sheet. See docs/content/maps.md.</summary>
internal sealed record MapPlan(
    SceneSettingManager.EScene Place, DataNode? Found, List<MapPlan.Floor> Floors, List<DataNode> Hidden, List<DataNode> Links,
    DataNode Source)
{
    public const string Section = "maps";

    public IEnumerable<Room> Rooms => Floors.SelectMany(floor => floor.Rooms);

    /// <summary>
    /// Reading is lazy, so a mistake in a plan surfaces only when the caller reaches that plan. A
    /// file without the section gives no plans.
    /// </summary>
    public static IEnumerable<MapPlan> In(DataNode tableFile) =>
        tableFile.AsMap()[Section]?.AsMap().Select(entry => Read(entry.Key, entry.Value)) ?? [];

    public static MapPlan Read(string placeName, DataNode written)
    {
        var plan = written.AsMap().Allow("found", "rooms", "floors", "hidden", "links");
        var place = new DataScalar(placeName, plan).As<SceneSettingManager.EScene>();
        var floors = plan["floors"]?.AsMap()
            .Select(floor => ReadFloor(place, floor.Key, floor.Value.AsMap().Allow("switch", "rooms")));
        // Each place but Opening must say what "found" is; for Opening it stays null even if
        // written.
        var found = place == SceneSettingManager.EScene.Opening ? null : plan.Require("found");
        // Without "floors" the plan itself is read as one untitled floor, so "rooms" must then
        // stand at its top level.
        return new(place, found, [.. floors ?? [ReadFloor(place, null, plan)]], Listed("hidden"), Listed("links"), plan);

        List<DataNode> Listed(string key) => plan[key]?.AsList().ToList() ?? [];
    }

    public void AddTexts(TableSet tables)
    {
        foreach (var label in Floors.Select(floor => floor.Label).Concat(Rooms.Select(room => room.Label)).OfType<Label>())
        {
            tables.AddSystemText(label.TextID, label.Text);
        }
    }

    private static Floor ReadFloor(SceneSettingManager.EScene place, string? title, DataMap floor) => new(
        title == null ? null : new($"S_Map_{place}_Floor_{title.Replace(" ", "")}", new DataScalar(title, floor)),
        floor["switch"],
        [.. floor.Require("rooms").AsMap().Select(room => ReadRoom(place, room.Key, room.Value))]);

    private static Room ReadRoom(SceneSettingManager.EScene place, string name, DataNode written)
    {
        // A bare list is short for a room with only "at", and is wrapped so that both forms take
        // the same path below.
        var room = written is DataList ? new DataMap(written) { ["at"] = written } : written.AsMap();
        var cell = room.Allow("at", "label", "marks").Require("at").As<float[]>() is { Length: 2 or 3 } numbers
            ? numbers
            : throw new ContentException(written, "write [column, row] or [column, row, columns wide]");
        // A capital or digit after a small letter starts a new word: "StoreRoom2" becomes "Store
        // room 2".
        var inWords = Regex.Replace(name, "(?<=[a-z])[A-Z0-9]", capital => $" {capital.Value.ToLowerInvariant()}");
        var label = new Label($"S_Map_{place}_{name}", room["label"] ?? new DataScalar(inWords, room));
        var marks = room["marks"]?.AsList().Select(mark => mark.AsMap().Allow("mark", "x", "switch")) ?? [];
        // [2, 1] is one column wide, [2, 1, 3] is three.
        return new(name, cell[0], cell[1], cell is [_, _, var width] ? width : 1, label, [.. marks], room);
    }

    public sealed record Label(string TextID, DataNode Text);

    /// <summary>The only floor of a map has no label.</summary>
    public sealed record Floor(Label? Label, DataNode? Switch, List<Room> Rooms);

    public sealed record Room(
        string Name, float Column, float Row, float Columns, Label Label, List<DataMap> Marks, DataNode Source);
}
