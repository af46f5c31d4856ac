namespace Orvo.Game;

// A strike is announced: as she comes near he draws the hook back, so that it is seen before it can fall.
public partial class MonsterController
{
    /// <summary>
    /// Seconds before she can be within reach, at the speed they are closing, at which he draws back. The blow falls a tenth
    /// of a second into the strike, so the wind-up is seen for longer than a third of a second.
    /// </summary>
    private const float WindUpLead = 0.45f;

    /// <summary>
    /// Seconds from the wind-up's first move to the soonest the blow may fall, however she runs at him meanwhile: by then every
    /// form of him is fully drawn back.
    /// </summary>
    private const float SoonestBlow = 0.4f;

    /// <summary>How much further than that she must get before he lowers the hook again.</summary>
    private const float WindUpSlack = 220;

    /// <summary>
    /// Seconds before a chase begins at which he draws back if she is already that near: with the tenth of a second before
    /// the blow lands, the wind-up is seen for about half a second.
    /// </summary>
    private const float DrawBackLead = 0.4f;

    /// <summary>The rig's event, and its sound, as he begins to draw the hook back.</summary>
    private const string WindUpCue = "WindUp";

    private bool _isWindingUp;

    /// <summary>
    /// The chase goes on from a strike or a grab that ended drawn back, or from a wind-up where he stood, so it starts on the
    /// held wind-up.
    /// </summary>
    private bool _isHookStillBack;

    /// <summary>He runs with the hook drawn back while she is near.</summary>
    protected string ChaseAnimation => _isWindingUp ? AnimationNameWindUp : AnimationNameRunChase;

    /// <summary>As a chase begins: already drawn back if she is that near, so that the chase does not start with a flinch.</summary>
    protected void ReadyTheHook()
    {
        var playing = SpineAnimationController.AnimationName ?? "";
        var isHookBack = playing.StartsWith(AnimationNameAttack, StringComparison.Ordinal)
            || playing.StartsWith(AnimationNameCapture, StringComparison.Ordinal)
            || playing.StartsWith(AnimationNameWindUpStanding, StringComparison.Ordinal);
        var isDrawnBack = isHookBack || playing.StartsWith(AnimationNameWindUp, StringComparison.Ordinal);
        _isWindingUp = IsNearEnoughToStrikeSoon(isDrawnBack ? WindUpSlack : 0);
        _isHookStillBack = _isWindingUp && isHookBack;
    }

    /// <summary>Once a frame while he chases: draws the hook back or lowers it by how soon she can be within reach.</summary>
    protected void WindUp()
    {
        var isWindingUp = IsNearEnoughToStrikeSoon(_isWindingUp ? WindUpSlack : 0);
        if (isWindingUp != _isWindingUp)
        {
            _isWindingUp = isWindingUp;
            AnimationProcess();
        }
    }

    /// <summary>
    /// Takes up a newly started animation from the one it replaced: the same one facing the other way goes on from where the
    /// turn caught it, and a wind-up after a strike that ended drawn back, or after one where he stood, starts on the hold,
    /// without the gather's cue.
    /// </summary>
    private void GoOnFrom(TrackEntry? was, TrackEntry now)
    {
        if (was != null && IsTurnOf(was.AnimationName, now.AnimationName))
        {
            now.StartFrom(was.Time);
        }
        else if (_isHookStillBack && now.AnimationName.StartsWith(AnimationNameWindUp, StringComparison.Ordinal))
        {
            now.SkipLeadIn();
        }

        _isHookStillBack = false;
    }

    private static bool IsTurnOf(string was, string now) =>
        was != now && (was == string.Format(AnimationNameLeftFormat, now) || now == string.Format(AnimationNameLeftFormat, was));

    /// <summary>
    /// Waits <paramref name="seconds"/> before a chase, as one wait would, drawing the hook back for the last moments if she is
    /// then near enough to be struck as soon as it begins. <paramref name="isNear"/> is given the seconds still to wait.
    /// </summary>
    private IEnumerator WaitDrawingBack(float seconds, Func<float, bool> isNear)
    {
        var end = Time.Elapsed + seconds;
        yield return Wait.Seconds(Math.Max(0, seconds - DrawBackLead));
        if (isNear(Math.Min(seconds, DrawBackLead)))
        {
            DrawBack();
        }

        yield return Wait.Until(() => Time.Elapsed >= end);
    }

    /// <summary>Plays it once and waits until it ends, drawing the hook back for its last moments if she is near by then.</summary>
    private IEnumerator PlayAndWaitDrawingBack(string animation)
    {
        if (PlayOnce(animation) is not { } entry)
        {
            yield break;
        }

        // The animation keeps its own time, which runs slower than the game's in a slowed figure.
        var skeleton = SpineAnimationController.SkeletonAnimation;
        yield return Wait.Until(() => entry.IsComplete || entry.Time >= entry.Duration - DrawBackLead * skeleton.PlaybackRate);
        if (!entry.IsComplete && IsNearEnoughToStrikeSoon(slack: 0, within: DrawBackLead))
        {
            var left = entry.Duration - entry.Time;
            var held = DrawBack();
            yield return Wait.Until(() => held.IsComplete || held.Time >= left);
        }
        else
        {
            yield return entry.WaitForCompletion();
        }
    }

    /// <summary>
    /// At the start of a strike or a grab: true if he was already seen drawn back and heard to, by a wind-up that has played or
    /// by the strike before it, which ends drawn back.
    /// </summary>
    private bool IsWarned()
    {
        if (SpineAnimationController.SkeletonAnimation.Current is not { } playing)
        {
            return false;
        }

        var name = playing.AnimationName;
        return (name.StartsWith(AnimationNameWindUp, StringComparison.Ordinal) && playing.Time > 0)
            || name.StartsWith(AnimationNameAttack, StringComparison.Ordinal)
            || name.StartsWith(AnimationNameCapture, StringComparison.Ordinal);
    }

    /// <summary>A strike that begins before any wind-up could be seen still starts drawn back, and sounds the cue.</summary>
    private void CueIfUnwarned(bool isWarned)
    {
        if (!isWarned)
        {
            SpineAnimationController.SkeletonAnimation.Cue(WindUpCue);
        }
    }

    /// <summary>Only where he stands: the running wind-up would tread on the spot.</summary>
    private TrackEntry DrawBack() =>
        SpineAnimationController.SkeletonAnimation.Play(GetAnimationNameByFlipX(AnimationNameWindUpStanding), loop: true);

    /// <param name="slack">How much further she may be.</param>
    /// <param name="fromX">Where he will stand, facing her, if not where he is.</param>
    /// <param name="within">Seconds before he can run at her, in which she may come nearer by herself.</param>
    private bool IsNearEnoughToStrikeSoon(float slack, float? fromX = null, float within = 0)
    {
        if (fromX == null && !IsPlayerPath)
        {
            return false;
        }

        // Along x, between her body and the reach in which a strike begins.
        var reach = AttackStartRangeController.Owner.Require<BoxCollider>().Bounds;
        var body = Player.CharacterController.Bounds;
        var (min, max) = (reach.Min.X, reach.Max.X);
        if (fromX is { } x)
        {
            var ahead = Math.Abs(reach.Center.X - Owner.X) * (body.Center.X < x ? -1 : 1);
            (min, max) = (x + ahead - reach.Size.X / 2, x + ahead + reach.Size.X / 2);
        }

        // At the pace they are closing now (her own, towards him: running away she opens the gap), or as soon as she could if she
        // broke into a run at him this moment.
        var gap = Math.Max(0, Math.Max(min - body.Max.X, body.Min.X - max));
        var towardsHim = body.Center.X < (min + max) / 2 ? 1 : -1;
        var closing = ChaseSpeed + Player.CharacterController.RecentVelocity * towardsHim;
        var soon = Math.Max(closing * WindUpLead,
            (ChaseSpeed + Player.RunSpeed) * (SoonestBlow - LandingDelay));
        return gap <= soon + Player.RunSpeed * within + slack;
    }
}
