using System.Diagnostics.CodeAnalysis;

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

    public List<CharNameData?> GetCharNameDataList(params IEnumerable<string> charNameIDs) =>
        [.. charNameIDs.Select(GetCharNameData)];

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

    /// <summary>One entry for each ID that is not empty; null for a miss.</summary>
    [return: NotNullIfNotNull(nameof(systemTextDataIDs))]
    public List<SystemTextData?>? GetSystemTextDataList(params IEnumerable<string>? systemTextDataIDs)
    {
        if (systemTextDataIDs is null)
        {
            Log.Info("DatabaseManager GetMainTextData : mainTextDataID is null");
            return null;
        }

        var rows = new List<SystemTextData?>();
        foreach (var id in systemTextDataIDs)
        {
            if (string.IsNullOrEmpty(id))
            {
                Log.Error("continue");
                continue;
            }

            rows.Add(GetSystemTextData(id));
        }

        return rows;
    }
}
