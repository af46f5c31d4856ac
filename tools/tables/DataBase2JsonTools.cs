using Microsoft.Data.Sqlite;
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Converts the language and achievement tables of an SQLite database into the game's table files.</summary>
internal static class DataBase2JsonTools
{
    public const string DatabaseName = "Orvo22.db";

    /// <summary>Reads the database in <paramref name="folder"/> and writes into the table folder beside it.</summary>
    /// <returns>The files written. None is touched unless both tables could be read.</returns>
    public static List<string> Convert(string folder)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, DatabaseName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var database = new SqliteConnection(settings.ToString());
        database.Open();
        (string FileName, byte[] Json)[] tables = [Export<LanguageData>(database), Export<AchievementData>(database)];

        var output = Directory.CreateDirectory(Path.Combine(folder, DataTable.Folder)).FullName;
        foreach (var (fileName, json) in tables)
        {
            File.WriteAllBytes(Path.Combine(output, fileName), json);
        }

        return [.. tables.Select(table => Path.Combine(output, table.FileName))];
    }

    // Both tables hold texts only. A column that the row type lacks is passed over.
    private static (string FileName, byte[] Json) Export<TRow>(SqliteConnection database) where TRow : class, new()
    {
        using var select = new SqliteCommand($"SELECT * FROM {typeof(TRow).Name}", database);
        using var reader = select.ExecuteReader();
        var rows = new List<TRow>();
        while (reader.Read())
        {
            var row = new TRow();
            foreach (var column in Enumerable.Range(0, reader.FieldCount).Where(column => !reader.IsDBNull(column)))
            {
                typeof(TRow).GetField(reader.GetName(column))?.SetValue(row, reader.GetString(column));
            }

            rows.Add(row);
        }

        return TableFiles.Write(typeof(TRow).Name, rows);
    }
}
