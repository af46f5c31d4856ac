namespace Orvo.Engine;

/// <summary>A widget that the pointer works, anywhere on its rectangle, and that shows when it is hovered or pressed.</summary>
public abstract class Control : Widget, IPointerHover
{
    [SceneValue] private bool _interactable = true;

    /// <summary>What takes the tints below. Left out, the object's own graphic.</summary>
    [SceneValue] private Graphic? _target;

    [SceneValue] private Color _hoverTint = new(1, 0.92f, 0.76f, 1);
    [SceneValue] private Color _pressTint = new(0.76f, 0.7f, 0.6f, 1);
    [SceneValue] private Color _disabledTint = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Shown only while the pointer is on the control.</summary>
    [SceneValue] private SceneObject? _highlight;

    private bool _isHovered;
    private bool _isPressed;

    /// <summary>
    /// The hover look waits for the pointer to move: one resting where a list comes up picks out nothing, nor one that the
    /// keys have since moved away from.
    /// </summary>
    private bool _isLit;

    /// <summary>The control's own flag; a canvas group above it can still keep the pointer from working it.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                ShowState();
            }
        }
    }

    /// <summary>Whether a drag that starts on the control is its own rather than a surrounding scroll view's.</summary>
    internal virtual bool TakesDrags => false;

    private protected bool WasPressedLast => Widgets.LastPressed?.GetInParent<Control>() == this;

    void IPointerHover.OnPointerEnter(PointerEvent eventData)
    {
        _isLit = InputState.Current.PointerMoved;
        SetState(isHovered: true, _isPressed);
    }

    void IPointerHover.OnPointerExit(PointerEvent eventData)
    {
        _isLit = false;
        SetState(isHovered: false, _isPressed);
    }

    /// <summary>The pointer moved while over the control (true), or a key was pressed, which the look then follows (false).</summary>
    internal void Light(bool on)
    {
        if (_isLit != on)
        {
            _isLit = on;
            ShowState();
        }
    }

    internal void Receive(PointerEvent pointer)
    {
        _isLit |= pointer.Kind == PointerEvent.EKind.Down;
        SetState(_isHovered, isPressed: pointer.Kind is PointerEvent.EKind.Down or PointerEvent.EKind.Drag);
        if (_interactable && IsLive && CanvasGroup.Over(Owner).Interactable)
        {
            Handle(pointer);
        }
    }

    private protected abstract void Handle(PointerEvent pointer);

    protected override void OnEnable() => ShowState();

    private void SetState(bool isHovered, bool isPressed)
    {
        (_isHovered, _isPressed) = (isHovered, isPressed);
        ShowState();
    }

    private void ShowState()
    {
        var isHovered = _isHovered && _isLit;
        _highlight?.SetActive(_interactable && isHovered);
        (_target ?? Owner.Get<Graphic>())?.StateTint =
            !_interactable ? _disabledTint : !isHovered ? Color.White : _isPressed ? _pressTint : _hoverTint;
    }
}
