/*
 * Feeds the achievement table to TestListUI, where a row's button or a typed number (3 becomes
 * Achievement_3) clears that achievement.
 */
namespace Orvo.Game;

public sealed class TestAchievementUI : TestListUI
{
    protected override string IDPrefix => "Achievement_";

    protected override string ActionName => "Achievement Clear";

    protected override IEnumerable<string> IDs =>
        DatabaseManager.Instance.GetAllAchievementDataList().Select(row => row.AchievementID);

    protected override bool TryGrant(string id) => SaveManager.Instance.ClearAchievement(id);

    /// <summary>
    /// Follows the saved flag, not the click, so other clears show too.
    /// </summary>
    protected override void Dress(TestListRow row, string id) => row.Follow(() => SaveManager.Instance.IsAchievementClear(id));
}
