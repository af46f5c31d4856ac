/*
 * Emits AudioClip bytes for each source file: a WAV is converted to a single clip, while YAML goes
 * through a RecipeBook and may yield several.
 */
namespace Orvo.Tools;

/// <summary>
/// Bakes the recipes under assets/sounds, and takes in any WAV file put beside them. Clip names have no folder.
/// </summary>
public sealed class SoundImporter : Importer
{
    private const string Folder = "sounds/";

    /// <summary>
    /// The folder must match in case but the extension need not: sounds/door.WAV is accepted.
    /// </summary>
    public override bool Accepts(string path) =>
        path.StartsWith(Folder, StringComparison.Ordinal) && Path.GetExtension(path).ToLowerInvariant() is ".yaml" or ".wav";

    public override void Import(ImportContext context)
    {
        if (context.Path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            var name = Path.GetFileNameWithoutExtension(context.Path);
            context.Emit<AudioClip>(name, WaveFile.Convert(context.ReadBytes(), context.ShownPath));
            return;
        }

        DataNode ReadImport(DataNode name) => $"{Folder}{name.AsString()}.yaml" is var path && context.Exists(path)
            ? context.ReadYaml(path)
            : throw new ContentException(name, $"there is no {SourceTree.Shown(path)}");

        // Bake returns only when the whole list is done, so a failing recipe leaves none of its
        // file's clips emitted.
        foreach (var (name, wave) in new RecipeBook(context.ReadYaml(), ReadImport).Bake())
        {
            context.Emit<AudioClip>(name, wave);
        }
    }
}
