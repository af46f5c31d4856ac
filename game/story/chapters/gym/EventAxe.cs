/*
 * Walks the player to one side of the core and runs the axe bar, whose input drives the player's
 * swings. Only a successful result leads on to CoreOpens and then IlvaneSpeaks; otherwise the
 * event ends with the bar. Each scene waits for its one-time animation before it starts the
 * looping idle and the next dialogue.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Oyla takes the axe to the core. When it opens, Ilvane appears.</summary>
public sealed class EventAxe : OrvoEvent
{
    [SceneValue] private PlayerWaypoint _leftPlayerWaypoint = null!;
    [SceneValue] private PlayerWaypoint _rightPlayerWaypoint = null!;
    [SceneValue] private PlayerWaypoint _middlePlayerWaypoint = null!;
    [SceneValue] private SpineAnimationController _coreSpineAnimationController = null!;
    [SceneValue] private string _coreOpenSpineAnimationName = "";
    [SceneValue] private string _coreIdleSpineAnimationName = "";
    [SceneValue] private string _successDialogueID0 = "";
    [SceneValue] private string _successDialogueID1 = "";
    [SceneValue] private string _successDialogueID2 = "";
    [SceneValue] private SpineAnimationController _ilvaneSpineAnimationController = null!;
    [SceneValue] private string _ilvaneAppearSpineAnimationName = "";
    [SceneValue] private string _ilvaneIdleSpineAnimationName = "";
    [SceneValue] private string _ilvaneDisappearSpineAnimationName = "";
    [SceneValue] private GymUIManager _gymUIManager = null!;

    protected override bool IsRefusedWhileChased => true;

    protected override IEnumerator Process()
    {
        var x = Player.Owner.X;
        // Takes the nearer side. At x 100 with waypoints at 80 and 200, the distances are 20 and
        // 100, so it is the left one. An exact tie goes to the right.
        var fromLeft = Math.Abs(_leftPlayerWaypoint.Owner.X - x) < Math.Abs(_rightPlayerWaypoint.Owner.X - x);
        yield return Player.SpineActionWalk((fromLeft ? _leftPlayerWaypoint : _rightPlayerWaypoint).Owner);
        // Set after the walk, so the final facing depends on the side chosen and not on the
        // direction walked.
        Player.SpineAnimationController.FlipX = !fromLeft;

        var bar = _gymUIManager.AxeUI;
        Player.OnReadyAxe();
        // Has to be in place before the bar runs, or its input would not reach the player.
        bar.InputAction = Player.OnAttackAxe;
        yield return bar.AxeCoroutine();
        if (bar.Result)
        {
            yield return CoreOpens();
            yield return IlvaneSpeaks();
        }
    }

    private IEnumerator CoreOpens()
    {
        Player.OnStopAxe();
        _coreSpineAnimationController.Initialize();
        yield return _coreSpineAnimationController.PlayAndWait(_coreOpenSpineAnimationName);
        _coreSpineAnimationController.PlayAnimation(_coreIdleSpineAnimationName, true);

        yield return Player.SpineActionWalk(_middlePlayerWaypoint.Owner);
        Player.SpineAnimationController.PlayAnimation(PlayerController.AnimationNameAxeIdle, true);
        yield return Wait.Seconds(1);
        yield return Dialogue(_successDialogueID0);
    }

    private IEnumerator IlvaneSpeaks()
    {
        var ilvane = _ilvaneSpineAnimationController;
        // Activated before it is initialized and played; the appear animation is what brings the
        // actor in.
        ilvane.Owner.SetActive(true);
        ilvane.Initialize();
        yield return ilvane.PlayAndWait(_ilvaneAppearSpineAnimationName);
        ilvane.PlayAnimation(_ilvaneIdleSpineAnimationName, true);
        yield return Dialogue(_successDialogueID1);

        yield return ilvane.PlayAndWait(_ilvaneDisappearSpineAnimationName);
        yield return Dialogue(_successDialogueID2);
    }
}
