/*
 * Writes the running game into a slot, or empties one. Both ways end in TryWrite, which redraws
 * the entries on success and starts ReportFailure otherwise. Overwriting and deleting first ask
 * through the shared alarm box, so their write happens later, inside the callback of the answer.
 */
using static Orvo.Game.OrvoDefine;
using Slot = Orvo.Game.SaveManager.EInGameSaveSlotType;
using Sound = Orvo.Game.OrvoDefine.AudioClip;

namespace Orvo.Game;

// Saving into a slot and deleting one.
public sealed partial class SaveLoadUI
{
    private static AlarmBoxUI Box => UIManager.Instance.AlarmBoxUI;

    private void AskToOverwrite(Slot slot)
    {
        UIPlayOneShotSFXByName(Sound.Save_Saved);
        // The default sounds are off because each answer plays its own here.
        Box.Ask(
            SystemTextID.SaveConfirm,
            yes: () => SaveInto(slot, Sound.Save_Overwrite),
            no: () => UIPlayOneShotSFXByName(Sound.Save_Close),
            playYesDefaultSFX: false,
            playNoDefaultSFX: false);
    }

    private void SaveInto(Slot slot, string sound)
    {
        var snapshot = new InGameSaveData();
        snapshot.Update();
        if (TryWrite(slot, snapshot))
        {
            // Reached only when the slot was written, so a failed save leaves the current slot and
            // the saved mark as they were.
            UIPlayOneShotSFXByName(sound);
            Saves.SaveOutGameSaveData();
            Saves.CurrentInGameSaveSlotType = slot;
            Entries[(int)slot].MarkSaved(true);
        }
    }

    private void AskToDelete()
    {
        // Read before the question is asked, so that the answer acts on this slot even if the
        // offer has closed meanwhile. The offer must be open here, which the binding's condition
        // ensures.
        var slot = SlotOf(_confirmMainMenuPlayButton!);
        UIPlayOneShotSFXByName(Sound.MenuConfirm);
        _confirmGroup.SetSelectedIndex(DeleteEntry);
        Box.Ask(SystemTextID.CheckDeleteSaveData, Delete);

        void Delete()
        {
            // Emptied as a new game would find it, but for when it was last written and to what music.
            var (old, emptied) = (Saves.InGameSaveDatas[(int)slot], new InGameSaveData());
            (emptied.SaveDateTime, emptied.AudioClipNameMainBGM, emptied.AudioClipNameSubBGM) =
                (old.SaveDateTime, old.AudioClipNameMainBGM, old.AudioClipNameSubBGM);
            // The result can be ignored: TryWrite reports a failure itself, and the offer closes
            // either way.
            TryWrite(slot, emptied);
            CloseConfirm();
        }
    }

    private bool TryWrite(Slot slot, InGameSaveData record)
    {
        if (!Saves.TryReplaceSlot(slot, record))
        {
            StartRoutine(ReportFailure(SystemTextID.SaveFailed));
            return false;
        }

        RefreshEntries();
        return true;
    }

    /// <summary>A frame later, because a box whose answer led here closes itself afterwards.</summary>
    private IEnumerator ReportFailure(string textID)
    {
        yield return null;
        UIPlayOneShotSFXByName(Sound.MenuCannot);
        ShowNotice(textID);
    }

    private static void ShowNotice(string textID)
    {
        Box.Show();
        // The first answer gets neither label nor action. The second is labelled as closing, and
        // its action does nothing.
        Box.SetAlarmBoxView(
            SystemText.Of(textID), "", SystemText.Of(SystemTextID.NetWorkClose), null, static () => { }, isHiding_EButton: true);
    }
}
