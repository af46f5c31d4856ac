/*
 * Reads switches, to-do tasks, achievements and tutorials into rows of a TableSet. The rows refer
 * to quests by ID, with several IDs joined into one comma list, and their visible wording is
 * stored as system texts. TableReader calls one method per entry, and the numbering of tasks
 * follows the order of those calls.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Reads the rows that follow the player's progress.</summary>
internal static class ProgressRows
{
    private const string On = SwitchData.FlagON;
    private const string Off = "off";

    /// <summary>"on", {on: Q_A, off: Q_B} or [{on: Q_A}, {off: Q_B}, {on: Q_C}]. It starts opposite to its first turn.</summary>
    public static void ReadSwitch(TableSet tables, string id, DataNode node)
    {
        // A plain scalar gives the starting flag alone, and the switch then has no turns.
        var start = node is DataScalar ? ReadFlag(node) : null;
        var turns = new List<(string Flag, string Quest)>();
        var written = node is DataScalar ? [] : node.As<DataMap[]>();
        foreach (var (key, value) in written.SelectMany(map => map.Allow(On, Off, "default")))
        {
            if (key == "default")
            {
                start = ReadFlag(value);
            }
            else
            {
                // One flag may list several quests, and each becomes a turn of its own in the
                // written order.
                turns.AddRange(value.As<string[]>().Select(quest => (key, quest)));
            }
        }

        // QuestID and ResultFlag run in parallel: the flag at a position belongs to the quest at
        // the same position. {on: Q_A, off: Q_B} gives the quests Q_A,Q_B with the flags on,off,
        // and starts off because the first turn is on. Without turns or a default the switch
        // starts off.
        var row = new SwitchData
        {
            SwitchID = id,
            DefaultFlag = start ?? (turns is [(Off, _), ..] ? On : Off),
            QuestID = CommaList.Join(turns.Select(turn => turn.Quest)),
            ResultFlag = CommaList.Join(turns.Select(turn => turn.Flag)),
        };
        tables.Add(id, row, node);
    }

    public static void ReadToDo(TableSet tables, DataNode node)
    {
        var task = node.AsMap().Allow("text", "open", "done", "close", "side");
        var text = task.Require("text");
        // Called for its check alone, since IdList would read a missing key as an empty list and
        // the text ID below needs a first quest.
        task.Require("open");
        var open = task.IdList("open");
        // RowID counts from 1 in reading order. The text ID joins the first opening quest and a
        // hash of the wording, so two tasks with the same wording and first quest collide and are
        // refused. A task without "close" closes with its "done" quests.
        var row = new ToDoData
        {
            RowID = tables.Rows<ToDoData>().Count() + 1,
            TextID = tables.AddSystemText(TextId.ByWording($"ToDo.{CommaList.Split(open)[0]}", text.AsString()), text),
            OpenQuestID = open,
            CompleteQuestID = task.IdList("done"),
            CloseQuestID = task.IdList(task["close"] is null ? "done" : "close"),
            IsMain = task["side"]?.AsBool() != true,
        };
        tables.Add(row, node);
    }

    public static void ReadAchievement(TableSet tables, string id, DataNode node)
    {
        var achievement = node.AsMap().Allow("title", "hint", "text", "gallery");
        var row = new AchievementData
        {
            AchievementID = id,
            IsIllustration = achievement["gallery"]?.AsBool() == true ? AchievementData.FlagIllustration : "0",
        };
        tables.Add(id, row, node);
        row.TitleTextID = tables.AddSystemText($"{id}.Title", achievement.Require("title"));
        row.HintTextID = tables.AddSystemText($"{id}.Hint", achievement.Require("hint"));
        row.ContentTextID = tables.AddSystemText($"{id}.Text", achievement.Require("text"));
    }

    public static void ReadTutorial(TableSet tables, string id, DataNode pages)
    {
        foreach (var (index, page) in pages.As<DataMap[]>().Index())
        {
            page.Allow("image", "text", "quest");
            var image = page.Require("image").AsString();
            var row = new TutorialData { TutorialID = id, ImageName = image, QuestID = page.IdList("quest") };
            // Pages share the TutorialID but need distinct keys in the set: a tutorial T has the
            // pages T, T.2 and T.3, with the texts T.Page1, T.Page2 and T.Page3.
            tables.Add(index == 0 ? id : $"{id}.{index + 1}", row, page);
            row.TextID = tables.AddSystemText($"{id}.Page{index + 1}", page.Require("text"));
        }
    }

    private static string ReadFlag(DataNode flag) =>
        flag.AsString() is On or Off ? flag.AsString() : throw new ContentException(flag, "expected on or off");
}
