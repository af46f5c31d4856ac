namespace Orvo.Game;

/// <summary>Where the player, the panels and the story ask for input: by action, never by key.</summary>
public sealed partial class InputManager : Manager<InputManager>
{
    /// <summary>The D-pad moves through menus, and these are the actions that it is bound to.</summary>
    private static readonly EAction[] DPadActions = [EAction.Map, EAction.Inventory, EAction.Phone, EAction.Note];

    private OrvoPlayerActionSet _orvoPlayerActionSet = null!;

    public ReactiveProperty<EControl> ReactivePropertyControl { get; } = new(EControl.Keyboard);

    public ReactiveProperty<bool> ReactivePropertyIsChangingGamePadConfirm { get; } = new();

    public EControl Control => ReactivePropertyControl.Value;

    /// <summary>The pad's confirm and cancel buttons have changed places.</summary>
    public bool IsChangingGamePadConfirm
    {
        get => ReactivePropertyIsChangingGamePadConfirm.Value;
        set => ReactivePropertyIsChangingGamePadConfirm.Value = value;
    }

    public void Initialize()
    {
        Register();
        Owner.Own(_orvoPlayerActionSet = new OrvoPlayerActionSet());
        StartRoutine(CheckControlCoroutine());
        WatchPointer();
    }

    /// <summary>The player asks to hurry through what is being told.</summary>
    public bool WantsToSkip() => GetAction(EAction.Skip) || GetAction(EAction.DoubleClick);

    public bool GetActionDown(EAction action) => GetResultAction(EActivity.ActionDown, action);

    public bool GetAction(EAction action) => GetResultAction(EActivity.Action, action);

    public bool GetActionUp(EAction action) => GetResultAction(EActivity.ActionUp, action);

    public bool GetResultAction(EActivity activity, EAction action)
    {
        var takesPad = Control != EControl.Keyboard;
        switch (action)
        {
            case >= EAction.UITwoAxisUp and <= EAction.UIOneAxisRight:
                var direction = action - EAction.UITwoAxisUp;
                return GetResultAction(activity, (EAction)direction)
                    || (takesPad && GetResultAction(activity, DPadActions[direction % 4]));
            case >= EAction.TouchUp and <= EAction.TouchRight:
                return CheckTouchAction(action);
            case EAction.DoubleClick:
                return CheckDoubleClick();
            case EAction.Interaction or EAction.Cancel or EAction.Dialogue or EAction.UIReturn when takesPad:
                var onFirstButton = (action != EAction.Cancel) != IsChangingGamePadConfirm;
                return Query(activity, action) || Query(activity, onFirstButton ? EAction.PadAction1 : EAction.PadAction2);
            default:
                return Query(activity, action) && (!takesPad || IsCurrentStickAction(action));
        }
    }

    /// <summary>A stick counts in the direction it leans, but not in the frame in which it springs across the middle.</summary>
    private static bool Leans(InputStick stick, int indexInGroups)
    {
        var (way, isTwoAxis) = ((EWay)(indexInGroups % 4), indexInGroups < 4);
        var isHorizontal = way is EWay.Left or EWay.Right;
        if (isTwoAxis && isHorizontal != Math.Abs(stick.Value.X) > Math.Abs(stick.Value.Y))
        {
            return false;
        }

        var (now, before) = isHorizontal ? (stick.Value.X, stick.LastValue.X) : (stick.Value.Y, stick.LastValue.Y);
        return way is EWay.Up or EWay.Right ? now > 0 && before >= 0 : now < 0 && before <= 0;
    }

    private bool Query(EActivity activity, EAction action) => activity switch
    {
        EActivity.ActionDown => _orvoPlayerActionSet[action].WasPressed,
        EActivity.Action => _orvoPlayerActionSet[action].IsHeld,
        EActivity.ActionUp => _orvoPlayerActionSet[action].WasReleased,
        _ => false,
    };

    private bool IsCurrentStickAction(EAction action) => action switch
    {
        <= EAction.OneAxisRight => Leans(_orvoPlayerActionSet.LeftStick, (int)action),
        >= EAction.TwoAxisRightStickUp and <= EAction.OneAxisRightStickRight =>
            Leans(_orvoPlayerActionSet.RightStick, action - EAction.TwoAxisRightStickUp),
        _ => true,
    };

    /// <summary>Mobile is the scheme that takes keys, pad and pointer together.</summary>
    private IEnumerator CheckControlCoroutine()
    {
        yield return Wait.RealSeconds(1);
        ReactivePropertyControl.Value = EControl.Mobile;
    }
}
