/*
 * Sets up the stalker's states and ranges, and decides on each frame whether to change state.
 * Think reads the ranges and clocks and calls SetState, and the state entered then does the moving
 * and striking. The movement helpers work along X and are shared by the states. On being disabled
 * it notes the time, and on being enabled it uses the time away to work out where it should now
 * be.
 */
namespace Orvo.Game;

/// <summary>
/// The stalker. It comes out when the player is near, runs her down between its two limits, and burns in the flash.
/// </summary>
public sealed partial class RoamingTrapController : TrapController
{
    public const string AnimationNameChase = "Chase";
    public const string AnimationNameChaseIdle = "ChaseIdle";
    public const string AnimationNameLightened = "Lightened";

    [SceneValue] private RoamingTrapWaypoint _leftLimitWaypoint = null!;
    [SceneValue] private RoamingTrapWaypoint _rightLimitWaypoint = null!;
    [SceneValue] private MonsterRangeController _attackRangeController = null!;

    /// <summary>While she is in it, it waits at a limit rather than go home.</summary>
    [SceneValue] private MonsterRangeController _chaseRangeController = null!;

    /// <summary>Brings it out however she moves.</summary>
    [SceneValue] private MonsterRangeController _walkAppearRangeController = null!;

    /// <summary>Brings it out if she runs.</summary>
    [SceneValue] private MonsterRangeController _runAppearRangeController = null!;

    /// <summary>Starts a chase when it is already out.</summary>
    [SceneValue] private MonsterRangeController _detectRangeController = null!;

    [SceneValue] private OrvoCharacterController _orvoCharacterController = null!;
    [SceneValue] private float _moveSpeed = 420;

    /// <summary>Seconds that it stands thwarted before it may give up.</summary>
    [SceneValue] private float _chaseIdleTime = 2.5f;

    private PathManager? _pathManager;
    private Vector3 _basePosition;
    private DateTime _disableDateTime;

    public RoamingTrapController()
    {
        // Built here because it needs this instance, which a field initialiser cannot use.
        _burntAudioFade = new(this);
        StateAppear = new RoamingTrapStateAppear(this);
        StateIdle = new RoamingTrapStateIdle(this);
        StateAttack = new RoamingTrapStateAttack(this);
        StateDisappear = new RoamingTrapStateDisappear(this);
        StateHide = new RoamingTrapStateHide(this);
        StateNone = new RoamingTrapStateNone(this);
        StateChase = new RoamingTrapStateChase(this);
        StateReturn = new RoamingTrapStateReturn(this);
        StateDie = new RoamingTrapStateDie(this);
    }

    public TrapState StateChase { get; }

    public TrapState StateReturn { get; }

    public TrapState StateDie { get; }

    public void SetLeft() => Turn(isLeft: true);

    public void SetRight() => Turn(isLeft: false);

    protected override void OnCreate()
    {
        Log.Info("RoamingTrap Init");
        // Home: where it walks back to, hides and appears. It is read once, before the stalker has
        // moved.
        _basePosition = Owner.Position;
        // Compared with the player's own path manager during a chase, to tell whether she is still
        // within reach.
        _pathManager = Owner.GetInParent<PathManager>();
        SpineAnimationController.Initialize();
        _attackRangeController.Initialize();
        _chaseRangeController.Initialize();
        _walkAppearRangeController.Initialize();
        _runAppearRangeController.Initialize();
        _detectRangeController.Initialize();
        _flashTriggerController.Initialize();
        Listen(EveryFrame(), _ => Think());
    }

    /// <summary>Catches up on the time that it was away, the walk home included.</summary>
    protected override void OnEnable()
    {
        var away = SecondsSince(_disableDateTime);
        // Time away cools it like time out of the flash, so 0.2 seconds or more clears the burnt
        // time.
        AddBurntTime(-away);
        // A farewell cut off by the disable is not replayed. It counts as finished.
        if (LastState == StateDisappear || LastState == StateDie || LastState == StateHide)
        {
            SetState(StateHide);
        }
        else if (!TryWithdrawUnseen())
        {
            // At a speed of 420, two seconds away are worth 840 units. From 1000 units off it
            // resumes 160 from home and walks the rest. From 500 it is already home and idles. A
            // negative time, as when the clock is set back, counts as no walk.
            var walked = (float)Math.Max(away, 0) * _moveSpeed;
            Owner.Position = _basePosition with { X = Maths.MoveTowards(Owner.X, _basePosition.X, walked) };
            SetState(away > 0 && IsLevelWith(_basePosition.X) ? StateIdle : StateReturn);
        }
    }

    protected override void OnDisable()
    {
        _disableDateTime = Time.Now;
        base.OnDisable();
    }

    /// <summary>Each rule sees the state that the ones before it left.</summary>
    private void Think()
    {
        if (CurrentState == StateHide && IsHideTimeOver)
        {
            Lurk();
        }

        // If she is in both the detect and the attack range, an idle stalker goes through the
        // chase to the attack within one frame. Detection also comes before the idle clock, so a
        // player noticed on the frame that it runs out is chased.
        React(StateIdle, _detectRangeController, StateChase, "Player Detect");
        React(StateChase, _attackRangeController, StateAttack, "Player Attack");
        React(StateReturn, _detectRangeController, StateChase, "_detectRangeCheckor IsIn");
        if (CurrentState == StateIdle && IsIdleTimeOver)
        {
            SetState(StateDisappear);
        }

        // Last, so that the flames follow the state that the rules above have settled on.
        Burn();
    }

    private void Lurk()
    {
        // With no player, or with one who is hiding, it stays hidden, however long its time has
        // been over.
        if (InstanceManager.Instance.PlayerController is not { IsHide: false } player)
        {
            return;
        }

        React(StateHide, _walkAppearRangeController, StateAppear, "Walk Player Detect");
        if (player.IsRun)
        {
            // If the walk range has just brought it out, the state is no longer StateHide and this
            // does nothing.
            React(StateHide, _runAppearRangeController, StateAppear, "Run Player Detect");
        }
    }

    private void React(TrapState inState, MonsterRangeController range, TrapState next, string reason)
    {
        if (CurrentState == inState && range.Result)
        {
            Log.Info($"Roam Trap : {reason}");
            SetState(next);
        }
    }

    private void Turn(bool isLeft)
    {
        SpineAnimationController.FlipX = isLeft;
        // Four ranges move to the side it faces. The chase range is left where it is, so turning
        // does not affect whether it gives up.
        _attackRangeController.SetSide(isLeft);
        _walkAppearRangeController.SetSide(isLeft);
        _runAppearRangeController.SetSide(isLeft);
        _detectRangeController.SetSide(isLeft);
    }

    private void TurnTowards(float x)
    {
        // When level it keeps its facing, as there is no side to choose.
        if (!IsLevelWith(x))
        {
            Turn(isLeft: x < Owner.X);
        }
    }

    /// <summary>
    /// Positions are floats, so a small gap counts as having arrived.
    /// </summary>
    private bool IsLevelWith(float x) => Math.Abs(x - Owner.X) < 0.01f;

    private void StepTowards(float x)
    {
        SpineAnimationController.KeepPlaying(AnimationNameChase);
        // Only X differs from where it stands, so it keeps its own height and depth.
        _orvoCharacterController.MoveToDestination(Owner.Position with { X = x }, _moveSpeed);
    }
}
