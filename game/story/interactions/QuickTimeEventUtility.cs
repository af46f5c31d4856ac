namespace Orvo.Game;

/// <summary>The arrows of every quick-time check, and how the player enters them.</summary>
public static class QuickTimeEventUtility
{
    private static readonly EQuickTimeEventAction[] Directions =
        [EQuickTimeEventAction.Up, EQuickTimeEventAction.Down, EQuickTimeEventAction.Left, EQuickTimeEventAction.Right];

    [Flags]
    public enum EQuickTimeEventAction
    {
        Up = 1,
        Down = 2,
        Left = 4,
        Right = 8,
    }

    public static EQuickTimeEventAction GetRandomQuickTimeEventAction() => Rng.Pick(Directions);

    /// <summary>Every direction entered this frame; no bit if there is none.</summary>
    public static EQuickTimeEventAction ReadActions()
    {
        byte entered = 0;
        foreach (var direction in Directions)
        {
            CheckAction(ref entered, direction);
        }

        return (EQuickTimeEventAction)entered;
    }

    /// <summary>Adds the direction's bit if the player enters it this frame.</summary>
    public static void CheckAction(ref byte resultByte, EQuickTimeEventAction qteAction)
    {
        var isEntered = qteAction switch
        {
            EQuickTimeEventAction.Up => IsEntered(EAction.TouchUp, EAction.UITwoAxisUp),
            EQuickTimeEventAction.Down => IsEntered(EAction.TouchDown, EAction.UITwoAxisDown),
            EQuickTimeEventAction.Left => IsEntered(EAction.TouchLeft, EAction.UITwoAxisLeft),
            EQuickTimeEventAction.Right => IsEntered(EAction.TouchRight, EAction.UITwoAxisRight),
            _ => false,
        };
        if (isEntered)
        {
            resultByte |= (byte)qteAction;
        }
    }

    private static bool IsEntered(EAction swipe, EAction key)
    {
        if (!InputManager.Instance.GetAction(swipe))
        {
            return InputManager.Instance.GetActionDown(key);
        }

        // So that one swipe counts once.
        InputManager.Instance.FinishCurrentTouchInput();
        return true;
    }
}
