/*
 * Mirrors one place of the bag. The HUD calls Refresh every frame, which compares the item there
 * with _shownItem and redraws only on a difference. Using and hovering read the bag itself, so
 * they act on what it holds at that moment.
 */
namespace Orvo.Game;

/// <summary>One slot of the bag, as the HUD shows it.</summary>
public sealed class QuickSlot : Component, IPointerHover
{
    [SceneValue] private Image _cursorImage = null!;

    private Item? _shownItem;

    [SceneValue] public Button Button { get; private set; } = null!;

    [SceneValue] public Image ItemImage { get; private set; } = null!;

    /// <summary>Its place in the bag.</summary>
    [SceneValue] public int Index { get; private set; }

    /// <summary>
    /// Null for an empty place and for one beyond the bag: with 4 places, Index 4 gives null.
    /// </summary>
    private Item? Item => InventoryManager.Instance.DisposalItems is var bag && Index < bag.Length ? bag[Index] : null;

    /// <summary>Runs every frame, so it looks up a picture only when the item has changed.</summary>
    public void Refresh()
    {
        Owner.SetActive(Index < InventoryManager.Instance.DisposalItems.Length);
        var item = Item;
        if (item != _shownItem)
        {
            ShowItem(item);
        }
    }

    public void ActionButton()
    {
        // Read before use, as using it may empty the place; the tooltip is then checked against
        // the item that was used.
        var item = Item;
        InventoryManager.Instance.UseItem(item);
        UIManager.Instance.QuickSlotToolTip.CheckHide(item);
    }

    public void SetActiveCursorImage(bool isActive) => _cursorImage.Owner.SetActive(isActive);

    public void OnPointerEnter(PointerEvent eventData) => UIManager.Instance.QuickSlotToolTip.Show(Item, isMouseEnter: true);

    public void OnPointerExit(PointerEvent eventData) => UIManager.Instance.QuickSlotToolTip.Hide();

    /// <summary>
    /// Matches the picture to the empty _shownItem. Otherwise Refresh would see no change in an
    /// empty place and leave whatever the scene shows there.
    /// </summary>
    protected override void OnLoaded() => ShowItem(null);

    private void ShowItem(Item? item)
    {
        _shownItem = item;
        // The pattern also fails on null, so neither an empty slot nor one that holds spray can be
        // pressed.
        Button.Interactable = item is { ItemData.Target: not ItemData.ETarget.Mace };
        ItemImage.Owner.SetActive(item != null);
        if (item != null)
        {
            ItemImage.Sprite = ResourcesManager.Instance.GetQuickSlotItemSprite(item.ItemData.ItemID);
        }
    }
}
