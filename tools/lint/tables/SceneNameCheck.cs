/*
 * Walks the source data of scene components and looks up the text found under ID keys in the table
 * that its prefix names.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>
/// Checks the table IDs that scenes give to components, under keys like "dialogueID". An ID's prefix tells its table.
/// </summary>
internal sealed class SceneNameCheck(NameCheck names)
{
    public void Run(IEnumerable<Component> components)
    {
        foreach (var component in components)
        {
            Visit(component.Source, isId: false);
        }
    }

    private void Visit(DataNode? node, bool isId)
    {
        switch (node)
        {
            case DataMap map:
                foreach (var (key, value) in map)
                {
                    // The test is for "ID" or "Id" with case, so "questID" counts and "hidden"
                    // does not. Each key decides anew for its own value, whatever key the map
                    // itself stands under.
                    Visit(value, key.Contains("ID", StringComparison.Ordinal) || key.Contains("Id", StringComparison.Ordinal));
                }
                break;
            case DataList list:
                foreach (var item in list)
                {
                    // List items have no key of their own, so they keep the answer of the key
                    // above the list.
                    Visit(item, isId);
                }
                break;
            case DataScalar { Text: { } ids } when isId:
                // The first prefix chooses the table for the whole comma list: "Q_1,Q_2" gives
                // "Q", and Rows then looks up both as quests. A prefix without a table is passed
                // over without a report.
                CheckOf(ids.Split('_')[0])?.Invoke(ids, node);
                break;
        }
    }

    private Action<string, DataNode>? CheckOf(string prefix) => prefix switch
    {
        "Q" => names.Rows<QuestData>,
        "S" => names.Rows<SystemTextData>,
        "Switch" => names.Rows<SwitchData>,
        "Dialogue" => names.Rows<DialogueData>,
        "Cutscene" => names.Rows<CutsceneData>,
        "Tutorial" => names.Rows<TutorialData>,
        "Item" => names.Rows<ItemData>,
        "Loot" => names.Rows<LootingData>,
        "Note" => names.Rows<NoteData>,
        "Achievement" => names.Rows<AchievementData>,
        _ => null,
    };
}
