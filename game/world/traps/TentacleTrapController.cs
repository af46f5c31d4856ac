/*
 * Runs a trap through four states: waiting, holding the player, letting go and spent. Touching it
 * while it waits starts the hold, which has no end of its own and lasts until OnDisappear or
 * another SetState is called from outside. Letting go plays one animation and then leaves the trap
 * spent. Only OnEnable arms it again.
 */
namespace Orvo.Game;

/// <summary>Grabs whoever steps on it, once each time that its room is shown. The struggle is the player's part.</summary>
public sealed class TentacleTrapController : Component
{
    public const string AnimationNameStartAttack = "StartAttack";
    public const string AnimationNameStopAttack = "StopAttack";
    public const string AnimationNameHide = "Hide";

    [SceneValue] private SkeletonRenderer _meshRenderer = null!;

    private readonly StateMachine<TentacleTrapState> _machine;

    public TentacleTrapController()
    {
        _machine = new(this);
        StateIdle = new TentacleTrapStateIdle(this);
        StateAttack = new TentacleTrapStateAttack(this);
        StateDisappear = new TentacleTrapStateDisappear(this);
        StateHide = new TentacleTrapStateHide(this);
    }

    [SceneValue] public SpineAnimationController SpineAnimationController { get; private set; } = null!;

    [SceneValue] public SpineAudioController SpineAudioController { get; private set; } = null!;

    public TentacleTrapState StateIdle { get; }

    public TentacleTrapState StateAttack { get; }

    public TentacleTrapState StateDisappear { get; }

    public TentacleTrapState StateHide { get; }

    /// <summary>She has torn herself free.</summary>
    public void OnDisappear() => SetState(StateDisappear);

    /// <summary>
    /// Hides the picture alone. The state, the sound and the trigger carry on.
    /// </summary>
    public void SetVisible(bool visible) => _meshRenderer.Visible = visible;

    public void SetState(TentacleTrapState state) => _machine.Enter(state);

    public bool CompareState(TentacleTrapState state) => _machine.IsIn(state);

    protected override void OnCreate()
    {
        SpineAnimationController.Initialize();
        // The filter makes it strike once: while it holds, lets go or is spent, further entries
        // are dropped.
        Listen(Owner.TriggerEnter().Tagged(OrvoDefine.Tag.Player).Where(_ => CompareState(StateIdle)),
            _ => SetState(StateAttack));
    }

    protected override void OnEnable() => SetState(StateIdle);

    /// <summary>
    /// Stops the sound before it, so that the release does not play over the grab.
    /// </summary>
    private void PlayAlone(string clipName)
    {
        SpineAudioController.Stop();
        SpineAudioController.Play(ResourcesManager.Instance.GetAudioClip(clipName));
    }

    public abstract class TentacleTrapState(TentacleTrapController trap) : OrvoObjectState
    {
        protected TentacleTrapController Trap => trap;

        /// <summary>
        /// Waiting and spent both use this as it stands, so they look alike and only the state
        /// tells them apart. The other two replace it.
        /// </summary>
        public override void Begin() => Trap.SpineAnimationController.PlayAnimation(AnimationNameHide, true);

        public override void Update()
        {
        }

        public override void End()
        {
        }
    }

    /// <summary>Lying in wait.</summary>
    public sealed class TentacleTrapStateIdle(TentacleTrapController trap) : TentacleTrapState(trap);

    /// <summary>Spent.</summary>
    public sealed class TentacleTrapStateHide(TentacleTrapController trap) : TentacleTrapState(trap);

    public sealed class TentacleTrapStateAttack(TentacleTrapController trap) : TentacleTrapState(trap)
    {
        public override void Begin()
        {
            var player = InstanceManager.Instance.PlayerController!;
            // She is handed the trap itself, which gives her side the means to call OnDisappear
            // and SetVisible.
            player.OnCapturedTentacle(Trap);
            Trap.PlayAlone(OrvoDefine.AudioClip.TentacleStartAttack);
            // Flipped when she is level or to the right, the reverse of the stalker, which flips
            // to face left.
            Trap.SpineAnimationController.FlipX = player.Owner.X >= Trap.Owner.X;
            Trap.SpineAnimationController.PlayAnimation(AnimationNameStartAttack, false);
        }
    }

    public sealed class TentacleTrapStateDisappear(TentacleTrapController trap) : TentacleTrapState(trap)
    {
        public override void Begin() => Trap._machine.Run(Withdraw());

        private IEnumerator Withdraw()
        {
            // The picture may have been switched off through SetVisible during the hold, and the
            // release has to be seen.
            Trap.SetVisible(true);
            Trap.PlayAlone(OrvoDefine.AudioClip.TentacleDisappear);
            yield return Trap.SpineAnimationController.PlayAndWait(AnimationNameStopAttack);
            // Only after the animation, since entering StateHide starts the hidden one in its
            // place.
            Trap.SetState(Trap.StateHide);
        }
    }
}
