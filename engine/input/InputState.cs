namespace Orvo.Engine;

/// <summary>A button in this frame. A tap shorter than a frame is pressed, held and released at once.</summary>
public readonly record struct ButtonState(bool WasPressed, bool IsHeld, bool WasReleased);

/// <summary>The devices as they are for this frame, latched from the host's events. All pads act as one.</summary>
public sealed class InputState
{
    private readonly Buttons _keys = new(Enum.GetValues<Key>().Length);
    private readonly Buttons _pointer = new(Enum.GetValues<MouseButton>().Length);
    private readonly Buttons _pad = new(Enum.GetValues<PadButton>().Length);
    private readonly float[] _axes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly List<InputEvent> _events = [];

    public static InputState Current => Runtime.Current.Input;

    /// <summary>This frame's events in order.</summary>
    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; } = new(-1, -1);

    /// <summary>Whether the pointer went anywhere in this frame. A widget that comes up under a still pointer is not a move.</summary>
    public bool PointerMoved { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>Raised once the frame's events are in, before anything else of the frame runs.</summary>
    public event Action? Latched;

    public ButtonState this[Key key] => _keys[(int)key];

    public ButtonState this[MouseButton button] => _pointer[(int)button];

    public ButtonState this[PadButton button] => _pad[(int)button];

    public float this[PadAxis axis] => _axes[(int)axis];

    internal void Latch(IHost host)
    {
        _keys.BeginFrame();
        _pointer.BeginFrame();
        _pad.BeginFrame();
        _events.Clear();
        (TypedText, PointerMoved) = ("", false);
        while (host.TryReadEvent(out var input))
        {
            _events.Add(input);
            Apply(input);
        }

        Latched?.Invoke();
    }

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Key:
                _keys.Set(input.Code, input.IsDown);
                break;
            case InputEventKind.PointerButton:
                PointerPosition = input.Value;
                _pointer.Set(input.Code, input.IsDown);
                break;
            case InputEventKind.PointerMove:
                PointerMoved |= input.Value != PointerPosition;
                PointerPosition = input.Value;
                break;
            case InputEventKind.Text:
                TypedText += input.Text;
                break;
            case InputEventKind.PadButton:
                _pad.Set(input.Code, input.IsDown);
                break;
            case InputEventKind.PadAxis:
                _axes[input.Code] = input.Value.X;
                break;
            case InputEventKind.PadDisconnected:
                // A pad that is pulled out sends no releases.
                _pad.ReleaseAll();
                Array.Clear(_axes);
                break;
            case InputEventKind.FocusLost:
                _keys.ReleaseAll();
                _pointer.ReleaseAll();
                break;
        }
    }

    private sealed class Buttons(int count)
    {
        private readonly bool[] _down = new bool[count];
        private readonly bool[] _pressed = new bool[count];
        private readonly bool[] _released = new bool[count];

        public ButtonState this[int code] => new(_pressed[code], _down[code] || _pressed[code], _released[code]);

        public void BeginFrame()
        {
            Array.Clear(_pressed);
            Array.Clear(_released);
        }

        public void Set(int code, bool down)
        {
            if (_down[code] != down)
            {
                _down[code] = down;
                (down ? _pressed : _released)[code] = true;
            }
        }

        public void ReleaseAll()
        {
            for (var code = 0; code < count; code++)
            {
                Set(code, false);
            }
        }
    }
}
