/*
 * Describes a bag item and remembers it in TargetItem, so that CheckHide closes the tooltip only
 * for that same item. Showing an empty slot hides it, which also clears the memory.
 */
namespace Orvo.Game;

public sealed class QuickSlotToolTip : ToolTip
{
    public Item? TargetItem { get; private set; }

    public void Show(Item? item, bool isMouseEnter)
    {
        if (item == null)
        {
            Hide();
            return;
        }

        TargetItem = item;
        var description = DatabaseManager.Instance.GetItemDescriptionData(item.ItemData.ItemNameID, item.ItemData.ItemDesID);
        Show(description.ItemName, description.ItemDes, isMouseEnter);
    }

    public override void Hide()
    {
        TargetItem = null;
        base.Hide();
    }

    public void CheckHide(Item? item)
    {
        if (item == TargetItem)
        {
            Hide();
        }
    }
}
