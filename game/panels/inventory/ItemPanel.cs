namespace Orvo.Game;

/// <summary>The steps that the inventory, looting and vending panels share.</summary>
internal static class ItemPanel
{
    public static void Picture(Item? item, Image image)
    {
        image.Sprite = item == null ? null : ResourcesManager.Instance.GetItemSprite(item.ItemData.ItemID);
        image.Owner.SetActive(image.Sprite != null);
    }

    public static void Describe(Item? item, Text name, Text description)
    {
        var texts = item == null ? null : DatabaseManager.Instance.GetItemDescriptionData(item.ItemData.ItemID);
        (name.Value, description.Value) = (texts?.ItemName ?? "", texts?.ItemDes ?? "");
    }

    /// <summary>A second click on the chosen slot presses the panel's main button.</summary>
    public static void Click(BaseSlot slot, UIDoubleClickContent clicks, Button confirm)
    {
        if (clicks.SetDoubleClick(slot.Owner) && slot.Toggle.IsOn)
        {
            confirm.Click();
        }
    }

    /// <summary>The text that says why the item could not be added.</summary>
    public static string NoRoomTextID(Item item) =>
        item.ItemData.Target == ItemData.ETarget.Mace ? OrvoDefine.SystemTextID.MaceFull : OrvoDefine.SystemTextID.InventoryFull;

    public static IEnumerator Notice(string textID) => DialogueUtility.NoticeSingleDialogueCoroutine(
        "", "", false, "", "", false, DialogueUI.EDialogueBoxType.Middle, "", SystemText.Of(textID), canCancel: true);
}
