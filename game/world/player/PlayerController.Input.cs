namespace Orvo.Game;

public sealed partial class PlayerController
{
    /// <summary>A drag walks from this fraction of the screen's width, and runs from the next.</summary>
    private const int WalkDragDivisor = 40;

    private const int RunDragDivisor = 8;

    /// <summary>Where the press that is being followed began.</summary>
    private Vector2? _touchDownPos;

    private void HandleInput()
    {
        if (InputManager.Instance.GetActionDown(EAction.Interaction) && Director.ExcuteTargetEventTrigger())
        {
            return;
        }

        if (!_isCareful && (TryEvade() || TryEquipment()))
        {
            return;
        }

        var (direction, isRun) = ReadDrag() ?? ReadKeys();
        InputMove(direction, isRun);
    }

    private bool TryEvade() => Does(EAction.Evade, swipe: EAction.TouchDown, () => Vitals.CanEvade
        && QuestManager.Instance.IsQuestClear(OrvoDefine.UniqueQuestID.EvadeOpenQuestID) && OnEvade());

    private bool TryEquipment() => (InputManager.Instance.GetActionDown(EAction.Light) && OnEquipmentLight())
        || Does(EAction.Flash, swipe: EAction.TouchUp, OnEquipmentFlash);

    /// <summary>
    /// A swipe reads as held for as long as the finger stays down, yet it asks once: held on, it would evade again after each
    /// evade until her breath is gone, and switch the flash on and off without end.
    /// </summary>
    private static bool Does(EAction button, EAction swipe, Func<bool> action)
    {
        var input = InputManager.Instance;
        var isSwipe = !input.GetActionDown(button) && input.GetAction(swipe);
        if (!(isSwipe || input.GetActionDown(button)) || !action())
        {
            return false;
        }

        if (isSwipe)
        {
            input.FinishCurrentTouchInput();
        }

        return true;
    }

    private (EDirection? Direction, bool IsRun)? ReadDrag()
    {
        var input = InputState.Current;
        var pointer = input[MouseButton.Left];
        if (pointer.WasPressed)
        {
            _touchDownPos = input.PointerPosition;
        }
        else if (pointer.WasReleased || !pointer.IsHeld)
        {
            _touchDownPos = null;
        }

        if (_touchDownPos is not { } start)
        {
            return null;
        }

        var width = Device.Current.ScreenSize.Width;
        var (walk, run) = (width / WalkDragDivisor, width / RunDragDivisor);
        var drag = input.PointerPosition.X - start.X;
        return drag > walk ? (EDirection.Right, drag > run)
            : -drag >= walk ? (EDirection.Left, -drag >= run)
            : null;
    }

    private static (EDirection? Direction, bool IsRun) ReadKeys()
    {
        var input = InputManager.Instance;
        var (left, right) = (input.GetAction(EAction.OneAxisLeft), input.GetAction(EAction.OneAxisRight));
        return (left == right ? null : left ? EDirection.Left : EDirection.Right, input.GetAction(EAction.Shift));
    }

    private void InputMove(EDirection? direction, bool isRun)
    {
        if (direction == null)
        {
            OnIdle();
            return;
        }

        (PlayerState State, float Speed) gait = Vitals.Exhausted.IsOn ? (StateExhaustedWalk, _exhaustedWalkSpeed)
            : isRun && !_isCareful ? (StateRun, _runSpeed)
            : (StateWalk, _walkSpeed);
        SetState(gait.State);
        Move(direction.Value, gait.Speed);
    }
}
