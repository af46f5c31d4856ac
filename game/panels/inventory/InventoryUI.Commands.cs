/*
 * Carries out the four inventory buttons, whose meaning depends on two states: a move in progress,
 * held in _moveCursorIdx, and an open close-up, held in _isQuestItemZoomIn. R starts a move by
 * storing the cursor's index, after which E drops the item at the cursor and Q cancels.
 * SetMoveCursor and ToggleCloseUp end with UpdateButtonView, so that the buttons and their texts
 * follow the new state.
 */
using static Orvo.Game.OrvoDefine.AudioClip;
using TextID = Orvo.Game.OrvoDefine.SystemTextID;

namespace Orvo.Game;

// The four buttons, named after their keys: E uses, zooms or confirms; R moves; X throws away; Q closes or cancels.
public sealed partial class InventoryUI
{
    /// <summary>A quest item has a close-up if there is an item picture named after it with this ending.</summary>
    private const string CloseUpSuffix = "_CloseUp";

    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Text _eButtonText = null!;
    [SceneValue] private Button _rButton = null!;
    [SceneValue] private Text _rButtonText = null!;
    [SceneValue] private Button _xButton = null!;
    [SceneValue] private Text _xButtonText = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private Text _qButtonText = null!;
    [SceneValue] private UIFadeContent _zoomInFadeContent = null!;
    [SceneValue] private Image _zoomInItemImage = null!;

    private bool _isQuestItemZoomIn;

    private bool IsMoving => _moveCursorIdx != null;

    private Sprite? CloseUp => IsQuestView && SelectedItem is { } item
        ? ResourcesManager.Instance.GetItemSprite(item.ItemData.ItemID + CloseUpSuffix)
        : null;

    private void BindCommands()
    {
        Bind(_eButton, ActionEButton, EAction.UIReturn);
        Bind(_rButton, () => SetMoveCursor(CursorIdx), EAction.R);
        Bind(_xButton, AskToRemove, EAction.X);
        Bind(_qButton, ActionQButton, EAction.Cancel);
    }

    private void UpdateButtonView()
    {
        var isBrowsing = !IsMoving && !_isQuestItemZoomIn;
        // An empty slot fails the pattern, so it offers no E while browsing. Mace items do not
        // either, and quest items need a close-up picture.
        var canActOnItem = IsQuestView ? CloseUp != null : SelectedItem is { ItemData.Target: not ItemData.ETarget.Mace };
        // E stays up during a move or a close-up, even over an empty slot, because it is then the
        // button that confirms or cancels.
        _eButton.Owner.SetActive(!isBrowsing || canActOnItem);
        _rButton.Owner.SetActive(isBrowsing);
        _xButton.Owner.SetActive(isBrowsing && !IsQuestView && SelectedItem != null);
        _eButtonText.Value = SystemText.Of(
            IsMoving ? TextID.Confirm : _isQuestItemZoomIn ? TextID.Cancel : IsQuestView ? TextID.ZoomIn : TextID.Use);
        _qButtonText.Value = SystemText.Of(IsMoving ? TextID.Cancel : TextID.Close);
    }

    private void ActionEButton()
    {
        if (_moveCursorIdx is { } from)
        {
            // The cursor is the target: with a move started on 1 and the cursor now on 4, this is
            // MoveItem(Items, 1, 4).
            InventoryManager.Instance.MoveItem(Items, from, CursorIdx);
            SetMoveCursor(null);
            UpdateSlotView();
        }
        else if (IsQuestView)
        {
            ToggleCloseUp();
        }
        else if (InventoryManager.Instance.UseItem(SelectedItem))
        {
            UpdateSlotView();
        }
    }

    private void ActionQButton()
    {
        if (IsMoving)
        {
            SetMoveCursor(null);
        }
        else
        {
            // Also reached from an open close-up, whose state ShowProcess resets at the next
            // opening.
            Hide();
        }
    }

    private void SetMoveCursor(int? index)
    {
        UIPlayOneShotSFXByName(InventorySwitch);
        // Stored before the two redraws, which read it. Null ends the move.
        _moveCursorIdx = index;
        UpdateSlotBackgrounds();
        UpdateButtonView();
    }

    private void ToggleCloseUp()
    {
        UIPlayOneShotSFXByName(InventoryMove);
        _isQuestItemZoomIn = !_isQuestItemZoomIn;
        if (_isQuestItemZoomIn)
        {
            _zoomInItemImage.Sprite = CloseUp;
            _zoomInItemImage.SetNativeSize();
            _zoomInFadeContent.Show();
        }
        else
        {
            _zoomInFadeContent.Hide();
        }

        UpdateButtonView();
    }

    private void AskToRemove()
    {
        UIPlayOneShotSFXByName(MenuConfirm);
        // Nothing is removed yet: RemoveSelected is handed over as the answer to yes, and plays
        // its own sound in place of the default one.
        UIManager.Instance.AlarmBoxUI.Ask(TextID.CheckItemRemove, RemoveSelected, playYesDefaultSFX: false);
    }

    private void RemoveSelected()
    {
        UIPlayOneShotSFXByName(InventoryRemove);
        InventoryManager.Instance.RemoveItem(SelectedItem);
        UpdateSlotView();
    }
}
