/*
 * Ties the bag's slots to buttons and keys, refreshes them every frame, and keeps a cursor for
 * controls other than the keyboard. _quickSlotCursorIndex is the record of where the cursor is: a
 * move or a change of control alters it, and ShowQuickSlotCursor then redraws the slots from it.
 */
namespace Orvo.Game;

// The bag's slots along the bottom, used by pointer, by number key or with the pad's cursor.
public sealed partial class MainUI
{
    [SceneValue] private QuickSlot[] _quickSlots = [];
    [SceneValue] private Image _maceSlotImage = null!;

    private int _quickSlotCursorIndex;

    private void BindQuickSlots()
    {
        Listen(EveryFrame(), _ => RefreshQuickSlots());
        foreach (var slot in _quickSlots)
        {
            // Needs the number key actions to follow Key1 in slot order: the slot with index 2
            // answers Key1 + 2.
            Bind(slot.Button, slot.ActionButton, EAction.Key1 + slot.Index);
        }

        Listen(InputManager.Instance.ReactivePropertyControl, _ => ChangeInputProcess());
        OnAction(EAction.OneAxisRightStickLeft, () => MoveQuickSlotCursor(-1));
        OnAction(EAction.OneAxisRightStickRight, () => MoveQuickSlotCursor(+1));
        // The cursor serves as an array position here and is compared with slot.Index when drawn,
        // so the array must be in Index order.
        OnAction(EAction.PadItemUse, () => _quickSlots[_quickSlotCursorIndex].Button.Click());
        Listen(InventoryManager.Instance.ReactivePropertyMace, count => _maceSlotImage.Owner.SetActive(count > 0));
    }

    private void RefreshQuickSlots()
    {
        foreach (var slot in _quickSlots)
        {
            slot.Refresh();
        }
    }

    private void ChangeInputProcess()
    {
        var hasCursor = InputManager.Instance.Control != InputManager.EControl.Keyboard;
        if (hasCursor)
        {
            _quickSlotCursorIndex = 0;
        }

        ShowQuickSlotCursor(hasCursor);
    }

    private void MoveQuickSlotCursor(int step)
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.InventoryMove);
        var index = _quickSlotCursorIndex + step;
        // Bounded by the bag, without wrapping: with 4 places, a step right from 3 leaves the
        // cursor there.
        if (index >= 0 && index < InventoryManager.Instance.DisposalItems.Length)
        {
            _quickSlotCursorIndex = index;
            ShowQuickSlotCursor(true);
        }
    }

    private void ShowQuickSlotCursor(bool isShown)
    {
        foreach (var slot in _quickSlots)
        {
            slot.SetActiveCursorImage(isShown && slot.Index == _quickSlotCursorIndex);
        }
    }
}
