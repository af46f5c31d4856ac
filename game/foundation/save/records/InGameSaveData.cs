/*
 * Keeps a game's state as plain values, copied out of the live managers so that it can be stored
 * apart from them. A new record passes through Reset, which fills in the starting values and one
 * false flag for each table id. Update later overwrites those values with a snapshot of the
 * managers, and Check adds flags for ids that the tables have gained since. Nothing here writes
 * back to the managers; that is left to whoever loads the slot. IsSound judges a record by its
 * array lengths and its scene.
 */
namespace Orvo.Game;

/// <summary>One save slot: a snapshot of a game in progress, or the state that a new game starts from.</summary>
public sealed class InGameSaveData
{
    private const int StartingMoney = 5000;

    /// <summary>
    /// Without a DatabaseManager, Reset returns at once and the initializers below stand. IsEmpty
    /// is then false and the item arrays have length 0, which IsSound refuses.
    /// </summary>
    public InGameSaveData() => Reset();

    public bool IsEmpty { get; set; }

    /// <summary>The time played, counted from the zero date.</summary>
    public DateTime PlayDateTime { get; set; }
    public DateTime SaveDateTime { get; set; }

    public SceneSettingManager.EScene Scene { get; set; }
    public float PlayerPositionX { get; set; }
    public float PlayerPositionY { get; set; }
    public float PlayerPositionZ { get; set; }
    public bool PlayerFlipX { get; set; }

    public Dictionary<string, bool> QuestDictionary { get; set; } = [];
    public List<string> ClearNoteDataIDList { get; set; } = [];
    public int Money { get; set; }
    public int Flash { get; set; }
    public int Mace { get; set; }
    public Item?[] DisposalItems { get; set; } = [];
    public Item?[] QuestItems { get; set; } = [];
    public Dictionary<string, bool> LootingDictionary { get; set; } = [];
    public Dictionary<string, bool> PlayOnceInGameDictionary { get; set; } = [];
    public Dictionary<string, bool> TutorialHistoryDictionary { get; set; } = [];

    public StateManager.EEquipment Equipment { get; set; }
    public int MaxHP { get; set; }
    public int CurrentHP { get; set; }
    public int CurrentSP { get; set; }
    public int FlashPower { get; set; }
    public int WoundTime { get; set; }
    public int PoisonCurrentDamageTime { get; set; }
    public bool PoisonIsOn { get; set; }
    public bool PantedIsOn { get; set; }
    public bool ExhaustedWasExhausted { get; set; }
    public bool ExhaustedIsOn { get; set; }
    public int RefreshedTime { get; set; }
    public int EnergizedTime { get; set; }

    public string AudioClipNameMainBGM { get; set; } = "";
    public string AudioClipNameSubBGM { get; set; } = "";

    /// <summary>Whether a record read from a file is one that the game could have written.</summary>
    internal bool IsSound =>
        DisposalItems.Length is InventoryManager.DisposalSlotCount or InventoryManager.ExpandedDisposalSlotCount
        && QuestItems.Length == InventoryManager.QuestSlotCount
        && (IsEmpty || SceneSettingManager.IsInGameScene(Scene));

    /// <summary>Makes this an empty slot. The time of the last save and its music names are left as they are.</summary>
    public void Reset()
    {
        // The flags are built from the tables, so without them nothing is touched: a slot that
        // held a game would keep it, IsEmpty included.
        if (!DatabaseManager.HasInstance)
        {
            return;
        }

        IsEmpty = true;
        PlayDateTime = default;
        // Not a scene of play, which IsSound accepts only because IsEmpty is true.
        Scene = SceneSettingManager.EScene.Application;
        PlayerPositionX = PlayerPositionY = PlayerPositionZ = 0;
        PlayerFlipX = false;

        // The flag dictionaries must be new before AddMissingFlags runs, since it leaves existing
        // entries alone and would carry old true flags into the empty slot.
        QuestDictionary = [];
        ClearNoteDataIDList = [];
        LootingDictionary = [];
        PlayOnceInGameDictionary = [];
        TutorialHistoryDictionary = [];
        var tables = DatabaseManager.Instance;
        AddMissingFlags(tables.GetAllQuestDataList(), tables.GetAllLootingDataList(), tables.GetAllTutorialIDList());

        Money = StartingMoney;
        Flash = Mace = 0;
        // Starts at the smaller size; the quest that expands the inventory raises it to 6.
        DisposalItems = new Item?[InventoryManager.DisposalSlotCount];
        QuestItems = new Item?[InventoryManager.QuestSlotCount];

        Equipment = StateManager.EEquipment.None;
        MaxHP = CurrentHP = StateManager.DefaultMaxHP;
        CurrentSP = StateManager.MaxSP;
        FlashPower = WoundTime = PoisonCurrentDamageTime = RefreshedTime = EnergizedTime = 0;
        PoisonIsOn = PantedIsOn = ExhaustedWasExhausted = ExhaustedIsOn = false;
    }

    /// <summary>Brings a slot saved by an older version up to the present tables.</summary>
    public void Check(List<QuestData> questDataList, List<LootingData> lootingDataList, List<string> tutorialIDList)
    {
        // Progress is kept: flags already in the slot hold their value, and ids that have left the
        // tables are not removed.
        AddMissingFlags(questDataList, lootingDataList, tutorialIDList);
        // Tests this slot's own list, not the live one, so a slot that already holds all the notes
        // earns the achievement here. NoteManager must have been initialized, because with a note
        // count of 0 the test does nothing.
        NoteManager.Instance.CheckAllNote(ClearNoteDataIDList);
    }

    /// <summary>Takes a snapshot of the live game.</summary>
    public void Update()
    {
        // Without a player there is no position to record, so the slot keeps its former contents,
        // save time included.
        if (InstanceManager.Instance.PlayerController is not { } player)
        {
            Log.Error("SaveManager : InstanceManager.Instance.PlayerController");
            return;
        }

        var application = ApplicationManager.Instance;
        IsEmpty = false;
        SaveDateTime = Time.Now;

        // The clock may have been set back since the slot was loaded.
        var played = SaveDateTime - application.ChangeInGameSaveDataSlotTime;
        // A slot with 2:00 played, loaded at 14:00 and saved at 14:30, gets 2:30; if the clock now
        // reads 13:50, it stays at 2:00. The two application values are only read, so saving again
        // does not count the same stretch twice.
        PlayDateTime = application.PlayInGameSaveDataSlotTime + (played > TimeSpan.Zero ? played : TimeSpan.Zero);

        Scene = SceneSettingManager.Instance.CurrentScene;
        var position = player.Owner.Position;
        (PlayerPositionX, PlayerPositionY, PlayerPositionZ) = (position.X, position.Y, position.Z);
        PlayerFlipX = player.SpineAnimationController.FlipX;

        // The collections are copied, so that playing on does not alter the snapshot.
        QuestDictionary = new(QuestManager.Instance.QuestDictionary);
        ClearNoteDataIDList = [.. NoteManager.Instance.ClearNoteDataIDList];
        PlayOnceInGameDictionary = new(EventManager.Instance.PlayOnceInGameDictionary);
        TutorialHistoryDictionary = new(UIManager.Instance.TutorialHistoryUI.TutorialHistoryDictionary);
        TakeInventory(InventoryManager.Instance);
        TakeVitals(StateManager.Instance);

        // No music is stored as an empty name, never as null.
        AudioClipNameMainBGM = AudioManager.Instance.MainBGMClip?.Name ?? "";
        AudioClipNameSubBGM = AudioManager.Instance.SubBGMClip?.Name ?? "";
    }

    private void TakeInventory(InventoryManager inventory)
    {
        Money = inventory.Money;
        Flash = inventory.Flash;
        Mace = inventory.Mace;
        // The copy keeps the array's length, 4 or 6, and that is how the slot remembers an
        // expanded inventory. Only the array is new: the Item objects in it are shared with the
        // inventory.
        DisposalItems = [.. inventory.DisposalItems];
        QuestItems = [.. inventory.QuestItems];
        LootingDictionary = new(inventory.LootingDictionary);
    }

    private void TakeVitals(StateManager vitals)
    {
        Equipment = vitals.Equipment;
        MaxHP = vitals.MaxHP;
        CurrentHP = vitals.CurrentHP;
        CurrentSP = vitals.CurrentSP;
        FlashPower = vitals.FlashPower;
        WoundTime = vitals.Wounded.ReactivePropertyTime.Value;
        PoisonCurrentDamageTime = vitals.Poisoned.CurrentDamageTime;
        PoisonIsOn = vitals.Poisoned.IsOn;
        PantedIsOn = vitals.Panted.IsOn;
        ExhaustedWasExhausted = vitals.Exhausted.WasExhausted;
        ExhaustedIsOn = vitals.Exhausted.IsOn;
        RefreshedTime = vitals.Refreshed.ReactivePropertyTime.Value;
        EnergizedTime = vitals.Energized.ReactivePropertyTime.Value;
    }

    private void AddMissingFlags(List<QuestData> quests, List<LootingData> lootings, List<string> tutorialIDs)
    {
        AddMissing(QuestDictionary, quests.Select(row => row.QuestID));
        AddMissing(LootingDictionary, lootings.Select(row => row.LootingID));
        AddMissing(TutorialHistoryDictionary, tutorialIDs);

        // With a flagged true and the ids a, an empty one and b, the result is a true and b false.
        // Empty ids are skipped, and a repeated id does no harm because TryAdd ignores it.
        static void AddMissing(Dictionary<string, bool> flags, IEnumerable<string> ids)
        {
            foreach (var id in ids.Where(id => id != ""))
            {
                flags.TryAdd(id, false);
            }
        }
    }
}
