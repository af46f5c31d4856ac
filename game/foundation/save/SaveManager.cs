using System.Text;

namespace Orvo.Game;

/// <summary>Everything that outlasts a run: the save slots, the whole-game record and the options.</summary>
public sealed class SaveManager : Manager<SaveManager>
{
    public const string InGameSaveDataKey = "Hbmh6_fkhyqqvljntmde";
    public const string OutGameSaveDataKey = "Bgql6_ptlzpcywdicxxeop";
    public const string OptionSaveDataKey = "Dltt9_yrrzcbpqxqbe";

    /// <summary>One record for each name of <see cref="EInGameSaveSlotType"/>. The last is stored but never played.</summary>
    public const int SlotRecordCount = 5;

    private readonly List<string> _newRecords = [];
    private RecordStore _store = null!;

    public enum EInGameSaveSlotType
    {
        None = -1,
        Slot0,
        Slot1,
        Slot2,
        Slot3,
    }

    public OrvoSaveData OrvoSaveData => _store.Container;
    public InGameSaveData[] InGameSaveDatas { get; private set; } = [];
    public OutGameSaveData OutGameSaveData { get; private set; } = null!;
    public OptionSaveData OptionSaveData { get; private set; } = null!;
    public EInGameSaveSlotType CurrentInGameSaveSlotType { get; set; } = EInGameSaveSlotType.None;

    public InGameSaveData? CurrentInGameSaveData =>
        CurrentInGameSaveSlotType == EInGameSaveSlotType.None ? null : InGameSaveDatas[(int)CurrentInGameSaveSlotType];

    private static string Folder => Device.Current.DataFolder;

    public static string SetEncryptedString(string passPhrase, string text) => SaveCipher.Encrypt(passPhrase, text);

    public static string GetDecrpytedString(string passPhrase, string text) => SaveCipher.Decrypt(passPhrase, text);

    /// <summary>Empties the save file. Refused once the game runs, since the next store would bring it all back.</summary>
    public static bool ClearSaveData()
    {
        if (!HasInstance)
        {
            new OrvoSaveData(Folder).SaveToDisc();
        }

        return !HasInstance;
    }

    public void Initialize()
    {
        Register();
        _store = new RecordStore(Folder, BuildSettings.Current.KeyPassPhrase, BuildSettings.Current.ValuePassPhrase);
        _store.Open();
        CurrentInGameSaveSlotType = EInGameSaveSlotType.None;

        OutGameSaveData = _store.Load<OutGameSaveData>(OutGameSaveDataKey)
            ?? StartAfresh(nameof(OutGameSaveData), OutGameSaveDataKey, new OutGameSaveData());
        OutGameSaveData.Check();
        LoadGameSaveData();
        OptionSaveData = _store.Load<OptionSaveData>(OptionSaveDataKey)
            ?? StartAfresh(nameof(OptionSaveData), OptionSaveDataKey, new OptionSaveData());
        WriteNewRecords();
    }

    public void LoadGameSaveData()
    {
        InGameSaveDatas = _store.Load<InGameSaveData[]>(InGameSaveDataKey)
            ?? StartAfresh(nameof(InGameSaveDatas), InGameSaveDataKey, NewSlots());

        var tables = DatabaseManager.Instance;
        foreach (var slot in InGameSaveDatas)
        {
            slot.Check(tables.GetAllQuestDataList(), tables.GetAllLootingDataList(), tables.GetAllTutorialIDList());
        }
    }

    public bool SaveInGameSaveDatas()
    {
        Log.Info("SaveManager : SaveInGameSaveDatas");
        return _store.Store(InGameSaveDataKey, InGameSaveDatas);
    }

    /// <summary>If the file cannot be written, the slot keeps what it had, in later writes too.</summary>
    public bool TryReplaceSlot(EInGameSaveSlotType slot, InGameSaveData record)
    {
        InGameSaveData[] slots = [.. InGameSaveDatas];
        slots[(int)slot] = record;
        return TryReplaceSlots(slots);
    }

    public bool SaveOutGameSaveData()
    {
        Log.Info("SaveManager : SaveOutGameSaveData");
        return _store.Store(OutGameSaveDataKey, OutGameSaveData);
    }

    public bool SaveOptionSaveData()
    {
        Log.Info("SaveManager : SaveOptionData");
        return _store.Store(OptionSaveDataKey, OptionSaveData);
    }

    public void SetCurrentInGameSaveSlotType(EInGameSaveSlotType slot) => CurrentInGameSaveSlotType = slot;

    /// <summary>Refreshes the slot in play from the live game, without writing it.</summary>
    public bool UpdateCurrentInGameSaveData()
    {
        CurrentInGameSaveData?.Update();
        return CurrentInGameSaveData is not null;
    }

    public bool IsAchievementClear(string id)
    {
        if (!OutGameSaveData.AchievementDictionary.TryGetValue(id, out var isClear))
        {
            Log.Error("IsAchievementClear not found");
        }

        return isClear;
    }

    public bool ClearAchievement(string id)
    {
        if (!OutGameSaveData.AchievementDictionary.ContainsKey(id))
        {
            Log.Error($"ClearAchievement Not ContainKey {id}");
            return false;
        }

        Log.Info($"ClearAchievement : {id}");
        OutGameSaveData.AchievementDictionary[id] = true;
        MarketManager.Instance.ClearAchievement(id);
        return SaveOutGameSaveData();
    }

    public bool SaveMainMenuBackgroundIndex(int index)
    {
        OutGameSaveData.SetMainMenuBackgroundIndex(index);
        return SaveOutGameSaveData();
    }

    public bool ResetMainMenuBackgroundIndex()
    {
        OutGameSaveData.ResetMainMenuBackgroundIndex();
        return SaveOutGameSaveData();
    }

    public bool SaveOylaSkinAssetBundleName(string name)
    {
        OutGameSaveData.SetOylaSkinAssetBundleName(name);
        return SaveOutGameSaveData();
    }

    public void SaveToCloud(HttpUtil.HttpRequestCallBack? onSuccess, HttpUtil.HttpRequestCallBack? onFail) =>
        CloudSave.GetInstance().Save(OrvoSaveData.SerializeToByteArray(), onSuccess, onFail);

    /// <summary>
    /// Replaces the four slots by the cloud's and nothing else: this device's whole-game record and options are what is
    /// written beside them. A download that holds no readable slots changes nothing, and nor does one that cannot be
    /// written; that one reaches <paramref name="onWriteFail"/> where it is given, else <paramref name="onFail"/>.
    /// </summary>
    public void LoadFromCloud(
        HttpUtil.HttpRequestCallBack? onSuccess, HttpUtil.HttpRequestCallBack? onFail,
        HttpUtil.HttpRequestCallBack? onWriteFail = null)
    {
        CloudSave.GetInstance().Load(Install, onFail);

        void Install(string answer)
        {
            var what = $"The download ({HttpUtil.Describe(answer)})";
            if (!_store.TryRead<InGameSaveData[]>(Encoding.UTF8.GetBytes(answer), InGameSaveDataKey, out var slots, out var problem))
            {
                Report(onFail, $"{what} is not usable. {problem}");
            }
            else if (!TryReplaceSlots(slots))
            {
                Report(onWriteFail ?? onFail, $"{what} could not be written to this device's save file.");
            }
            else
            {
                LoadGameSaveData();
                onSuccess?.Invoke(answer);
            }
        }

        static void Report(HttpUtil.HttpRequestCallBack? callback, string problem)
        {
            Log.Error($"SaveManager : {problem}");
            callback?.Invoke(problem);
        }
    }

    /// <summary>
    /// Writes the slots with this run's whole-game record and options, which may hold more than the file yet. If that
    /// fails, the slots stay as they were, in later writes too.
    /// </summary>
    private bool TryReplaceSlots(InGameSaveData[] slots)
    {
        var before = InGameSaveDatas;
        InGameSaveDatas = slots;
        _store.Stage(OutGameSaveDataKey, OutGameSaveData);
        _store.Stage(OptionSaveDataKey, OptionSaveData);
        if (SaveInGameSaveDatas())
        {
            return true;
        }

        InGameSaveDatas = before;
        _store.Stage(InGameSaveDataKey, InGameSaveDatas);
        return false;
    }

    private static InGameSaveData[] NewSlots() => [.. Enumerable.Range(0, SlotRecordCount).Select(_ => new InGameSaveData())];

    private T StartAfresh<T>(string name, string recordKey, T record)
    {
        // Not an error by itself: every first start comes here. The store reports a record that was there and is lost.
        Log.Info($"SaveManager : {name} is Null");
        _store.Stage(recordKey, record);
        _newRecords.Add(name);
        return record;
    }

    /// <summary>In one write: a first start that was cut short between two would leave a file that looks damaged.</summary>
    private void WriteNewRecords()
    {
        var isWritten = _newRecords.Count > 0 && _store.Write();
        foreach (var name in _newRecords)
        {
            if (isWritten)
            {
                Log.Info($"SaveManager : Create New {name}");
            }
            else
            {
                Log.Error($"SaveManager : Error New {name}");
            }
        }

        _newRecords.Clear();
    }
}
