namespace Orvo.Tools;

/// <summary>Builds each YAML file under assets/rigs/ into a rig, named by its path without the ending.</summary>
public sealed class RigImporter : Importer
{
    public override IEnumerable<string> OtherCodeFolders => ["tools/art", "engine/skeletons"];

    public override bool Accepts(string path) => path.StartsWith(RigFiles.Folder) && path.EndsWith(".yaml");

    public override void Import(ImportContext context)
    {
        if (RigCompiler.Compile(context) is { } rig)
        {
            context.Emit<Rig>(Path.ChangeExtension(context.Path[RigFiles.Folder.Length..], null), rig.ToBytes());
        }
    }
}
