namespace Orvo.Game;

/// <summary>
/// A creature fixed in its place: it lurks, comes out now and then, and strikes whoever is inside its volume.
/// Its periods follow the wall clock, so they run on while its room is hidden.
/// </summary>
public partial class TrapController : Component
{
    public const string AnimationNameAppear = "Appear";
    public const string AnimationNameAttack = "Attack";
    public const string AnimationNameDisappear = "Disappear";
    public const string AnimationNameHide = "Hide";
    public const string AnimationNameIdle = "Idle";

    /// <summary>Seconds from the start of a strike until it lands.</summary>
    protected const float LandingDelay = 0.33f;

    private readonly StateMachine<TrapState> _machine;
    private DateTime _idleDateTime;
    private DateTime _hideDateTime;

    public TrapController()
    {
        _machine = new(this);
        StateAppear = new TrapStateAppear(this);
        StateIdle = new TrapStateIdle(this);
        StateAttack = new TrapStateAttack(this);
        StateDisappear = new TrapStateDisappear(this);
        StateHide = new TrapStateHide(this);
        StateNone = new TrapStateNone(this);
    }

    public enum EAttackType
    {
        /// <summary>A hit costs a heart.</summary>
        HP,

        /// <summary>A hit leaves a wound.</summary>
        Wounded,
    }

    [SceneValue] public EAttackType AttackType { get; set; }

    /// <summary>Seconds that it stays out.</summary>
    [SceneValue] public float IdleTime { get; set; } = 4;

    /// <summary>Seconds hidden before each even chance of coming out.</summary>
    [SceneValue] public float HideTime { get; set; } = 3;

    [SceneValue] public SpineAnimationController SpineAnimationController { get; private set; } = null!;

    [SceneValue] public SpineAudioController? SpineAudioController { get; private set; }

    public bool IsPlayerIn { get; set; }

    public TrapState StateAppear { get; protected set; }

    public TrapState StateIdle { get; protected set; }

    public TrapState StateAttack { get; protected set; }

    public TrapState StateDisappear { get; protected set; }

    public TrapState StateHide { get; protected set; }

    public TrapState StateNone { get; protected set; }

    public TrapState? CurrentState => _machine.Current;

    protected static PlayerController Player => InstanceManager.Instance.PlayerController!;

    /// <summary>The state in which it was last switched off.</summary>
    protected TrapState? LastState { get; private set; }

    protected bool IsIdleTimeOver => SecondsSince(_idleDateTime) > IdleTime;

    protected bool IsHideTimeOver => SecondsSince(_hideDateTime) > HideTime;

    public void SetState(TrapState state)
    {
        if (state != CurrentState)
        {
            SpineAudioController?.Stop();
            _machine.Enter(state);
        }
    }

    public void SetCoroutine(IEnumerator? routine) => _machine.Run(routine);

    public bool CompareCurrentState(TrapState state) => CurrentState == state;

    public bool CompareLastState(TrapState state) => LastState == state;

    protected static double SecondsSince(DateTime moment) => (Time.Now - moment).TotalSeconds;

    protected override void OnCreate()
    {
        SpineAnimationController.Initialize();
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Player), _ => PlayerEnters());
        Listen(Owner.TriggerExit().Tagged(OrvoDefine.Tag.Player), _ => PlayerLeaves());
        Listen(EveryFrame(), _ => KeepTime());
    }

    /// <summary>Catches up on the time that it was away.</summary>
    protected override void OnEnable()
    {
        if (LastState == StateDisappear || LastState == StateHide || LastState == StateAttack)
        {
            SetState(StateHide);
        }
        else if (!TryWithdrawUnseen())
        {
            SetState(StateIdle);
        }
    }

    protected override void OnDisable()
    {
        LastState = CurrentState;
        SetState(StateNone);

        // No exit is reported while it is off; if she is still there later, she enters anew.
        IsPlayerIn = false;
    }

    /// <summary>If its time out ended while it was away, it is hidden, and has been since that moment.</summary>
    protected bool TryWithdrawUnseen()
    {
        Log.Info($"Trap Enable _idleTotalTime : {SecondsSince(_idleDateTime)}");
        if (!IsIdleTimeOver)
        {
            return false;
        }

        _hideDateTime = _idleDateTime.AddSeconds(IdleTime);
        Log.Info($"TrapController  :: _hideDateTime : {_hideDateTime}");
        SetState(StateHide);
        return true;
    }

    protected void RestartHideClock() => _hideDateTime = Time.Now;

    protected void PlaySound(string clipName) => SpineAudioController?.PlayOneShot(clipName);

    private void PlayerEnters()
    {
        Log.Info("TrapController : PlayerIn");
        IsPlayerIn = true;
        if (CurrentState == StateIdle)
        {
            SetState(StateAttack);
        }
    }

    private void PlayerLeaves()
    {
        Log.Info("TrapController : PlayerOut");
        IsPlayerIn = false;
    }

    private void KeepTime()
    {
        if (CurrentState == StateHide && IsHideTimeOver)
        {
            if (Rng.Range(0, 2) == 0)
            {
                SetState(StateAppear);
            }
            else
            {
                RestartHideClock();
            }
        }

        if (CurrentState == StateIdle && IsIdleTimeOver)
        {
            SetState(StateDisappear);
        }
    }
}
