/*
 * Feeds the item table to TestListUI, where a row's button or a typed number (12 becomes Item_12)
 * adds that item.
 */
namespace Orvo.Game;

public sealed class TestItemUI : TestListUI
{
    protected override string IDPrefix => "Item_";

    protected override string ActionName => "Add Item";

    protected override IEnumerable<string> IDs => DatabaseManager.Instance.GetAllItemDataList().Select(row => row.ItemID);

    protected override bool TryGrant(string id) => InventoryManager.Instance.AddItem(id);

    /// <summary>
    /// No flag is followed, so the button stays for adding more.
    /// </summary>
    protected override void Dress(TestListRow row, string id) => row.ShowIcon(ResourcesManager.Instance.GetItemSprite(id));
}
