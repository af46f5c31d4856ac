/*
 * Offers a single item to the player. SetLootingView builds the item from its database rows, Take
 * tries to put it in the inventory, and Result reports the outcome. Result is cleared on showing
 * and the item on hiding, so Result can still be read after closing, but the view must be set
 * again for each opening.
 */
using static Orvo.Game.OrvoDefine.AudioClip;

namespace Orvo.Game;

/// <summary>What a container held. Show it, set its view, and read <see cref="Result"/> once it has gone. Time runs on.</summary>
public sealed class LootingUI : BaseTextUI
{
    [SceneValue] private Image _itemImage = null!;
    [SceneValue] private Text _nameText = null!;
    [SceneValue] private Text _desText = null!;
    [SceneValue] private Text _foundText = null!;
    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Text _eText = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private Text _qText = null!;

    private Item? _item;

    /// <summary>Whether the item was taken.</summary>
    public bool Result { get; private set; }

    public void SetLootingView(string lootingID)
    {
        var database = DatabaseManager.Instance;
        // A missing looting row or item row leaves the item null, which gives no picture and blank
        // texts.
        var row = database.GetLootingData(lootingID) is { } looting ? database.GetItemData(looting.ItemID) : null;
        _item = row == null ? null : new Item(row);
        ItemPanel.Picture(_item, _itemImage);
        ItemPanel.Describe(_item, _nameText, _desText);
    }

    protected override void OnFirstFrame()
    {
        // The condition is what makes _item! valid: with nothing found, E does nothing.
        Bind(_eButton, () => Take(_item!), when: () => _item != null, EAction.UIReturn);
        Bind(_qButton, Hide, EAction.Cancel);
    }

    protected override void ShowProcess()
    {
        Result = false;
        UIPlayOneShotSFXByName(LootOpen);
    }

    protected override void HideProcess()
    {
        Time.Scale = 1;
        _item = null;
        UIPlayOneShotSFXByName(LootClose);
    }

    protected override void UpdateText()
    {
        _foundText.Value = SystemText.Of(OrvoDefine.SystemTextID.Found);
        _eText.Value = SystemText.Of(OrvoDefine.SystemTextID.Take);
        _qText.Value = SystemText.Of(OrvoDefine.SystemTextID.Close);
    }

    private void Take(Item item)
    {
        // On failure the panel stays open with its item, so Take can be tried again.
        Result = InventoryManager.Instance.AddItem(item);
        UIPlayOneShotSFXByName(Result ? LootGet : LootCannot);
        if (Result)
        {
            Hide();
        }
        else
        {
            StartRoutine(ItemPanel.Notice(ItemPanel.NoRoomTextID(item)));
        }
    }
}
