namespace Orvo.Game;

// Makes a save slot the live game.
public sealed partial class ApplicationManager
{
    /// <summary>The play time that the current slot had when it was applied.</summary>
    public DateTime PlayInGameSaveDataSlotTime { get; set; }

    /// <summary>When the current slot was applied.</summary>
    public DateTime ChangeInGameSaveDataSlotTime { get; set; }

    /// <summary>Replaces all live progress with copies of the slot's. The scene move that follows places the player.</summary>
    public void SetApplicationState(SaveManager.EInGameSaveSlotType slot)
    {
        _saveManager.SetCurrentInGameSaveSlotType(slot);
        var record = _saveManager.InGameSaveDatas[(int)slot];
        Log.Info($"SetApplicationState : {(int)slot}");

        _questManager.QuestDictionary = new(record.QuestDictionary);
        _noteManager.ClearNoteDataIDList = [.. record.ClearNoteDataIDList];
        RestoreInventory(record);
        _eventManager.PlayOnceInGameDictionary = new(record.PlayOnceInGameDictionary);
        _uiManager.TutorialHistoryUI.TutorialHistoryDictionary = new(record.TutorialHistoryDictionary);
        RestoreVitals(record);
        RestoreStatusEffects(record);
        (PlayInGameSaveDataSlotTime, ChangeInGameSaveDataSlotTime) = (record.PlayDateTime, Time.Now);
        _uiManager.InitializeUI();
    }

    private void RestoreInventory(InGameSaveData record)
    {
        _inventoryManager.DisposalItems = [.. record.DisposalItems];
        _inventoryManager.QuestItems = [.. record.QuestItems];
        _inventoryManager.Money = record.Money;
        _inventoryManager.Flash = record.Flash;
        _inventoryManager.Mace = record.Mace;
        _inventoryManager.LootingDictionary = new(record.LootingDictionary);
    }

    private void RestoreVitals(InGameSaveData record)
    {
        _stateManager.Equipment = record.Equipment;
        _stateManager.MaxHP = record.MaxHP;
        _stateManager.CurrentHP = record.CurrentHP;
        _stateManager.CurrentSP = record.CurrentSP;
        _stateManager.FlashPower = record.FlashPower;
    }

    /// <summary>Written straight into the values: starting an effect would do its harm a second time.</summary>
    private void RestoreStatusEffects(InGameSaveData record)
    {
        _stateManager.Wounded.ReactivePropertyTime.Value = record.WoundTime;
        _stateManager.Poisoned.CurrentDamageTime = record.PoisonCurrentDamageTime;
        _stateManager.Poisoned.ReactivePropertyIsOn.Value = record.PoisonIsOn;
        _stateManager.Panted.ReactivePropertyIsOn.Value = record.PantedIsOn;
        _stateManager.Exhausted.WasExhausted = record.ExhaustedWasExhausted;
        _stateManager.Exhausted.ReactivePropertyIsOn.Value = record.ExhaustedIsOn;
        _stateManager.Refreshed.ReactivePropertyTime.Value = record.RefreshedTime;
        _stateManager.Energized.ReactivePropertyTime.Value = record.EnergizedTime;
    }
}
