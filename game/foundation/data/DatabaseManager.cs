/*
 * Reads the JSON tables into arrays once and answers lookups by scanning them. Initialize
 * registers the manager and loads the tables, which must happen before any lookup can find a row.
 * Rows hold text IDs; several lookups resolve these against the per-language tables and write the
 * wording into the shared row before returning it. A caller that changes a row therefore changes
 * it for everyone, and a row's texts are as old as the last lookup that filled them.
 */
namespace Orvo.Game;

/// <summary>Holds every data table. Lookups hand out the table's own rows, with their texts in the current language.</summary>
public sealed partial class DatabaseManager : Manager<DatabaseManager>
{
    private LanguageData[] _languages = [];
    private AchievementData[] _achievements = [];
    private QuestData[] _quests = [];
    private SwitchData[] _switches = [];
    private TutorialData[] _tutorials = [];
    private DialogueData[] _dialogues = [];
    private CutsceneData[] _cutscenes = [];
    private VideoData[] _videos = [];
    private ItemData[] _items = [];
    private NoteData[] _notes = [];
    private PhoneData[] _calls = [];
    private LootingData[] _lootings = [];
    private ToDoData[] _toDos = [];
    private CutsceneCustomData[] _cutsceneCustoms = [];

    public static string Folder => Path.Combine(Content.Folder, DataTable.Folder);

    /// <summary>
    /// A repeated call does nothing once an instance is registered, so the tables are not read
    /// twice.
    /// </summary>
    public void Initialize()
    {
        if (!HasInstance)
        {
            Register();
            CreateTables();
        }
    }

    /// <summary>
    /// Replaces each array with freshly read rows; rows handed out earlier are no longer the
    /// table's. A file that cannot be read throws DamagedFileException, and the tables after it
    /// keep what they held.
    /// </summary>
    public void CreateTables()
    {
        Log.Info("Json Database CreateTables");
        _languages = DataTable.Load<LanguageData>(Folder);
        _achievements = DataTable.Load<AchievementData>(Folder);
        _quests = DataTable.Load<QuestData>(Folder);
        _switches = DataTable.Load<SwitchData>(Folder);
        _tutorials = DataTable.Load<TutorialData>(Folder);
        _dialogues = DataTable.Load<DialogueData>(Folder);
        _cutscenes = DataTable.Load<CutsceneData>(Folder);
        _videos = DataTable.Load<VideoData>(Folder);
        // Loads the three per-language tables, in English when no ApplicationManager exists yet.
        // Texts are joined at lookup, so this call's place among the loads does not matter.
        LanguageChangeLanguage(
            ApplicationManager.HasInstance ? ApplicationManager.Instance.Language : ApplicationManager.ELanguage.ENG);
        _items = DataTable.Load<ItemData>(Folder);
        _notes = DataTable.Load<NoteData>(Folder);
        _calls = DataTable.Load<PhoneData>(Folder);
        _lootings = DataTable.Load<LootingData>(Folder);
        _toDos = DataTable.Load<ToDoData>(Folder);
        _cutsceneCustoms = DataTable.Load<CutsceneCustomData>(Folder);
    }

    /// <summary>
    /// The list is a copy that may be sorted or trimmed freely, but its rows are the table's own.
    /// </summary>
    public List<LanguageData> GetAllLanguageDataList() => [.. _languages];

    public LanguageData? GetLanguageData(ApplicationManager.ELanguage language) =>
        Array.Find(_languages, row => row.LanguageID == language.ToString());

    public List<AchievementData> GetAllAchievementDataList() => [.. _achievements];

    public List<AchievementData> GetIllustrationAchievementDataList() =>
        [.. _achievements.Where(row => row.IsIllustration == AchievementData.FlagIllustration)];

    /// <summary>
    /// Resolves the texts anew at each call, so the result follows a change of language. The
    /// variant without text leaves the three values as they last were.
    /// </summary>
    public List<AchievementData> GetIllustrationAchievementDataListWithText()
    {
        var rows = GetIllustrationAchievementDataList();
        foreach (var row in rows)
        {
            row.HintTextValue = GetSystemText(row.HintTextID);
            row.TitleTextValue = GetSystemText(row.TitleTextID);
            row.ContentTextValue = GetSystemText(row.ContentTextID);
        }

        return rows;
    }

    public List<QuestData> GetAllQuestDataList() => [.. _quests];

    public SwitchData? GetSwitchData(string switchID) => Array.Find(_switches, row => row.SwitchID == switchID);

    /// <summary>
    /// Rows come in table order, not in the order asked for. Unknown IDs are dropped, and an ID
    /// given twice still yields its row once.
    /// </summary>
    public List<SwitchData> GetSwitchDataList(IEnumerable<string> switchIDList) =>
        [.. _switches.Where(row => switchIDList.Contains(row.SwitchID))];

    public List<TutorialData> GetTutorialDataList(string tutorialID)
    {
        var pages = _tutorials.Where(row => row.TutorialID == tutorialID).ToList();
        pages.ForEach(page => page.TextValue = GetSystemText(page.TextID));
        return pages;
    }

    /// <summary>One entry a page, so a tutorial of three pages is listed three times.</summary>
    public List<string> GetAllTutorialIDList() => [.. _tutorials.Select(row => row.TutorialID)];

    public DialogueData? GetDialogueData(string dialogueDataID)
    {
        var line = Array.Find(_dialogues, row => row.DialogueID == dialogueDataID);
        // With no matching name row, CharNameValue stays as it was.
        if (line is not null && GetCharNameData(line.CharNameID) is { } speaker)
        {
            line.CharNameValue = speaker.TextValue;
        }

        return line;
    }

    public CutsceneData? GetCutsceneData(string cutsceneDataID) =>
        Array.Find(_cutscenes, row => row.CutsceneID == cutsceneDataID);

    /// <summary>
    /// An empty ID is logged and answered with null, without a search.
    /// </summary>
    public CutsceneCustomData? GetCutsceneCustomData(string? cutsceneID)
    {
        if (string.IsNullOrEmpty(cutsceneID))
        {
            Log.Info("DatabaseManager GetCutsceneCustomData : cutsceneID is null");
            return null;
        }

        return Array.Find(_cutsceneCustoms, row => row.CutsceneID == cutsceneID);
    }

    public List<VideoData> GetVideoDataList(string videoSource)
    {
        var subtitles = _videos.Where(row => row.VideoSource == videoSource).ToList();
        // A subtitle whose main text is missing gets an empty string, so its row stays in the
        // list.
        subtitles.ForEach(subtitle => subtitle.TextValue = GetMainTextData(subtitle.MainTextID)?.TextValue ?? "");
        return subtitles;
    }

    public ItemData? GetItemData(string itemID) => Array.Find(_items, row => row.ItemID == itemID);

    /// <summary>
    /// Keeps the order, length and repeats of the request, with null for a miss: for "a", "x", "a"
    /// with "x" unknown, the result is a's row, null, a's row.
    /// </summary>
    public List<ItemData?> GetItemDataList(IEnumerable<string> itemIDs) => [.. itemIDs.Select(GetItemData)];

    public List<ItemData> GetAllItemDataList() => [.. _items];

    /// <summary>
    /// Null means that the item is unknown. An item whose texts are missing still gives an object,
    /// with empty strings.
    /// </summary>
    public ItemDescriptionData? GetItemDescriptionData(string itemID) =>
        GetItemData(itemID) is { } item ? GetItemDescriptionData(item.ItemNameID, item.ItemDesID) : null;

    /// <summary>
    /// Builds a new object each time, so changing it does not touch the tables.
    /// </summary>
    public ItemDescriptionData GetItemDescriptionData(string itemNameID, string itemDesID) =>
        new() { ItemName = GetSystemText(itemNameID), ItemDes = GetSystemText(itemDesID) };

    public NoteData? GetNoteData(string noteDataID) =>
        Array.Find(_notes, row => row.NoteID == noteDataID) is { } note ? WithTitle(note) : null;

    public List<NoteData> GetNoteDataListByCategory(int category) =>
        [.. _notes.Where(row => row.Category == category).Select(WithTitle)];

    public int GetNoteDataCount() => _notes.Length;

    public List<PhoneData> GetPhoneDataList(int phoneScrollItemIndex) =>
        [.. _calls.Where(row => row.PhoneScrollItemIndex == phoneScrollItemIndex)];

    /// <summary>
    /// Takes name and description from the item the row points to; both become empty if that item
    /// is unknown.
    /// </summary>
    public LootingData? GetLootingData(string lootingID)
    {
        var looting = Array.Find(_lootings, row => row.LootingID == lootingID);
        if (looting is not null)
        {
            var description = GetItemDescriptionData(looting.ItemID);
            looting.ItemName = description?.ItemName ?? "";
            looting.ItemDes = description?.ItemDes ?? "";
        }

        return looting;
    }

    /// <summary>
    /// Does not fill ItemName and ItemDes; they hold whatever an earlier GetLootingData left there.
    /// </summary>
    public List<LootingData> GetAllLootingDataList() => [.. _lootings];

    public List<ToDoData> GetAllToDoDataList() => [.. _toDos];

    /// <summary>
    /// Writes into the table's own row and returns that same row, which lets it serve as a Select
    /// projection.
    /// </summary>
    private NoteData WithTitle(NoteData note)
    {
        note.NoteTitleValue = GetSystemText(note.NoteTitleID);
        return note;
    }
}
