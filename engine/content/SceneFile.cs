namespace Orvo.Engine;

/// <summary>One file of a scene, named like "03-school/library". A scene is the files of its folder in name order.</summary>
[AssetKind("scenes")]
public sealed class SceneFile(AssetEntry entry) : Asset(entry)
{
    /// <summary>The number that the folder's name begins with, or none.</summary>
    public static int? IndexOf(string name) => int.TryParse(name.Split('-', '/')[0], out var index) ? index : null;

    public DataList ReadObjects() => Entry.ReadData().AsList();
}
