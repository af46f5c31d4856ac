/*
 * Hands over SDL's queue one engine event at a time. TryRead polls until Translate yields
 * something, and a request to quit goes to the callback instead of the caller. Translate picks by
 * event type, with ControlCodes for the codes and Touch, Connect and Disconnect for what needs
 * more work. Positions come out in pixels counted from the bottom left, whether from mouse or
 * finger.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Orvo.Desktop;

/// <summary>Turns SDL's event queue into the engine's events. Nothing is polled, so a tap shorter than a frame is kept.</summary>
internal sealed unsafe class InputDevices
{
    private readonly GameWindow _window;
    private readonly Action _quit;
    /// <summary>
    /// Null while no finger points; set by a touch and cleared when that finger is lifted or
    /// cancelled.
    /// </summary>
    private SDL_FingerID? _pointingFinger;

    public InputDevices(GameWindow window, Action quit)
    {
        (_window, _quit) = (window, quit);
        // Fingers are handled here, and must not arrive a second time as a mouse.
        SDL_SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        // The click that brings the window into focus also counts as a press in the game.
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        // If this fails, keys and the pointer still work.
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    public bool TryRead(out InputEvent input)
    {
        SDL_Event raw;
        // Events without a translation are passed over, so false means that the queue is empty,
        // not that one event was of no use.
        while (SDL_PollEvent(&raw))
        {
            if (raw.Type == SDL_EVENT_QUIT)
            {
                _quit();
            }
            else if (Translate(raw) is { } translated)
            {
                input = translated;
                return true;
            }
        }

        input = default;
        return false;
    }

    /// <summary>
    /// A stick reads from -32768 to 32767, so division by 32767 can slightly overshoot 1 in size,
    /// hence the clamp. The product with the sign is an int, so negating -32768 does not overflow.
    /// </summary>
    private InputEvent? Translate(SDL_Event raw) => raw.Type switch
    {
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when ControlCodes.KeyOf(raw.key.scancode) is { } key =>
            InputEvent.ForKey(key, raw.key.down),
        SDL_EVENT_TEXT_INPUT => InputEvent.ForText(raw.text.GetText() ?? ""),
        SDL_EVENT_MOUSE_MOTION => InputEvent.ForPointerMove(MouseAt(raw.motion.x, raw.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ControlCodes.ButtonOf(raw.button.Button) is { } button =>
            InputEvent.ForPointer(button, raw.button.down, MouseAt(raw.button.x, raw.button.y)),
        SDL_EVENT_MOUSE_WHEEL => InputEvent.ForWheel(new Vector2(raw.wheel.x, raw.wheel.y)),
        SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED =>
            Touch(raw.tfinger),
        SDL_EVENT_GAMEPAD_ADDED => Connect(raw.gdevice.which),
        SDL_EVENT_GAMEPAD_REMOVED => Disconnect(raw.gdevice.which),
        SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP
            when ControlCodes.ButtonOf(raw.gbutton.Button) is { } button => InputEvent.ForPad(button, raw.gbutton.down),
        SDL_EVENT_GAMEPAD_AXIS_MOTION when ControlCodes.AxisOf(raw.gaxis.Axis) is var (axis, sign) =>
            InputEvent.ForPadAxis(axis, Math.Clamp(sign * raw.gaxis.value / (float)short.MaxValue, -1, 1)),
        SDL_EVENT_WINDOW_FOCUS_LOST => InputEvent.ForFocusLost(),
        _ => null,
    };

    /// <summary>
    /// SDL measures in points from the top. At a density of 2 in a window 1440 pixels high, a y of
    /// 100 becomes 1440 - 200 = 1240.
    /// </summary>
    private Vector2 MouseAt(float x, float y) =>
        new(x * _window.PixelDensity, _window.PixelSize.Height - y * _window.PixelDensity);

    /// <summary>The first finger down is the pointer until it is lifted. Others are ignored.</summary>
    private InputEvent? Touch(SDL_TouchFingerEvent finger)
    {
        // Only a touch screen counts as direct; fingers on a trackpad never become the pointer.
        if (finger.type == SDL_EVENT_FINGER_DOWN
            && SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            _pointingFinger ??= finger.fingerID;
        }

        if (finger.fingerID != _pointingFinger)
        {
            return null;
        }

        // Fingers come as fractions of the window, so density plays no part: a y of 0.25 at 720
        // pixels high gives 540.
        var at = new Vector2(finger.x * _window.PixelSize.Width, (1 - finger.y) * _window.PixelSize.Height);
        if (finger.type == SDL_EVENT_FINGER_MOTION)
        {
            return InputEvent.ForPointerMove(at);
        }

        var isDown = finger.type == SDL_EVENT_FINGER_DOWN;
        // A cancelled touch releases the button just as a lifted one does, so it cannot stay
        // pressed.
        _pointingFinger = isDown ? _pointingFinger : null;
        return InputEvent.ForPointer(MouseButton.Left, isDown, at);
    }

    private static InputEvent? Connect(SDL_JoystickID id)
    {
        // SDL sends buttons and axes only for a pad that has been opened. The handle is not kept,
        // since Disconnect finds it again by id.
        var pad = SDL_OpenGamepad(id);
        return pad == null ? null : InputEvent.ForPadConnected(SDL_GetGamepadName(pad) ?? "");
    }

    private static InputEvent? Disconnect(SDL_JoystickID id)
    {
        var pad = SDL_GetGamepadFromID(id);
        if (pad == null)
        {
            return null;
        }

        SDL_CloseGamepad(pad);
        return InputEvent.ForPadDisconnected();
    }
}
