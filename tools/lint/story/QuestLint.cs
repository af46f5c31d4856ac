/*
 * Gathers the quests that something clears and reports each awaited quest that is not among them.
 * Table rows are sorted by ClearedBy and AwaitedBy, scene values by their key, and Split takes the
 * comma lists apart on both sides.
 */
using Orvo.Game;
using static Orvo.Game.OrvoDefine.UniqueQuestID;

namespace Orvo.Tools;

/// <summary>Finds quests that a switch, a task, a call or a map waits for and that nothing clears.</summary>
public sealed class QuestLint : ILint
{
    private static readonly string[] ClearedByScripts =
    [
        SchoolEscapeNecessaryQuestID, MonsterControllerPoliceAttackTypeQuestID, MonsterControllerMarketAttackTypeQuestID,
        MonsterControllerStationAttackTypeQuestID, MonsterControllerHospitalAttackTypeQuestID,
    ];

    /// <summary>Scene values that name a quest in order to look at it, not to clear it.</summary>
    private static readonly string[] ReadingKeys =
    [
        "flagQuestID", "checkChangeQuestID", "clearQuestID", "fumeDisappearQuestID",
    ];

    public void Check(LintContext context)
    {
        var tables = TableImporter.ReadTables();
        // Splits the scene mentions in two: true for keys that read a quest, false for the rest,
        // which count as clearing it. A new scene key that only reads a quest must therefore join
        // ReadingKeys, or it will hide a quest that nothing clears.
        var inScenes = context.InAllScenes<Component>()
            .SelectMany(component => QuestsIn(component.Source))
            .ToLookup(mention => ReadingKeys.Contains(mention.Key));
        var cleared = tables.AllRows.Select(ClearedBy).Concat(inScenes[false].Select(mention => mention.Quests))
            .SelectMany(Split).Concat(ClearedByScripts).ToHashSet();
        var awaited = tables.AllRows.Select(row => (Quests: AwaitedBy(row), At: (DataNode?)tables.SourceOf(row)))
            .Concat(inScenes[true].Select(mention => (mention.Quests, mention.At)));

        // In the Test scene, the developer overlay clears what it likes.
        foreach (var (quests, at) in awaited.Where(each => each.At?.File.Contains("/11-test/") != true))
        {
            foreach (var quest in Split(quests).Where(quest => !cleared.Contains(quest)))
            {
                context.Report(at, $"this waits for {quest}, which nothing clears");
            }
        }
    }

    private static string[] Split(string? quests) => quests?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static string? ClearedBy(object row) => row switch
    {
        DialogueData line => line.QuestID,
        CutsceneData slide => slide.QuestID,
        VideoData subtitle => subtitle.QuestID,
        TutorialData page => page.QuestID,
        _ => null,
    };

    private static string? AwaitedBy(object row) => row switch
    {
        SwitchData turns => turns.QuestID,
        PhoneData call => call.QuestID,
        ToDoData task => $"{task.OpenQuestID},{task.CompleteQuestID},{task.CloseQuestID}",
        _ => null,
    };

    /// <summary>
    /// Walks lists and maps to any depth and takes each scalar whose key ends in questID, in any
    /// case. A component without a source gives nothing.
    /// </summary>
    private static IEnumerable<(string Key, string? Quests, DataNode? At)> QuestsIn(DataNode? node) => node switch
    {
        DataList list => list.SelectMany(QuestsIn),
        DataMap map => map.SelectMany(entry =>
            entry.Key.EndsWith("questID", StringComparison.OrdinalIgnoreCase) && entry.Value is DataScalar id
                ? [(entry.Key, id.Text, id)]
                : QuestsIn(entry.Value)),
        _ => [],
    };
}
