namespace Orvo.Game;

/// <summary>A table's file. It is named after its row type and holds the rows, in order, under that name plus "Row".</summary>
public static class DataTable
{
    public const string Folder = "Database";

    public static string FileName(string table, ApplicationManager.ELanguage? language = null) =>
        language is null ? $"{table}.json" : $"{table}_{language}.json";

    public static string RowsMember(string table) => table + "Row";

    public static TRow[] Load<TRow>(string folder, ApplicationManager.ELanguage? language = null)
    {
        var table = typeof(TRow).Name;
        return JsonHelper.FromJson<TRow>(File.ReadAllText(Path.Combine(folder, FileName(table, language))), RowsMember(table));
    }
}
