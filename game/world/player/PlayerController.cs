/*
 * Holds her states and decides who drives her. Initialize subscribes to the frame, her facing, her
 * vitals and the director: while IsControllable holds, HandleInput picks states, and otherwise
 * events, captures and death do. Changes go through SetState into one state machine, which also
 * runs the routines that the states start. A state that needs an argument gets it as a property
 * before it is entered.
 */
using static Orvo.Game.StateManager;

namespace Orvo.Game;

/// <summary>Oyla. She acts on her own while the event director is ready; otherwise story events command her.</summary>
public sealed partial class PlayerController : FigureController
{
    /// <summary>Units a second, as are the other speeds.</summary>
    [SceneValue] private float _walkSpeed = 330;

    [SceneValue] private float _runSpeed = 720;

    /// <summary>The fastest she goes by her own feet.</summary>
    public float RunSpeed => _runSpeed;

    [SceneValue] private float _exhaustedWalkSpeed = 220;

    /// <summary>
    /// Shared by states and commands: it holds the current state and runs routines such as
    /// Struggle, Dash and SwingAxe.
    /// </summary>
    private readonly StateMachine<PlayerState> _machine;

    /// <summary>
    /// One object for each state, made here and kept for her whole life. Comparing with
    /// CompareState and passing arguments by property both count on that.
    /// </summary>
    public PlayerController()
    {
        _machine = new(this);
        StateNone = new(this);
        StateIdle = new(this);
        StateWalk = new(this);
        StateExhaustedIdle = new(this);
        StateExhaustedWalk = new(this);
        StateRun = new(this);
        StateEvade = new(this);
        StateCapturedKiller = new(this);
        StateCapturedTentacle = new(this);
        StateEquipment = new(this);
        StateInteraction = new(this);
        StateHide = new(this);
        StateDie = new(this);
        StateOperation = new(this);
        StateSurprise = new(this);
        StateAxe = new(this);
    }

    /// <summary>
    /// This and the two below are scene values, null until the scene fills them in, so nothing may
    /// touch them in the constructor.
    /// </summary>
    [SceneValue] public PlayerPathCheckController PathCheckController { get; private set; } = null!;

    [SceneValue] public PlayerLightController PlayerLightController { get; private set; } = null!;

    [SceneValue] public PlayerAudioController PlayerAudioController { get; private set; } = null!;

    public PlayerStateNone StateNone { get; }

    public PlayerStateIdle StateIdle { get; }

    public PlayerStateWalk StateWalk { get; }

    public PlayerStateExhaustedIdle StateExhaustedIdle { get; }

    public PlayerStateExhaustedWalk StateExhaustedWalk { get; }

    public PlayerStateRun StateRun { get; }

    public PlayerStateEvade StateEvade { get; }

    public PlayerStateCapturedKiller StateCapturedKiller { get; }

    public PlayerStateCapturedTentacle StateCapturedTentacle { get; }

    public PlayerStateEquipment StateEquipment { get; }

    public PlayerStateInteraction StateInteraction { get; }

    public PlayerStateHide StateHide { get; }

    public PlayerStateDie StateDie { get; }

    public PlayerStateOperation StateOperation { get; }

    public PlayerStateSurprise StateSurprise { get; }

    public PlayerStateAxe StateAxe { get; }

    /// <summary>
    /// Null until a state is first entered. She then counts as neither on her feet nor
    /// controllable, while IsChangeableSP is already true.
    /// </summary>
    public PlayerState? CurrentState => _machine.Current;

    /// <summary>
    /// Checked afresh in each frame before input is read, so an open menu, a moving scene or a busy
    /// director stops the keys without changing her state.
    /// </summary>
    public bool IsControllable => IsOnHerFeet && Director.State == EventManager.EState.Ready
        && !SceneSettingManager.Instance.IsSceneMoving && UIManager.Instance.MainUI.IsCurrentUI;

    /// <summary>Whether wounds, poison and the like run their course just now.</summary>
    public bool IsBuffCountable =>
        IsAttackable && (IsOnHerFeet || CurrentState is PlayerStateHide or PlayerStateEquipment or PlayerStateAxe);

    public bool IsRun => CurrentState is PlayerStateRun;

    public bool IsHide => CurrentState is PlayerStateHide;

    /// <summary>Whether stamina comes back just now.</summary>
    public bool IsChangeableSP => CurrentState is not (PlayerStateDie or PlayerStateRun or PlayerStateEvade);

    private static StateManager Vitals => StateManager.Instance;

    private static EventManager Director => EventManager.Instance;

    /// <summary>
    /// The states that input may interrupt. Evading and changing equipment are left out, so keys do
    /// nothing until their routines call OnIdle.
    /// </summary>
    private bool IsOnHerFeet =>
        CurrentState is PlayerStateIdle or PlayerStateWalk or PlayerStateRun or PlayerStateExhaustedIdle
            or PlayerStateExhaustedWalk;

    public void Initialize()
    {
        SpineAnimationController.Initialize();
        PlayerLightController.Initialize();
        PlayerAudioController.Initialize();

        Listen(EveryFrame().Where(_ => IsControllable), _ => HandleInput());
        Listen(EveryFrame(), _ => CurrentState?.Update());
        // Animation names can depend on the way she faces, so a turn has to choose the animation
        // again.
        Listen(SpineAnimationController.ReactivePropertyFlipX, _ => AnimationProcess());
        // Only exactly 0 kills her, so whatever lowers CurrentHP must not carry it below that.
        Listen(Watch(() => Vitals.CurrentHP).Where(hearts => hearts == 0), _ => SetState(StateDie));
        Listen(Watch(() => Vitals.Exhausted.IsOn).Where(isOn => isOn), _ => PlayerAudioController.PlayOneShotWinded());
        Listen(Watch(() => Director.State), FollowDirector);
        // Lights the rig for what she already holds, as no change of equipment may come to do it.
        SetPlayerLightControllerByEquipment();
    }

    /// <summary>
    /// A state's arguments, such as HidingType or TargetEquipment, have to be set before this call.
    /// </summary>
    public void SetState(PlayerState state) => _machine.Enter(state);

    public bool CompareState(PlayerState state) => _machine.IsIn(state);

    /// <summary>
    /// The common way back to standing for routines and input. It returns true whichever of the two
    /// states it picks.
    /// </summary>
    public bool OnIdle()
    {
        SetState(Vitals.Exhausted.IsOn ? StateExhaustedIdle : StateIdle);
        return true;
    }

    /// <summary>Each heart lost for good shows on her. With none left she dies as she looked with one.</summary>
    public void SetSkin(int maxHP) => SpineAnimationController.SetSkin(string.Format(SkinFormat, Math.Max(maxHP, 1)));

    /// <summary>
    /// The lights hang on an object of their own and have to be switched along with the mesh. Her
    /// state is not touched and goes on running.
    /// </summary>
    public void SetVisible(bool visible)
    {
        MeshRenderer.Visible = visible;
        PlayerLightController.Owner.SetActive(visible);
    }

    /// <summary>
    /// Also the way to end the Hide and Captured lights, which are set directly and never come out
    /// of this switch.
    /// </summary>
    public void SetPlayerLightControllerByEquipment() => SetLightRig(Vitals.Equipment switch
    {
        EEquipment.Light => PlayerLightController.EState.Light,
        EEquipment.Flash => PlayerLightController.EState.Flash,
        _ => PlayerLightController.EState.None,
    });

    /// <summary>
    /// Writing the value is enough: PlayerLightController listens to it and switches the lights.
    /// </summary>
    private void SetLightRig(PlayerLightController.EState state) => PlayerLightController.State.Value = state;

    private void FollowDirector(EventManager.EState state)
    {
        // States of the director other than these two are ignored, so a capture or a surprise that
        // calls SetStateCanNotUse is not cut short by its own call.
        if (state == EventManager.EState.Interaction)
        {
            SetState(StateInteraction);
        }
        else if (state == EventManager.EState.Ready && !SceneSettingManager.Instance.IsSceneMoving && !CompareState(StateDie))
        {
            // Hands her back to the player after an event. A dying player is passed over, or she
            // would stand up in the middle of her fall.
            OnIdle();
        }
    }
}
