namespace Orvo.Game;

// A strike is announced: as she comes near he draws the hook back, so that it is seen before it can fall.
public partial class MonsterController
{
    /// <summary>
    /// Seconds before she can be within reach, at the speed they are closing, at which he draws back. The blow falls a tenth
    /// of a second into the strike, so the wind-up is seen for longer than a third of a second.
    /// </summary>
    private const float WindUpLead = 0.45f;

    /// <summary>How much further than that she must get before he lowers the hook again.</summary>
    private const float WindUpSlack = 220;

    private bool _isWindingUp;

    /// <summary>A strike or a grab ends drawn back, so a chase straight after it goes on from there.</summary>
    private bool _isHookStillBack;

    /// <summary>He runs with the hook drawn back while she is near.</summary>
    protected string ChaseAnimation => _isWindingUp ? AnimationNameWindUp : AnimationNameRunChase;

    /// <summary>As a chase begins: already drawn back if she is that near, so that the chase does not start with a flinch.</summary>
    protected void ReadyTheHook()
    {
        _isWindingUp = IsNearEnoughToStrikeSoon(slack: 0);
        _isHookStillBack = _isWindingUp && SpineAnimationController.AnimationName is { } playing
            && (playing.StartsWith(AnimationNameAttack, StringComparison.Ordinal)
                || playing.StartsWith(AnimationNameCapture, StringComparison.Ordinal));
    }

    /// <summary>Once a frame while he chases: draws the hook back or lowers it by how soon she can be within reach.</summary>
    protected void WindUp()
    {
        if (_isHookStillBack && SpineAnimationController.SkeletonAnimation.Current is { } drawingBack
            && drawingBack.AnimationName.StartsWith(AnimationNameWindUp, StringComparison.Ordinal))
        {
            drawingBack.SkipLeadIn();
        }

        _isHookStillBack = false;
        var isWindingUp = IsNearEnoughToStrikeSoon(_isWindingUp ? WindUpSlack : 0);
        if (isWindingUp != _isWindingUp)
        {
            _isWindingUp = isWindingUp;
            AnimationProcess();
        }
    }

    private bool IsNearEnoughToStrikeSoon(float slack)
    {
        if (!IsPlayerPath)
        {
            return false;
        }

        // Along x, between her body and the reach in which a strike begins.
        var reach = AttackStartRangeController.Owner.Require<BoxCollider>().Bounds;
        var body = Player.CharacterController.Bounds;
        var gap = Math.Max(0, Math.Max(reach.Min.X - body.Max.X, body.Min.X - reach.Max.X));
        return gap <= (ChaseSpeed + Player.CharacterController.RecentPace) * WindUpLead + slack;
    }
}
