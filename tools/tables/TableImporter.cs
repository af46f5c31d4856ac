using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Merges assets/tables/ and the translations in assets/text/ into the table files.</summary>
public sealed class TableImporter : Importer
{
    internal const string TablesFolder = "tables";

    public override IEnumerable<string> OtherCodeFolders => ["game/foundation/data", "tools/maps"];

    // All table files make one import together, so it hangs on the one source that every build has.
    public override bool Accepts(string path) => path == SettingsImporter.Source;

    public override void Import(ImportContext context)
    {
        var tables = TableReader.Read(ReadFolder(context, TablesFolder));
        var texts = Enum.GetValues<ApplicationManager.ELanguage>().SelectMany(language =>
            TableFiles.Texts(tables, language, new Translation(ReadFolder(context, Translation.FolderOf(language)))));
        foreach (var (fileName, json) in TableFiles.Shared(tables).Concat(texts))
        {
            context.EmitFile($"{DataTable.Folder}/{fileName}", json);
        }
    }

    /// <summary>
    /// The YAML files under a folder of the game's own assets, for a tool that works outside the content build.
    /// </summary>
    internal static IEnumerable<DataNode> ReadFolder(string folder) =>
        ReadFolder(new ImportContext(new SourceTree(Repository.Assets), SettingsImporter.Source), folder);

    /// <summary>The game's own tables, likewise.</summary>
    internal static TableSet ReadTables() => TableReader.Read(ReadFolder(TablesFolder));

    private static IEnumerable<DataNode> ReadFolder(ImportContext context, string folder) =>
        context.Files(folder, ".yaml").Select(context.ReadYaml);
}
