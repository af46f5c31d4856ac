/*
 * Turns rows into JSON files, each an object whose single member holds the rows of one table.
 * Shared makes one file per language-independent table, and Texts makes three files per language
 * by running the English rows through a Translation. Both end in Write, which picks the file name
 * and serializes with the Terse options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Writes tables in the form that the game reads.</summary>
internal static class TableFiles
{
    private static readonly Type[] LanguageIndependent =
    [
        typeof(LanguageData), typeof(AchievementData), typeof(QuestData), typeof(SwitchData), typeof(TutorialData),
        typeof(DialogueData), typeof(CutsceneData), typeof(VideoData), typeof(ItemData), typeof(NoteData), typeof(PhoneData),
        typeof(LootingData), typeof(ToDoData), typeof(CutsceneCustomData),
    ];

    // Most fields of most rows are unused, and a member that is left out reads as unused.
    private static readonly JsonSerializerOptions Terse = new(JsonHelper.Options)
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver().WithAddedModifier(LeaveOutEmptyTexts),
    };

    /// <summary>
    /// A table without rows still gets its file, holding an empty list.
    /// </summary>
    public static IEnumerable<(string FileName, byte[] Json)> Shared(TableSet tables) =>
        LanguageIndependent.Select(table => Write(table.Name, tables.AllRows.Where(table.IsInstanceOfType)));

    public static IEnumerable<(string FileName, byte[] Json)> Texts(
        TableSet tables, ApplicationManager.ELanguage language, Translation translation)
    {
        return
        [
            Translate<CharNameData>(id => new() { CharNameID = id }),
            Translate<MainTextData>(id => new() { MainTextID = id }),
            Translate<SystemTextData>(id => new() { SystemTextID = id }),
        ];

        (string, byte[]) Translate<TRow>(Func<string, TRow> make) where TRow : TextData
        {
            var rows = tables.Rows<TRow>().Select(english =>
            {
                // A new row is made for each language, because the English row in the TableSet is
                // read again for the next one.
                var row = make(TextId.Of(english));
                row.TextValue = translation.Of(english);
                return row;
            });
            return Write(typeof(TRow).Name, rows, language);
        }
    }

    public static (string FileName, byte[] Json) Write(
        string table, IEnumerable<object> rows, ApplicationManager.ELanguage? language = null)
    {
        // The rows are typed as object, so the serializer writes the members of each row's runtime
        // type.
        var file = new Dictionary<string, object[]> { [DataTable.RowsMember(table)] = [.. rows] };
        return (DataTable.FileName(table, language), JsonSerializer.SerializeToUtf8Bytes(file, Terse));
    }

    private static void LeaveOutEmptyTexts(JsonTypeInfo type)
    {
        // WhenWritingDefault drops null, 0 and false, but the default of a string is null, so ""
        // needs this rule of its own.
        foreach (var member in type.Properties.Where(member => member.PropertyType == typeof(string)))
        {
            member.ShouldSerialize = (_, value) => value is not "";
        }
    }
}
