namespace Orvo.Game;

public sealed class TestQuestUI : TestListUI
{
    protected override string IDPrefix => "Q_";

    protected override string ActionName => "Quest Clear";

    protected override IEnumerable<string> IDs => DatabaseManager.Instance.GetAllQuestDataList().Select(row => row.QuestID);

    protected override bool TryGrant(string id)
    {
        if (!QuestManager.Instance.ClearQuest(id))
        {
            return false;
        }

        SceneSettingManager.Instance.UpdateSwitch();
        return true;
    }

    // Read directly: before a slot is chosen the game knows no quests, and asking for one would log an error every frame.
    protected override void Dress(TestListRow row, string id) =>
        row.Follow(() => QuestManager.Instance.QuestDictionary.GetValueOrDefault(id));
}
