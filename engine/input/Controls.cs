namespace Orvo.Engine;

public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right,
    Space, Enter, KeypadEnter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown, Backquote,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>Face buttons are named by their place, whatever is printed on them.</summary>
public enum PadButton
{
    South, East, West, North,
    Up, Down, Left, Right,
    LeftBumper, RightBumper, LeftStick, RightStick,
    Start, Back,
}

/// <summary>Sticks run from -1 to 1, right and up positive; triggers from 0 to 1.</summary>
public enum PadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
