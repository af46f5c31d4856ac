namespace Orvo.Tools;

/// <summary>The files that a rig is made of, by their paths as messages show them.</summary>
internal sealed class RigFiles(ImportContext context)
{
    public const string Folder = "rigs/";

    private static readonly int RootLength = SourceTree.Shown("").Length;

    public DataNode ReadYaml(string path) => context.ReadYaml(path[RootLength..]);

    /// <summary>The path of a rig that another one names.</summary>
    public string FindRig(DataNode name) => Existing(name, SourceTree.Shown($"{Folder}{name.AsString()}.yaml"));

    /// <summary>A sheet that lies beside the file which names it.</summary>
    public SvgSheet ReadSheet(DataNode name) =>
        new(Existing(name, name.File[..(name.File.LastIndexOf('/') + 1)] + name.AsString()),
            path => context.ReadText(path[RootLength..]));

    private string Existing(DataNode name, string path) =>
        context.Exists(path[RootLength..]) ? path : throw new ContentException(name, $"{path} does not exist");
}
