namespace Orvo.Game;

// The three tables that exist once per language.
public sealed partial class DatabaseManager
{
    private CharNameData[] _charNames = [];
    private MainTextData[] _mainTexts = [];
    private SystemTextData[] _systemTexts = [];

    /// <summary>Rows handed out earlier keep their old texts until they are looked up again.</summary>
    public void LanguageChangeLanguage(ApplicationManager.ELanguage language)
    {
        _charNames = DataTable.Load<CharNameData>(Folder, language);
        _mainTexts = DataTable.Load<MainTextData>(Folder, language);
        _systemTexts = DataTable.Load<SystemTextData>(Folder, language);
    }

    public CharNameData? GetCharNameData(string charNameID) => Array.Find(_charNames, row => row.CharNameID == charNameID);

    public MainTextData? GetMainTextData(string mainTextID) => Array.Find(_mainTexts, row => row.MainTextID == mainTextID);

    public List<MainTextData?> GetMainTextDataList(params IEnumerable<string> mainTextIDs) =>
        [.. mainTextIDs.Select(GetMainTextData)];

    /// <summary>The wording of a system text; empty when there is no such text.</summary>
    public string GetSystemText(string? systemTextDataID) => GetSystemTextData(systemTextDataID)?.TextValue ?? "";

    public SystemTextData? GetSystemTextData(string? systemTextDataID)
    {
        if (string.IsNullOrEmpty(systemTextDataID))
        {
            Log.Info("DatabaseManager GetSystemTextData : mainTextDataID is null");
            return null;
        }

        return Array.Find(_systemTexts, row => row.SystemTextID == systemTextDataID);
    }
}
