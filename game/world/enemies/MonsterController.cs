namespace Orvo.Game;

/// <summary>
/// The killer. He patrols, finds the player, chases her through doors, strikes or grabs, searches where he lost her, and
/// vanishes to begin another route.
/// </summary>
public partial class MonsterController : FigureController
{
    private const float ShoutInterval = 10;

    /// <summary>Units a second, as are the other speeds.</summary>
    [SceneValue] private float _scoutSpeed = 400;

    /// <summary>Seconds between the scream and the start of the chase.</summary>
    [SceneValue] private float _chaseDelayTime = 1.2f;

    public float ChaseDelayTime => _chaseDelayTime;

    [SceneValue] private PathCheckController _pathCheckController = null!;

    private readonly StateMachine<MonsterState> _machine;

    public MonsterController() => _machine = new(this);

    public enum EAttackType
    {
        /// <summary>Strikes, for a heart each time.</summary>
        Attack,

        /// <summary>Grabs; a mace gives her a chance.</summary>
        Capture,

        /// <summary>Grabs, and there is no escape.</summary>
        UltimateCapture,

        /// <summary>Grabs in his last form.</summary>
        LastStageCapture,
    }

    /// <summary>The scene switch that sends him out and calls him back.</summary>
    [SceneValue] public string SwitchID { get; private set; } = "";

    [SceneValue] public EAttackType AttackType { get; private set; }

    [SceneValue] public float PatrolSpeed { get; private set; } = 260;

    [SceneValue] public float ChaseSpeed { get; private set; } = 560;

    /// <summary>Notices the player while he patrols.</summary>
    [SceneValue] public MonsterRangeController PatrolFindRangeController { get; private set; } = null!;

    /// <summary>Notices her while he chases or searches. A chase ends when she is out of it.</summary>
    [SceneValue] public MonsterRangeController ChaseFindRangeController { get; private set; } = null!;

    /// <summary>Near enough to begin a strike or a grab.</summary>
    [SceneValue] public MonsterRangeController AttackStartRangeController { get; private set; } = null!;

    /// <summary>Where she must be at the moment it lands.</summary>
    [SceneValue] public MonsterRangeController AttackEndRangeController { get; private set; } = null!;

    [SceneValue] public SpineFootstepAudioController? SpineFootstepAudioController { get; private set; }

    public MonsterState? CurrentState => _machine.Current;

    /// <summary>True whenever he is neither away nor on his rounds, so also while he searches or a story event has him.</summary>
    public bool IsChasing => !IsPatrolling && CurrentState is not (MonsterStateNone or MonsterStateTeleport);

    /// <summary>He has found her and has not lost her since.</summary>
    public bool IsOnHerTrail =>
        CurrentState is MonsterStateFind or MonsterStateChase or MonsterStateChaseIdle or MonsterStateAttack or MonsterStateMaze;

    public bool IsMonsterActive => CurrentState is not MonsterStateNone;

    public bool IsCaptureKiller => AttackType == EAttackType.Capture;

    public bool IsPlayerPath => _pathCheckController.PathManager == Player.PathCheckController.PathManager;

    public bool IsPlayerInFindRange =>
        IsPatrolling ? PatrolFindRangeController.Result : IsHunting && ChaseFindRangeController.Result;

    protected static PlayerController Player => InstanceManager.Instance.PlayerController!;

    private bool IsPatrolling => CurrentState is MonsterStatePatrol or MonsterStatePatrolIdle;

    private bool IsHunting =>
        CurrentState is MonsterStateChase or MonsterStateChaseIdle or MonsterStateScout or MonsterStateScoutIdle;

    public virtual void Initialize()
    {
        BaseInitialize();
        MakeStates();
        CollectRoutes();
        Listen(EveryFrame(), _ => Think());
        Listen(Interval(ShoutInterval).Where(_ => IsHunting), _ => Shout());
        OnNone();
    }

    public void OnNone() => SetState(StateNone);

    public void OnCustom() => SetState(StateCustom);

    public void OnTeleport() => SetState(StateTeleport);

    public void OnFind() => SetState(StateFind);

    public void OnAppearIdle() => SetState(StateAppearIdle);

    public void OnFindByPlayerFindRange()
    {
        if (IsPlayerInFindRange)
        {
            OnFind();
        }
    }

    /// <summary>She has used the mace on him.</summary>
    public void OnMaze()
    {
        MeshRenderer.Visible = true;
        SetState(StateMaze);
    }

    public bool CompareState(MonsterState? state) => _machine.IsIn(state);

    /// <summary>A state that this kind of killer does not have changes nothing.</summary>
    public void SetState(MonsterState? state)
    {
        if (state != null && state != CurrentState)
        {
            Log.Info($"<color=red>MonsterController SetState : {state.GetType().Name}</color>");
            _machine.Enter(state);
        }
    }

    public void SetCoroutine(IEnumerator? routine) => _machine.Run(routine);

    /// <summary>Loops the current state's animation, if it has one.</summary>
    public void AnimationProcess()
    {
        if (CurrentState?.AnimationName is { Length: > 0 } name)
        {
            Log.Info($"MonsterController AnimationProcess {name}");
            var was = SpineAnimationController.SkeletonAnimation.Current;
            SpineAnimationController.KeepPlaying(name);
            if (SpineAnimationController.SkeletonAnimation.Current is { } now && now != was)
            {
                GoOnFrom(was, now);
            }
        }
    }

    protected void BaseInitialize()
    {
        MonsterRangeController[] ranges =
            [PatrolFindRangeController, ChaseFindRangeController, AttackStartRangeController, AttackEndRangeController];
        SpineAnimationController.Initialize();
        Array.ForEach(ranges, range => range.Initialize());
        Listen(SpineAnimationController.ReactivePropertyFlipX, isLeft =>
        {
            foreach (var range in ranges)
            {
                range.SetSide(isLeft);
            }

            AnimationProcess();
        });
    }

    /// <summary>Each rule sees the state that the ones before it left.</summary>
    private void Think()
    {
        if (CurrentState is not MonsterStateChase && IsPlayerInFindRange && !Player.IsHide && IsPlayerPath)
        {
            OnFind();
        }

        if (CurrentState is MonsterStateChase && !ChaseFindRangeController.Result && _chaseEventList.Count == 0)
        {
            Log.Info("MonsterController : End Chase");
            SetState(StateScoutIdle);
        }

        if (CurrentState is MonsterStateChase && AttackStartRangeController.Result && IsPlayerPath)
        {
            SetState(AttackType == EAttackType.Attack ? StateAttack : StateCapture);
        }

        CurrentState?.Update();
    }
}
