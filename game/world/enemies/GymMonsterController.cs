/*
 * Drives the killer in the gym: callers set his state through the OnGym methods and give him two
 * marks through SetMoveWaypoint. Initialize builds the states, starts a per-frame Think and leaves
 * him idle. Think first updates the current state, then turns a patrol into a chase on sight and a
 * chase into a grab within reach. A grab that misses returns to the gym's own chase.
 */
namespace Orvo.Game;

/// <summary>The killer in the gym. He paces between two marks and grabs on sight; the chapter's events do the rest.</summary>
public sealed partial class GymMonsterController : MonsterController
{
    [SceneValue] private AudioClip[] _findAudioClips = [];
    [SceneValue] private AudioClip[] _passByAudioClips = [];

    private MonsterWaypoint? _leftMoveWaypoint;
    private MonsterWaypoint? _rightMoveWaypoint;
    private MonsterWaypoint? _targetMoveWaypoint;
    private bool _isInitialized;

    public MonsterState? StateGymHide { get; private set; }

    public MonsterState? StateGymAppear { get; private set; }

    public MonsterState? StateGymPatrol { get; private set; }

    public MonsterState? StateGymChase { get; private set; }

    public MonsterState? StateGymFind { get; private set; }

    public MonsterState? StateGymIdle { get; private set; }

    protected override MonsterState? StateAfterMiss => StateGymChase;

    public override void Initialize()
    {
        // A second call would listen for frames twice and throw him back to idle.
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        BaseInitialize();
        StateGymHide = new GymMonsterStateGymHide(this);
        StateGymAppear = new GymMonsterStateGymAppear(this);
        StateGymPatrol = new GymMonsterStateGymPatrol(this);
        StateGymChase = new GymMonsterStateGymChase(this);
        StateGymFind = new GymMonsterStateGymFind(this);
        StateGymIdle = new GymMonsterStateGymIdle(this);
        StateCapture = new MonsterStateCapture(this);
        Listen(EveryFrame(), _ => Think());
        OnGymIdle();
    }

    public void SetMoveWaypoint(MonsterWaypoint left, MonsterWaypoint right)
    {
        // Outside the marks he heads inwards; between them he keeps the way he faces, or goes
        // right if he had no target yet. With marks at 2 and 8, x = 1 gives right and x = 9 left;
        // x = 5 gives left only with an earlier target and FlipX set.
        var goesRight = Owner.X <= left.Owner.X
            || (Owner.X < right.Owner.X && (_targetMoveWaypoint == null || !SpineAnimationController.FlipX));
        (_leftMoveWaypoint, _rightMoveWaypoint, _targetMoveWaypoint) = (left, right, goesRight ? right : left);
    }

    public void OnGymHide() => SetState(StateGymHide);

    public void OnGymAppear() => SetState(StateGymAppear);

    public void OnGymIdle() => SetState(StateGymIdle);

    public void OnGymFind() => SetState(StateGymFind);

    public void OnGymChase()
    {
        PlayOneOf(_findAudioClips);
        SetState(StateGymChase);
    }

    /// <summary>Grabs her at once, wherever she is.</summary>
    public void OnCapture() => Seize();

    public void PlayPassByAudio() => PlayOneOf(_passByAudioClips);

    private void Think()
    {
        CurrentState?.Update();
        if (CompareState(StateGymPatrol) && PatrolFindRangeController.Result && Player is { IsHide: false, IsAttackable: true })
        {
            // The state is set directly, so the clip that OnGymChase plays is not heard.
            SetState(StateGymChase);
        }

        if (CompareState(StateGymChase) && AttackStartRangeController.Result && IsPlayerPath)
        {
            SetState(StateCapture);
        }
    }

    private void Pace()
    {
        if (_targetMoveWaypoint?.Owner is not { } mark)
        {
            return;
        }

        if (IsAt(mark))
        {
            _targetMoveWaypoint = _targetMoveWaypoint == _leftMoveWaypoint ? _rightMoveWaypoint : _leftMoveWaypoint;
        }

        // The mark was read before the switch, so he still steers for the one he has reached and
        // turns to the other in the next frame.
        MoveToDestination(mark.Position, PatrolSpeed);
    }

    private void PlayOneOf(AudioClip[] clips)
    {
        if (clips.Length > 0)
        {
            SpineAudioController.PlayOneShot(Rng.Pick(clips));
        }
    }
}
