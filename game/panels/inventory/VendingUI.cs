/*
 * Sells the items of the machine in EventVending. ShowProcess turns the machine's ItemIDs into
 * items, one per slot, and turns on the first slot's toggle. From then on keys move the choice
 * through the toggles, whose listener Select stores the cursor, describes the item and shows or
 * hides the buy button. Buy works on the slot at _itemCursorIdx and leaves the panel open.
 * HideProcess restarts time and lets go of the machine, so EventVending must be set before each
 * opening.
 */
using static Orvo.Game.OrvoDefine.AudioClip;

namespace Orvo.Game;

/// <summary>A vending machine with two rows of five windows. Time stops while it is open.</summary>
public sealed class VendingUI : BaseTextUI
{
    private const int Columns = 5;

    [SceneValue] private Text _topRightBoxTitleText = null!;
    [SceneValue] private ToggleGroup _slotToggleGroup = null!;
    [SceneValue] private VendingSlot[] _vendingSlots = [];
    [SceneValue] private Text _nameText = null!;
    [SceneValue] private Text _desText = null!;
    [SceneValue] private Text _moneyText = null!;
    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Text _eButtonText = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private Text _qButtonText = null!;
    [SceneValue] private UIDoubleClickContent _uiDoubleClickContent = null!;

    private int _itemCursorIdx;

    /// <summary>The machine being used. Set it before showing the panel; it is told when the panel closes.</summary>
    public EventVending? EventVending { get; set; }

    // The slots are wired before the first ShowProcess, which already chooses one.
    protected override void OnCreate()
    {
        foreach (var slot in _vendingSlots)
        {
            Listen(slot.Toggle.Changes.Where(static isOn => isOn), _ => Select(slot));
            Listen(slot.PointerClicks(), _ => ItemPanel.Click(slot, _uiDoubleClickContent, _eButton));
        }
    }

    protected override void OnFirstFrame()
    {
        OnAction(EAction.UITwoAxisLeft, () => StepAcross(-1));
        OnAction(EAction.UITwoAxisRight, () => StepAcross(+1));
        OnAction(EAction.UITwoAxisUp, () => ActionDirectionKey(-Columns));
        OnAction(EAction.UITwoAxisDown, () => ActionDirectionKey(+Columns));
        Bind(_eButton, Buy, EAction.UIReturn);
        Bind(_qButton, Hide, EAction.Cancel);
        // The text follows the inventory's own money value, so Buy does not have to touch it.
        Listen(InventoryManager.Instance.ReactivePropertyMoney, money => _moneyText.Value = $"{money}");
    }

    protected override void ShowProcess()
    {
        // No machine, a null list and an empty list all end here, before time is stopped or the
        // HUD changed.
        if (EventVending?.ItemIDs is not { } itemIDs || !itemIDs.Any())
        {
            Hide();
            return;
        }

        Time.Scale = 0;
        UIPlayOneShotSFXByName(VendingOpen);
        // Mutes the move sound that Select plays for the first slot; the opening sound has already
        // been asked for.
        CanPlayAudio = false;
        UIManager.Instance.MainUI.SetShowingBesidePanel(false);
        UIManager.Instance.TutorialUI.TeachOnce(
            OrvoDefine.TutorialID.VendingTutorialID, OrvoDefine.UniqueQuestID.VendingTutorialQuestID);
        var stock = DatabaseManager.Instance.GetItemDataList(itemIDs);
        foreach (var (index, slot) in _vendingSlots.Index())
        {
            // Stock shorter than the slots leaves the rest with a null item; rows beyond the last
            // slot are not shown.
            slot.Initialized(stock.ElementAtOrDefault(index) is { } row ? new Item(row) : null, index);
        }

        // Runs Select through the toggle, which sets the cursor back to 0. HideProcess turns the
        // toggles off, so this is a change at the next opening too.
        _vendingSlots[0].Toggle.IsOn = true;
        CanPlayAudio = true;
    }

    protected override void HideProcess()
    {
        Time.Scale = 1;
        UIManager.Instance.MainUI.SetShowingBesidePanel(true);
        EventVending?.IsVendingEnd = true;
        EventVending = null;
        _slotToggleGroup.SetAllTogglesOff();
        UIPlayOneShotSFXByName(VendingClose);
    }

    protected override void UpdateText()
    {
        _topRightBoxTitleText.Value = SystemText.Of(OrvoDefine.SystemTextID.Vending);
        _eButtonText.Value = SystemText.Of(OrvoDefine.SystemTextID.Buy);
        _qButtonText.Value = SystemText.Of(OrvoDefine.SystemTextID.Close);
    }

    private void StepAcross(int step)
    {
        // Keeps a sideways step in its row: right from 4 gives 4 + 1 = 5 and left from 5 gives 0 -
        // 1 = -1, and both are refused.
        if (_itemCursorIdx % Columns + step is >= 0 and < Columns)
        {
            ActionDirectionKey(step);
        }
    }

    /// <summary>
    /// Up from 2 gives -3 and down from 7 gives 12; with ten slots both are out of range and
    /// nothing changes.
    /// </summary>
    private void ActionDirectionKey(int moveItemCursorCount) =>
        _vendingSlots.ElementAtOrDefault(_itemCursorIdx + moveItemCursorCount)?.Toggle.IsOn = true;

    private void Select(VendingSlot slot)
    {
        UIPlayOneShotSFXByName(VendingMove);
        _itemCursorIdx = slot.ItemIndex;
        ItemPanel.Describe(slot.Item, _nameText, _desText);
        _eButton.Owner.SetActive(slot.Item != null);
    }

    private void Buy()
    {
        if (_vendingSlots[_itemCursorIdx].Item is not { } item)
        {
            return;
        }

        var inventory = InventoryManager.Instance;
        var isBought = inventory.BuyItem(item);
        UIPlayOneShotSFXByName(isBought ? VendingBuy : VendingCannot);
        if (!isBought)
        {
            // BuyItem returns only success or failure, so the reason is worked out here: 30 money
            // against a price of 50 is too little, and otherwise lack of room is reported.
            var isTooDear = inventory.Money < item.ItemData.Price;
            StartRoutine(ItemPanel.Notice(isTooDear ? OrvoDefine.SystemTextID.NoMoney : ItemPanel.NoRoomTextID(item)));
        }
    }
}
