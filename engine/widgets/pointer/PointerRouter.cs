/*
 * Tracks what lies under the pointer and follows a left press from down to up. Step feeds the
 * frame's input to Route in order; each move or button event first refreshes Target through
 * MoveTo, and hover, press and wheel all work from that. Press records the object and control that
 * own the gesture, and Send delivers to them until Release clears them, wherever the pointer has
 * gone meanwhile.
 */
using static Orvo.Engine.PointerEvent.EKind;

namespace Orvo.Engine;

/// <summary>Turns input into pointer events. A press goes to the nearest control and to every stream above it.</summary>
internal sealed class PointerRouter
{
    /// <summary>Under a resting pointer, widgets that come and go are noticed this many frames late at most.</summary>
    private const int RestingCheckFrames = 8;

    /// <summary>In canvas units: how far a press moves before it is a drag, that scrolls its list and clicks nothing.</summary>
    private const float DragThreshold = 12;

    /// <summary>
    /// The target and its ancestors as of the last check, kept so that Hover can tell who was
    /// entered and who was left.
    /// </summary>
    private readonly List<SceneObject> _hovered = [];
    private Vector2 _pressPosition;
    private SceneObject? _pressed;
    private Control? _control;
    private ScrollView? _scrolled;
    /// <summary>
    /// Set once a press has become a drag; it then stays set until release and rules out a click.
    /// </summary>
    private bool _strayed;
    private int _restingFrames;

    public SceneObject? Target { get; private set; }

    /// <summary>
    /// Outlives the release, unlike _pressed. A press on nothing makes it null, which is how an
    /// open list or a focused field learns that it lost the pointer.
    /// </summary>
    public SceneObject? LastPressed { get; private set; }

    /// <summary>
    /// Negative until the first pointer event, which keeps Step from checking a place where no
    /// pointer has been.
    /// </summary>
    private Vector2 Position { get; set; } = new(-1, -1);

    public void Step()
    {
        var events = InputState.Current.Events;
        for (var i = 0; i < events.Count; i++)
        {
            Route(events[i]);
        }
        if (Position.X >= 0 && ++_restingFrames >= RestingCheckFrames)
        {
            MoveTo(Position);
        }
    }

    private void Route(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.PointerMove:
                MoveTo(input.Value);
                break;
            case InputEventKind.PointerButton when input.Code == (int)MouseButton.Left:
                // The target must be current before the press reads it. Release comes ahead of
                // Press so that a press still open is ended, without a click, before a new one
                // starts.
                MoveTo(input.Value);
                Release(mayClick: !input.IsDown);
                if (input.IsDown)
                {
                    Press();
                }
                break;
            case InputEventKind.Key or InputEventKind.PadButton when input.IsDown:
                LightHovered(false);
                break;
            case InputEventKind.Wheel:
                Target?.GetInParent<ScrollView>()?.Turn(input.Value.Y);
                break;
            case InputEventKind.FocusLost:
                Release(mayClick: false);
                break;
        }
    }

    private void MoveTo(Vector2 position)
    {
        var delta = position - Position;
        (Position, _restingFrames) = (position, 0);
        // Runs even when the position is unchanged, because widgets may have moved under a resting
        // pointer. Lighting and dragging need real movement.
        Hover(Widgets.At(position));
        if (delta == Vector2.Zero)
        {
            return;
        }

        LightHovered(true);
        if (_pressed != null)
        {
            DragBy(delta);
        }
    }

    private void LightHovered(bool on)
    {
        foreach (var item in _hovered)
        {
            item.Get<Control>()?.Light(on);
        }
    }

    private void Hover(SceneObject? target)
    {
        Target = target;
        // Exits go out before enters. Ancestors shared by the old and new targets stay in the list
        // and hear nothing.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            if (_hovered[i] is var left && target?.IsUnder(left) != true)
            {
                _hovered.RemoveAt(i);
                SendHover(left, new PointerEvent(Exit, Position));
            }
        }
        for (var item = target; item != null; item = item.Parent)
        {
            if (!_hovered.Contains(item))
            {
                _hovered.Add(item);
                SendHover(item, new PointerEvent(Enter, Position));
            }
        }
    }

    private void Press()
    {
        (_pressed, LastPressed, _pressPosition) = (Target, Target, Position);
        _control = Target?.GetInParent<Control>();
        Send(new PointerEvent(Down, Position));
    }

    private void DragBy(Vector2 delta)
    {
        // At a scale factor of 2 the press must move more than 24 pixels. Controls that take drags
        // never stray, so the scroll view around them stays still.
        if (!_strayed && _control is not { TakesDrags: true }
            && Vector2.Distance(Position, _pressPosition) > DragThreshold * Canvas.ScaleFactor)
        {
            (_strayed, _scrolled) = (true, _pressed!.GetInParent<ScrollView>());
        }
        _scrolled?.Drag(delta);
        Send(new PointerEvent(Drag, Position, delta));
    }

    private void Release(bool mayClick)
    {
        if (_pressed == null)
        {
            return;
        }
        // Up precedes Click, and both need the press state, so it is cleared last.
        Send(new PointerEvent(Up, Position));
        // A click needs the release to land under the pressed control, or under the pressed object
        // if there is no control.
        if (mayClick && !_strayed && Target?.IsUnder(_control?.Owner ?? _pressed) == true)
        {
            Send(new PointerEvent(Click, Position));
        }
        (_pressed, _control, _scrolled, _strayed) = (null, null, null, false);
    }

    private void Send(PointerEvent pointer)
    {
        _control?.Receive(pointer);
        // Starts at the pressed object, not at the current target, so a drag keeps reaching the
        // streams it began with.
        for (var item = _pressed; item != null; item = item.Parent)
        {
            item.Rect?.PointerEvents?.OnNext(pointer);
        }
    }

    /// <summary>An object that was hidden under the pointer still gets its exit, or its tooltip would stay.</summary>
    private static void SendHover(SceneObject item, PointerEvent pointer)
    {
        // Count and IsDestroyed are read again each round, as a handler may remove components or
        // destroy the object.
        for (var i = 0; i < item.Components.Count && !item.IsDestroyed; i++)
        {
            if (item.Components[i] is not (IPointerHover handler and Component { Enabled: true }))
            {
                continue;
            }
            try
            {
                if (pointer.Kind == Enter)
                {
                    handler.OnPointerEnter(pointer);
                }
                else
                {
                    handler.OnPointerExit(pointer);
                }
            }
            catch (Exception exception)
            {
                // One failing handler is logged and the others still get the event.
                Log.Exception(exception);
            }
        }
        item.Rect?.PointerEvents?.OnNext(pointer);
    }
}
