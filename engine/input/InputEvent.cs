namespace Orvo.Engine;

public enum InputEventKind
{
    Key,
    PointerButton,
    PointerMove,
    Wheel,
    Text,
    PadButton,
    PadAxis,
    PadConnected,
    PadDisconnected,
    FocusLost,
}

/// <summary>Something a device did. Pointer positions are screen pixels from the bottom left, y up.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind, int Code = 0, bool IsDown = false, Vector2 Value = default, string Text = "")
{
    public static InputEvent ForKey(Key key, bool down) => new(InputEventKind.Key, (int)key, down);

    /// <summary>The first finger on a touch screen is the left button.</summary>
    public static InputEvent ForPointer(MouseButton button, bool down, Vector2 at) =>
        new(InputEventKind.PointerButton, (int)button, down, at);

    public static InputEvent ForPointerMove(Vector2 to) => new(InputEventKind.PointerMove, Value: to);

    /// <summary>Notches turned; away from the player is positive y.</summary>
    public static InputEvent ForWheel(Vector2 notches) => new(InputEventKind.Wheel, Value: notches);

    public static InputEvent ForText(string text) => new(InputEventKind.Text, Text: text);

    public static InputEvent ForPad(PadButton button, bool down) => new(InputEventKind.PadButton, (int)button, down);

    public static InputEvent ForPadAxis(PadAxis axis, float value) =>
        new(InputEventKind.PadAxis, (int)axis, Value: new Vector2(value, 0));

    public static InputEvent ForPadConnected(string name) => new(InputEventKind.PadConnected, Text: name);

    public static InputEvent ForPadDisconnected() => new(InputEventKind.PadDisconnected);

    public static InputEvent ForFocusLost() => new(InputEventKind.FocusLost);
}
