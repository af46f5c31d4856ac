namespace Orvo.Game;

// Swipes, the double click and the resting cursor.
public sealed partial class InputManager
{
    private const float DoubleClickTime = 0.3f;
    private const int SwipesAcrossScreen = 40;
    private const double NoClick = -1;

    /// <summary>Seconds of stillness after which the cursor hides, under the keyboard scheme.</summary>
    [SceneValue] private float _keyboardMouseDisappearTime = 10;

    private float _mouseNotMovingTime;
    private Vector2 _mouseBeforePosition;
    private Vector2 _touchDownPos;
    private bool _touchDown;
    private long _touchDownFrame;
    private double lastClickTime = NoClick;
    private long _countedReleaseFrame;
    private bool _isDoubleClick;
    private Vector2 _tapFrom;
    private bool _tapStrayed;
    private long _tapTrackedFrame = -1;

    private static ButtonState Pointer => InputState.Current[MouseButton.Left];

    private static Vector2 PointerPosition => InputState.Current.PointerPosition;

    /// <summary>A swipe reads true for as long as it is held. This ends it until the next press.</summary>
    public void FinishCurrentTouchInput() => (_touchDown, _touchDownPos) = (false, Vector2.Zero);

    /// <summary>
    /// The pointer came up this frame without having strayed from where it went down as far as a swipe: a tap. A press that
    /// drags her along is no tap, whatever it was let go over.
    /// </summary>
    public bool WasTapped
    {
        get
        {
            TrackTap();
            return Pointer.WasReleased && !_tapStrayed;
        }
    }

    private void TrackTap()
    {
        if (_tapTrackedFrame == Time.Frame)
        {
            return;
        }

        _tapTrackedFrame = Time.Frame;
        if (Pointer.WasPressed)
        {
            (_tapFrom, _tapStrayed) = (PointerPosition, false);
        }
        else if (Vector2.Distance(PointerPosition, _tapFrom) >= Device.Current.ScreenSize.Width / SwipesAcrossScreen)
        {
            _tapStrayed = true;
        }
    }

    private bool CheckTouchAction(EAction action)
    {
        // In a long frame one swipe can end and the next begin.
        if (!Pointer.WasPressed && (Pointer.WasReleased || !Pointer.IsHeld))
        {
            FinishCurrentTouchInput();
        }

        if (Pointer.WasPressed && _touchDownFrame != Time.Frame)
        {
            (_touchDown, _touchDownPos, _touchDownFrame) = (true, PointerPosition, Time.Frame);
        }

        var threshold = Device.Current.ScreenSize.Width / SwipesAcrossScreen;
        var drag = PointerPosition - _touchDownPos;
        return _touchDown && action switch
        {
            EAction.TouchRight => drag.X > threshold,
            EAction.TouchLeft => -drag.X >= threshold,
            EAction.TouchUp => drag.Y >= threshold,
            _ => -drag.Y >= threshold,
        };
    }

    private bool CheckDoubleClick()
    {
        if (Pointer.WasReleased && _countedReleaseFrame != Time.Frame)
        {
            _countedReleaseFrame = Time.Frame;
            var now = Device.Current.Seconds;
            _isDoubleClick = lastClickTime != NoClick && (float)(now - lastClickTime) <= DoubleClickTime;
            lastClickTime = _isDoubleClick ? NoClick : now;
        }

        return Pointer.WasReleased && _isDoubleClick;
    }

    private void WatchPointer()
    {
        // Followed every frame of a press, so that a drag away and back again is still a drag.
        Listen(EveryFrame(), _ => TrackTap());
        Listen(ReactivePropertyControl.Where(control => control == EControl.Keyboard), _ =>
        {
            Device.Current.IsCursorVisible = true;
            (_mouseBeforePosition, _mouseNotMovingTime) = (PointerPosition, 0);
        });
        Listen(EveryFrame().Where(_ => Control == EControl.Keyboard), _ =>
        {
            var hasMoved = PointerPosition != _mouseBeforePosition;
            _mouseNotMovingTime = hasMoved ? 0 : Math.Min(_mouseNotMovingTime + Time.UnscaledDelta, _keyboardMouseDisappearTime);
            _mouseBeforePosition = PointerPosition;
            Device.Current.IsCursorVisible = _mouseNotMovingTime < _keyboardMouseDisappearTime;
        });
    }
}
