/*
 * Keeps the inventory's cursor, shown page and slots in step. Keys and page buttons turn toggles
 * on rather than redraw directly: a slot's toggle runs Select, which stores the cursor and updates
 * texts and buttons, and a page tab's toggle sets _questPageIdx and runs UpdateSlotView. Cursor
 * values index the whole Items array, so a slot's place on the grid is that index less
 * FirstShownIdx. BindGridToggles must run before a toggle is turned on, or the change goes
 * unheard.
 */
using static Orvo.Game.OrvoDefine.AudioClip;

namespace Orvo.Game;

// The slots, their pages and the cursor.
public sealed partial class InventoryUI
{
    private const int Columns = 3;

    [SceneValue] private ToggleGroup _inventorySlotsToggleGroup = null!;
    [SceneValue] private InventorySlot[] _inventorySlots = [];
    [SceneValue] private ToggleGroup _questItemPageToggleGroup = null!;
    [SceneValue] private Toggle[] _questItemPageToggles = [];
    [SceneValue] private Button _questItemPageLeftButton = null!;
    [SceneValue] private Button _questItemPageRightButton = null!;
    [SceneValue] private Sprite _slotOpenBackgroundSprite = null!;
    [SceneValue] private Sprite _slotCloseBackgroundSprite = null!;
    [SceneValue] private Sprite _slotMoveBackgroundSprite = null!;
    [SceneValue] private UIDoubleClickContent _uiDoubleClickContent = null!;
    [SceneValue] private Text _nameText = null!;
    [SceneValue] private Text _desText = null!;

    private int _disposalItemCursorIdx;
    private int _questItemCursorIdx;

    /// <summary>Turning pages by pointer leaves the cursor behind on its own page.</summary>
    private int _questPageIdx;

    /// <summary>The slot whose item is being moved.</summary>
    private int? _moveCursorIdx;

    private Item?[] Items => InventoryManager.Instance.GetItemsByType(_viewItemDataType);

    /// <summary>
    /// Returned by reference, so assigning to CursorIdx writes the field of the view in use, and
    /// the other view keeps its place.
    /// </summary>
    private ref int CursorIdx => ref IsQuestView ? ref _questItemCursorIdx : ref _disposalItemCursorIdx;

    private Item? SelectedItem => Items.ElementAtOrDefault(CursorIdx);

    private int PageSize => _inventorySlots.Length;

    private int FirstShownIdx => IsQuestView ? _questPageIdx * PageSize : 0;

    private void BindGridToggles()
    {
        foreach (var slot in _inventorySlots)
        {
            Listen(slot.Toggle.Changes.Where(static isOn => isOn), _ => Select(slot));
            Listen(slot.PointerClicks(), _ => ItemPanel.Click(slot, _uiDoubleClickContent, _eButton));
        }

        foreach (var (page, tab) in _questItemPageToggles.Index())
        {
            Listen(tab.PointerClicks(), _ => UIPlayOneShotSFXByName(InventoryMove));
            // Turning on the tab of the page already shown only marks it; no redraw follows.
            Listen(tab.Changes.Where(isOn => isOn && page != _questPageIdx), _ =>
            {
                _questPageIdx = page;
                UpdateSlotView();
            });
        }
    }

    private void BindGridKeys()
    {
        OnGridAction(EAction.UITwoAxisLeft, () => StepAcross(-1));
        OnGridAction(EAction.UITwoAxisRight, () => StepAcross(+1));
        OnGridAction(EAction.UITwoAxisUp, () => StepDown(-1));
        OnGridAction(EAction.UITwoAxisDown, () => StepDown(+1));
        Bind(_questItemPageLeftButton, () => TurnPage(-1), when: () => !_zoomInFadeContent.IsShowing);
        Bind(_questItemPageRightButton, () => TurnPage(+1), when: () => !_zoomInFadeContent.IsShowing);
    }

    /// <summary>A key that rests while a close-up covers the grid.</summary>
    private void OnGridAction(EAction key, Action action) => OnAction(key, action, when: () => !_zoomInFadeContent.IsShowing);

    private void TurnPage(int step)
    {
        UIPlayOneShotSFXByName(InventoryMove);
        // No wrapping here: past either end ElementAtOrDefault gives null and the assignment is
        // skipped.
        _questItemPageToggles.ElementAtOrDefault(_questPageIdx + step)?.IsOn = true;
    }

    /// <summary>Off the side of the grid lies the same row of the neighbouring page.</summary>
    private void StepAcross(int step) =>
        ActionDirectionKey(CursorIdx % Columns + step is >= 0 and < Columns ? step : step * (PageSize - Columns + 1));

    private void StepDown(int step)
    {
        // With six slots, up from 4 gives 1, while down from 4 gives 7 and is ignored.
        var place = CursorIdx % PageSize + step * Columns;
        if (place >= 0 && place < PageSize)
        {
            ActionDirectionKey(step * Columns);
        }
    }

    private void ActionDirectionKey(int moveItemCursorCount)
    {
        var index = CursorIdx + moveItemCursorCount;
        if (IsQuestView)
        {
            // Wraps round the ends. With 12 quest items and six slots, left from 0 moves by -4,
            // and (-4 + 12) % 12 = 8 is the end of the top row on page 1. The cursor is set first
            // because the tab's redraw chooses the slot at the cursor; the slot toggle below
            // covers a move within the page.
            CursorIdx = (index + Items.Length) % Items.Length;
            _questItemPageToggles[CursorIdx / PageSize].IsOn = true;
            _inventorySlots[CursorIdx % PageSize].Toggle.IsOn = true;
        }
        else if (index >= 0 && index < Items.Length)
        {
            _inventorySlots[index].Toggle.IsOn = true;
        }
    }

    private void UpdateSlotView()
    {
        // Cleared first, so that turning the cursor's toggle on at the end counts as a change and
        // runs Select.
        _inventorySlotsToggleGroup.SetAllTogglesOff();
        foreach (var (place, slot) in _inventorySlots.Index())
        {
            var index = FirstShownIdx + place;
            if (index < Items.Length)
            {
                slot.Initialized(Items[index], index);
                slot.SetActiveSlotIdxImage(!IsQuestView);
            }
            else
            {
                slot.Close();
            }
        }

        UpdateSlotBackgrounds();
        // With the cursor on another page this is out of range, such as 2 - 6 = -4, and no slot is
        // chosen.
        _inventorySlots.ElementAtOrDefault(CursorIdx - FirstShownIdx)?.Toggle.IsOn = true;
    }

    private void UpdateSlotBackgrounds()
    {
        foreach (var (place, slot) in _inventorySlots.Index())
        {
            var index = FirstShownIdx + place;
            // With no move in progress _moveCursorIdx is null, which equals no index.
            slot.BackgroundSprite = index >= Items.Length ? _slotCloseBackgroundSprite
                : index == _moveCursorIdx ? _slotMoveBackgroundSprite
                : _slotOpenBackgroundSprite;
        }
    }

    private void Select(InventorySlot slot)
    {
        UIPlayOneShotSFXByName(InventoryMove);
        slot.ActionClickSlot();
        // ShowSelection reads SelectedItem through the cursor, so the cursor is stored first.
        CursorIdx = slot.ItemIndex;
        ShowSelection();
    }

    private void ShowSelection()
    {
        ItemPanel.Describe(SelectedItem, _nameText, _desText);
        UpdateButtonView();
    }
}
