/*
 * Passes the scene's achievement ID to the save manager, within the call through EventAction or a
 * frame later as a coroutine.
 */
namespace Orvo.Game;

public sealed class EventAchievement : OrvoEventNoneInteraction
{
    [SceneValue] private string _achievementID = "";

    public override bool IsNoneInteraction => true;

    protected override void EventActionProcess() => SaveManager.Instance.ClearAchievement(_achievementID);

    protected override IEnumerator Process()
    {
        yield return null;
        EventActionProcess();
    }
}
