namespace Orvo.Game;

public sealed partial class InputManager
{
    public enum EControl
    {
        Keyboard,
        PS4,
        XBOX,
        Mobile,
    }

    public enum EActivity
    {
        /// <summary>Pressed in this frame.</summary>
        ActionDown,

        /// <summary>Held.</summary>
        Action,

        /// <summary>Released in this frame.</summary>
        ActionUp,
    }

    /// <summary>Directions come in fours, always up, down, left, right. Of a two-axis four only one holds at a time.</summary>
    public enum EAction
    {
        TwoAxisUp, TwoAxisDown, TwoAxisLeft, TwoAxisRight,
        OneAxisUp, OneAxisDown, OneAxisLeft, OneAxisRight,
        Interaction, Cancel, Dialogue, UIReturn,
        Inventory, Note, Phone, Map, Light, Flash,
        Escape, R, X, Tab, Shift, Skip, Evade, ToDo,
        Key1, Key2, Key3, Key4, Key5, Key6,
        TwoAxisRightStickUp, TwoAxisRightStickDown, TwoAxisRightStickLeft, TwoAxisRightStickRight,
        OneAxisRightStickUp, OneAxisRightStickDown, OneAxisRightStickLeft, OneAxisRightStickRight,
        PadItemUse, PadAction1, PadAction2,
        UITwoAxisUp, UITwoAxisDown, UITwoAxisLeft, UITwoAxisRight,
        UIOneAxisUp, UIOneAxisDown, UIOneAxisLeft, UIOneAxisRight,
        TouchUp, TouchDown, TouchLeft, TouchRight,
        DoubleClick,
    }

    private enum EWay
    {
        Up,
        Down,
        Left,
        Right,
    }
}
