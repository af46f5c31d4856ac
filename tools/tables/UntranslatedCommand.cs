/*
 * Compares a language's files with the game's English texts. Missing texts go to standard output
 * as YAML entries, and translations whose ID no text row has go to the error stream, so redirected
 * output can be pasted as it is. The language name is matched without regard to case.
 */
using System.Text.Json;
using Orvo.Game;

namespace Orvo.Tools;

public sealed class UntranslatedCommand : ICommand
{
    public string Name => "untranslated";

    public string Usage => "<LANGUAGE> - prints the English texts that a language lacks, ready for assets/text/<LANGUAGE>/";

    public int Run(Arguments arguments)
    {
        if (!Enum.TryParse<ApplicationManager.ELanguage>(arguments.Word(0, "the language"), ignoreCase: true, out var language))
        {
            throw new UsageException($"the languages are {string.Join(", ", Enum.GetNames<ApplicationManager.ELanguage>())}");
        }

        var tables = TableImporter.ReadTables();
        var translation = new Translation(TableImporter.ReadFolder(Translation.FolderOf(language)));
        // Finding missing or unused texts does not count as failure: the exit code is 0 either
        // way.
        foreach (var text in translation.Missing(tables))
        {
            // A JSON string is a quoted YAML string too.
            Console.WriteLine($"{TextId.Of(text)}: {JsonSerializer.Serialize(text.TextValue, JsonHelper.Options)}");
        }

        foreach (var (id, at) in translation.Unused(tables))
        {
            Console.Error.WriteLine($"{at.File}:{at.Line}: nothing uses '{id}'");
        }

        return 0;
    }
}
