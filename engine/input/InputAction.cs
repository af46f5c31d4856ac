namespace Orvo.Engine;

/// <summary>Something the player can do, by any of several controls.</summary>
public sealed class InputAction(string name)
{
    public string Name => name;

    public List<Binding> Bindings { get; } = [];

    /// <summary>From 0 to 1: the control that is pressed furthest.</summary>
    public float Value { get; private set; }

    public bool IsHeld => Value > 0;

    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    internal void Update(InputState input)
    {
        var (strongest, anyKept, anyTapped) = (0f, false, false);
        foreach (var binding in Bindings)
        {
            var (value, wasPressed) = binding.Read(input);
            strongest = Math.Max(strongest, value);
            anyTapped |= wasPressed;
            anyKept |= value > 0 && !wasPressed;
        }

        // Taps in two frames running look like one hold, but are two presses.
        WasPressed = (strongest > 0 && !IsHeld) || (anyTapped && !anyKept);
        WasReleased = IsHeld && strongest == 0;
        Value = strongest;
    }
}

/// <summary>Four actions read as one direction.</summary>
public sealed class InputStick(InputAction left, InputAction right, InputAction down, InputAction up)
{
    public Vector2 Value { get; private set; }

    /// <summary>The value in the frame before.</summary>
    public Vector2 LastValue { get; private set; }

    internal void Update() => (LastValue, Value) = (Value, new Vector2(right.Value - left.Value, up.Value - down.Value));
}
