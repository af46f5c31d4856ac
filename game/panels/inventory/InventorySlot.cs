/*
 * Draws one inventory slot from its Item: Initialized fills and enables it, ActionClickSlot marks
 * the item as seen, and Close empties and disables it.
 */
namespace Orvo.Game;

public sealed class InventorySlot : BaseSlot
{
    [SceneValue] private Image _backgroundImage = null!;

    /// <summary>Marks an item that the player has not looked at yet.</summary>
    [SceneValue] private Image _newImage = null!;

    /// <summary>The number key that uses this slot during play.</summary>
    [SceneValue] private Image _slotIdxImage = null!;

    public Sprite? BackgroundSprite { get => _backgroundImage.Sprite; set => _backgroundImage.Sprite = value; }

    public override void Initialized(Item? item, int itemIndex)
    {
        (Item, ItemIndex, Toggle.Interactable) = (item, itemIndex, true);
        ItemPanel.Picture(item, ItemImage);
        _newImage.Owner.SetActive(item is { IsNew: true });
    }

    public override void ActionClickSlot()
    {
        Item?.IsNew = false;
        _newImage.Owner.SetActive(false);
    }

    public override void Close()
    {
        // Keeps the index but drops the item. Initialized makes the toggle interactable, so it has
        // to run before the line that disables it.
        Initialized(null, ItemIndex);
        Toggle.Interactable = false;
        SetActiveSlotIdxImage(false);
    }

    public void SetActiveSlotIdxImage(bool isActive) => _slotIdxImage.Owner.SetActive(isActive);
}
