namespace Orvo.Game;

/// <summary>One item of an <see cref="OrvoPointerTextGroup"/>.</summary>
public abstract class OrvoPointerText : Component, IPointerHover
{
    [SceneValue] private Text _text = null!;

    public Text Text => _text;

    /// <summary>
    /// Invoked when the moving pointer enters the item, and when a key moves the focus onto it. A pointer that rests where
    /// a list comes up takes nothing from the keys until it moves.
    /// </summary>
    public Action<OrvoPointerText>? PointerEnterAction { get; set; }

    /// <summary>The pointer is over the item, moving or not.</summary>
    public bool IsHovered { get; private set; }

    public virtual void SetFocus(bool on)
    {
    }

    public virtual void OnPointerEnter(PointerEvent eventData)
    {
        IsHovered = true;
        if (InputState.Current.PointerMoved)
        {
            PointerEnterAction?.Invoke(this);
        }
    }

    public virtual void OnPointerExit(PointerEvent eventData) => IsHovered = false;

    protected override void OnDisable() => IsHovered = false;
}
