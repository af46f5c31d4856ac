/*
 * Parses the build settings, refuses a cloud sign key of the wrong length, and emits them as JSON
 * into the folder that also holds the table files.
 */
using System.Text.Json;
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Checks assets/settings.yaml and puts it beside the tables.</summary>
public sealed class SettingsImporter : Importer
{
    internal const string Source = "settings.yaml";

    private const int SignKeyLength = 8;

    public override IEnumerable<string> OtherCodeFolders => ["game/foundation/data"];

    public override bool Accepts(string path) => path == Source;

    public override void Import(ImportContext context)
    {
        var file = context.ReadYaml().AsMap();
        var settings = file.As<BuildSettings>();
        if (settings.CloudSignKey.Length != SignKeyLength)
        {
            // The error points at the key's own line when it was written, and at the whole file
            // when it was left out.
            throw new ContentException(file["cloudSignKey"] ?? file, $"the cloud sign key has {SignKeyLength} characters");
        }

        context.EmitFile(
            $"{DataTable.Folder}/{BuildSettings.FileName}", JsonSerializer.SerializeToUtf8Bytes(settings, JsonHelper.Options));
    }
}
