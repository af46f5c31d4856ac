/*
 * Reads YAML files into a TableSet by way of the Sections table, which pairs each top-level key
 * with its reader. Read first checks the keys of all files, then goes section by section and,
 * within each, file by file. ById and Listed adapt a reader of one entry to a whole section,
 * written as a map or as a list.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Merges table files into one <see cref="TableSet"/>. Any file may hold any section.</summary>
internal static class TableReader
{
    // In reading order: speakers come before the scripts in which they speak.
    private static readonly (string Name, Action<TableSet, DataNode> Read)[] Sections =
    [
        ("languages", ById((tables, id, name) =>
            tables.Add(id, new LanguageData { LanguageID = id, TextValue = name.AsString() }, name))),
        ("texts", ById((tables, id, text) => tables.AddSystemText(id, text))),
        ("speakers", ById(Speaker.Read)),
        ("quests", Listed((tables, id) => tables.Add(id.AsString(), new QuestData { QuestID = id.AsString() }, id))),
        ("switches", ById(ProgressRows.ReadSwitch)),
        ("todos", Listed(ProgressRows.ReadToDo)),
        ("achievements", ById(ProgressRows.ReadAchievement)),
        ("tutorials", ById(ProgressRows.ReadTutorial)),
        ("items", ById(BelongingRows.ReadItem)),
        ("loot", ById(BelongingRows.ReadLoot)),
        ("notes", ById(BelongingRows.ReadNote)),
        ("dialogues", ById((tables, id, steps) => new DialogueScript(tables, id).Read(steps))),
        ("cutscenes", ById((tables, id, steps) => new CutsceneScript(tables, id).Read(steps))),
        ("calls", ById(SpokenRows.ReadCalls)),
        (MapPlan.Section, ById((tables, place, plan) => MapPlan.Read(place, plan).AddTexts(tables))),
        ("subtitles", ById(SpokenRows.ReadSubtitles)),
    ];

    public static TableSet Read(IEnumerable<DataNode> files)
    {
        string[] names = [.. Sections.Select(section => section.Name)];
        // The list is made at once, so an unknown section in any file stops the import before a
        // row is read, and lazily read files are not read again for each section.
        var maps = files.Select(file => file.AsMap().Allow(names)).ToList();
        var tables = new TableSet();
        // Sections form the outer loop so that the order holds across files: a speaker defined in
        // the last file is known when a dialogue in the first is read.
        foreach (var (name, read) in Sections)
        {
            // A file without this section gives null, which OfType drops.
            foreach (var section in maps.Select(map => map[name]).OfType<DataNode>())
            {
                read(tables, section);
            }
        }

        return tables;
    }

    /// <summary>
    /// The key of each entry becomes the ID that the reader receives.
    /// </summary>
    private static Action<TableSet, DataNode> ById(Action<TableSet, string, DataNode> read) =>
        (tables, section) => section.AsMap().ToList().ForEach(entry => read(tables, entry.Key, entry.Value));

    /// <summary>
    /// Entries have no key here, so a reader takes any ID it needs from the entry itself.
    /// </summary>
    private static Action<TableSet, DataNode> Listed(Action<TableSet, DataNode> read) =>
        (tables, section) => section.AsList().ToList().ForEach(entry => read(tables, entry));
}
