/*
 * Runs a dialogue and then at most one follow-up: a move to another scene, or a quest and waypoint
 * change behind the bottom cover. The scene move wins, so a waypoint is ignored when both are set.
 * A dialogue that was terminated gets neither. Subclasses can put their own steps before the first
 * line through BeginExtraCoroutine.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

public class EventDialogue : EventFade
{
    /// <summary>Whatever the scene says, the fade takes no longer than this.</summary>
    private const float MinimumFadeTime = 1;

    [SceneValue] private float _fadeTime = 1;

    /// <summary>The player may close the dialogue early, and then nothing follows it.</summary>
    [SceneValue] private bool _canClose;

    /// <summary>Darkens the room behind the box.</summary>
    [SceneValue] private bool _onBackgroundTiltImage = true;

    [SceneValue] public string DialogueID { get; set; } = "";

    private float FadeTime => Math.Min(_fadeTime, MinimumFadeTime);

    protected override IEnumerator Process()
    {
        HushHeartbeat();
        yield return BeginExtraCoroutine();
        yield return DialogueUtility.DialogueCoroutine(DialogueID, _canClose, _onBackgroundTiltImage);

        var wasHeardOut = !UI.DialogueUI.IsTerminate;
        // A target equal to the current scene doesn't count as a move, and falls through to the
        // waypoint and quest below.
        if (wasHeardOut && SceneSettingManager.IsInGameScene(TargetScene) && TargetScene != SceneFlow.CurrentScene)
        {
            yield return LeaveScene();
            // Ends before RestoreHeartbeat, so the scene is left with the heartbeat still hushed.
            yield break;
        }

        // A quest alone is enough to bring the cover down, so that the switches it flips change
        // unseen.
        if (wasHeardOut && (TargetWaypoint != null || QuestID != ""))
        {
            yield return ChangeBehindCover();
        }

        RestoreHeartbeat();
    }

    protected override void StopProcess() => RestoreHeartbeat();

    /// <summary>Runs before the first line.</summary>
    protected virtual IEnumerator BeginExtraCoroutine()
    {
        yield return null;
    }

    private IEnumerator LeaveScene()
    {
        Player.IsAttackable = false;
        yield return TopCover.ShowAndFadeIn(FadeTime);
        ClearQuests(QuestID);
        MoveToScene(TargetScene, TargetSceneWaypointIndex, MoveDirection);
    }

    private IEnumerator ChangeBehindCover()
    {
        Player.IsAttackable = false;
        yield return BottomCover.ShowAndFadeIn(FadeTime);
        ClearQuests(QuestID);
        if (TargetWaypoint != null)
        {
            yield return PlayerMoveUtility.PathMoveCoroutine(TargetWaypoint, MoveDirection);
        }

        yield return BottomCover.FadeOutAndHide(FadeTime);
        Player.IsAttackable = true;
    }
}
