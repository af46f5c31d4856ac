namespace Orvo.Game;

/// <summary>A window of the vending machine. It never sells out, and can be chosen even when empty.</summary>
public sealed class VendingSlot : BaseSlot
{
    [SceneValue] private Text _moneyText = null!;

    public override void Initialized(Item? item, int itemIndex)
    {
        (Item, ItemIndex) = (item, itemIndex);
        ItemPanel.Picture(item, ItemImage);
        _moneyText.Value = $"{item?.ItemData.Price}";
    }
}
