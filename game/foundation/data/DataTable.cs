using System.Text.Json;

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
        return Read(Path.Combine(folder, FileName(table, language)), json => JsonHelper.FromJson<TRow>(json, RowsMember(table)));
    }

    /// <exception cref="DamagedFileException">The file is missing, or is not what it should be.</exception>
    internal static T Read<T>(string path, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(path));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new DamagedFileException(path);
        }
    }
}
