/*
 * Opens and closes the inventory and switches it between supplies and quest items. OnCreate and
 * OnFirstFrame wire the toggles, keys and buttons; ShowProcess stops time, resets the close-up,
 * fills in the player's figures and redraws the view last used, and HideProcess restarts time and
 * clears the toggles. _viewItemDataType decides which items, cursor and buttons apply, and it
 * outlasts closing until Initialize resets it.
 */
using static Orvo.Game.OrvoDefine.AudioClip;

namespace Orvo.Game;

/// <summary>The bag of supplies and the pages of quest items, on one grid of six slots. It stops time.</summary>
public sealed partial class InventoryUI : BaseTextUI
{
    [SceneValue] private ToggleGroup _viewToggleGroup = null!;
    [SceneValue] private Toggle _disposalViewToggle = null!;
    [SceneValue] private Toggle _questViewToggle = null!;
    [SceneValue] private Text _topRightBoxTitleText = null!;
    [SceneValue] private Image _charImage = null!;

    /// <summary>Oyla with one heart left to her name, then two, and so on.</summary>
    [SceneValue] private Sprite[] _charSprites = [];

    [SceneValue] private Text _moneyText = null!;
    [SceneValue] private Text _flashText = null!;
    [SceneValue] private SceneObject _goFlash = null!;
    [SceneValue] private Image _maceImage = null!;
    [SceneValue] private Sprite _haveMaceSprite = null!;
    [SceneValue] private Sprite _haveNotMaceSprite = null!;

    /// <summary>Shown with the supplies only.</summary>
    [SceneValue] private SceneObject _goDisposalItemSet = null!;

    private ItemData.EType _viewItemDataType;

    /// <summary>
    /// Held false during the close-up's fade, when _isQuestItemZoomIn has already flipped but the
    /// picture has not settled.
    /// </summary>
    public override bool IsControllable => base.IsControllable && !_zoomInFadeContent.IsFading;

    private bool IsQuestView => _viewItemDataType == ItemData.EType.Quest;

    /// <summary>
    /// Returns both cursors and the page to the start and drops a move in progress. Nothing is
    /// redrawn here; ShowProcess does that.
    /// </summary>
    public override void Initialize()
    {
        (_disposalItemCursorIdx, _questItemCursorIdx, _questPageIdx, _moveCursorIdx) = (0, 0, 0, null);
        _viewItemDataType = ItemData.EType.Disposal;
    }

    // The toggles are wired before the first ShowProcess, which already turns some on.
    protected override void OnCreate()
    {
        BindViewTab(_disposalViewToggle, ItemData.EType.Disposal);
        BindViewTab(_questViewToggle, ItemData.EType.Quest);
        BindGridToggles();
    }

    protected override void OnFirstFrame()
    {
        // Only turns the other tab on; the listener from BindViewTab then switches the view.
        // OnGridAction keeps the key from leaving an open close-up.
        OnGridAction(EAction.Tab, () =>
        {
            UIPlayOneShotSFXByName(InventoryTab);
            (IsQuestView ? _disposalViewToggle : _questViewToggle).IsOn = true;
        });
        BindCommands();
        BindGridKeys();
        OnKeyboardAction(EAction.Inventory, Hide);
    }

    protected override void ShowProcess()
    {
        Time.Scale = 0;
        UIPlayOneShotSFXByName(InventoryOpen);
        // Silences the sound that Select plays as toggles turn on below, which is why the opening
        // sound is played before it.
        CanPlayAudio = false;
        _zoomInFadeContent.Initialize();
        _isQuestItemZoomIn = false;
        UIManager.Instance.TutorialUI.TeachOnce(
            OrvoDefine.TutorialID.InventoryTutorialID, OrvoDefine.UniqueQuestID.InventoryTutorialQuestID);
        SetShowingHud(false);
        ShowOyla();
        (IsQuestView ? _questViewToggle : _disposalViewToggle).IsOn = true;
        // Called directly, since BindViewTab's listener ignores a tab whose type is already in
        // view and so would redraw nothing.
        ActionViewItemDataTypeToggle(_viewItemDataType);
        CanPlayAudio = true;
    }

    protected override void HideProcess()
    {
        UIPlayOneShotSFXByName(InventoryClose);
        SetShowingHud(true);
        _viewToggleGroup.SetAllTogglesOff();
        _inventorySlotsToggleGroup.SetAllTogglesOff();
        Time.Scale = 1;
    }

    protected override void UpdateText()
    {
        _topRightBoxTitleText.Value = SystemText.Of(OrvoDefine.SystemTextID.Inventory);
        _xButtonText.Value = SystemText.Of(OrvoDefine.SystemTextID.Remove);
        _rButtonText.Value = SystemText.Of(OrvoDefine.SystemTextID.Move);
    }

    /// <summary>The hearts stay, so that a supply can be seen to work.</summary>
    private static void SetShowingHud(bool isShowing) => UIManager.Instance.MainUI.SetShowingAllButVitals(isShowing);

    private void ShowOyla()
    {
        var inventory = InventoryManager.Instance;
        // MaxHP counts from 1 and the array from 0. With three sprites, 2 picks index 1, while 0
        // and 5 are held to indexes 0 and 2. At least one sprite is needed, as Clamp throws when
        // its minimum exceeds its maximum.
        _charImage.Sprite = _charSprites[Math.Clamp(StateManager.Instance.MaxHP, 1, _charSprites.Length) - 1];
        _charImage.SetNativeSize();
        _moneyText.Value = $"{inventory.Money}";
        _flashText.Value = $"{inventory.Flash}";
        _goFlash.SetActive(QuestManager.Instance.IsQuestClear(OrvoDefine.UniqueQuestID.FlashOpenQuestID));
        _maceImage.Sprite = inventory.Mace > 0 ? _haveMaceSprite : _haveNotMaceSprite;
    }

    private void BindViewTab(Toggle tab, ItemData.EType type)
    {
        Listen(tab.PointerClicks(), _ => UIPlayOneShotSFXByName(InventoryTab));
        // The type test keeps a tab whose view is already in use from ending a move or redrawing
        // the grid.
        Listen(tab.Changes.Where(isOn => isOn && _viewItemDataType != type), _ => ActionViewItemDataTypeToggle(type));
    }

    private void ActionViewItemDataTypeToggle(ItemData.EType type)
    {
        (_viewItemDataType, _moveCursorIdx) = (type, null);
        // IsQuestView follows from the type stored above, so the assignment has to come first.
        _goDisposalItemSet.SetActive(!IsQuestView);
        _questItemPageToggleGroup.Owner.SetActive(IsQuestView);
        // Marks the tab only, as its listener skips the current page; the next call does the
        // redraw.
        _questItemPageToggles[_questPageIdx].IsOn = true;
        UpdateSlotView();

        // With the cursor on another page no slot was chosen, and the other view's buttons would stay.
        ShowSelection();
    }
}
