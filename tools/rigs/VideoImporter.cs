namespace Orvo.Tools;

/// <summary>
/// Packs each YAML file of assets/videos/ as a clip. What its layers name is checked by <see cref="VideoLint"/>.
/// </summary>
public sealed class VideoImporter : Importer
{
    public override bool Accepts(string path) => path.StartsWith("videos/") && path.EndsWith(".yaml");

    public override void Import(ImportContext context) =>
        context.Emit<VideoClip>(Path.GetFileNameWithoutExtension(context.Path), context.ReadYaml());
}
