namespace Orvo.Game;

/// <summary>One cell of an item grid.</summary>
public abstract class BaseSlot : Component
{
    [SceneValue] private Toggle _toggle = null!;
    [SceneValue] private Image _itemImage = null!;

    public Toggle Toggle => _toggle;

    public Image ItemImage => _itemImage;

    public Item? Item { get; protected set; }

    /// <summary>The slot's place in its owner's item array.</summary>
    public int ItemIndex { get; protected set; }

    public abstract void Initialized(Item? item, int itemIndex);

    public virtual void ActionClickSlot()
    {
    }

    public virtual void Close()
    {
    }
}
