namespace Orvo.Engine;

/// <summary>One control that can work an action: a key, a mouse button, a pad button, or one direction of a pad axis.</summary>
public readonly record struct Binding(InputEventKind Kind, int Code, int Sign = 1)
{
    /// <summary>How far a stick or trigger must be pushed to count.</summary>
    private const float Threshold = 0.4f;

    public string DeviceName => Kind switch
    {
        InputEventKind.Key => "Keyboard",
        InputEventKind.PointerButton => "Mouse",
        _ => "Gamepad",
    };

    public string Name => Kind switch
    {
        InputEventKind.Key => $"{(Key)Code}",
        InputEventKind.PointerButton => $"{(MouseButton)Code}",
        InputEventKind.PadButton => $"{(PadButton)Code}",
        _ => $"{(PadAxis)Code}{(Sign < 0 ? '-' : '+')}",
    };

    public static implicit operator Binding(Key key) => new(InputEventKind.Key, (int)key);

    public static implicit operator Binding(MouseButton button) => new(InputEventKind.PointerButton, (int)button);

    public static implicit operator Binding(PadButton button) => new(InputEventKind.PadButton, (int)button);

    public static Binding Positive(PadAxis axis) => new(InputEventKind.PadAxis, (int)axis);

    public static Binding Negative(PadAxis axis) => new(InputEventKind.PadAxis, (int)axis, -1);

    /// <summary>The control that an event presses, if it presses one.</summary>
    internal static Binding? PressedBy(InputEvent input) => input switch
    {
        { Kind: InputEventKind.Key or InputEventKind.PointerButton or InputEventKind.PadButton, IsDown: true } =>
            new(input.Kind, input.Code),
        { Kind: InputEventKind.PadAxis, Value.X: var value and (>= Threshold or <= -Threshold) } =>
            new(input.Kind, input.Code, Math.Sign(value)),
        _ => null,
    };

    /// <summary>How far the control is pressed, from 0 to 1, and whether it went down in this frame.</summary>
    internal (float Value, bool WasPressed) Read(InputState input)
    {
        if (Kind == InputEventKind.PadAxis)
        {
            var push = input[(PadAxis)Code] * Sign;
            return (push >= Threshold ? push : 0, false);
        }

        var button = Kind switch
        {
            InputEventKind.Key => input[(Key)Code],
            InputEventKind.PointerButton => input[(MouseButton)Code],
            _ => input[(PadButton)Code],
        };
        return (button.IsHeld ? 1 : 0, button.WasPressed);
    }
}
