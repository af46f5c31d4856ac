namespace Orvo.Game;

/// <summary>One item of an <see cref="OrvoPointerTextGroup"/>.</summary>
public abstract class OrvoPointerText : Component, IPointerHover
{
    [SceneValue] private Text _text = null!;

    public Text Text => _text;

    /// <summary>Invoked when the pointer enters the item, and when a key moves the focus onto it.</summary>
    public Action<OrvoPointerText>? PointerEnterAction { get; set; }

    public virtual void SetFocus(bool on)
    {
    }

    public virtual void OnPointerEnter(PointerEvent eventData) => PointerEnterAction?.Invoke(this);

    public virtual void OnPointerExit(PointerEvent eventData)
    {
    }
}
