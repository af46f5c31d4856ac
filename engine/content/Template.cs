namespace Orvo.Engine;

/// <summary>An object that was built on its own, to be made at run time.</summary>
[AssetKind("templates")]
public sealed class Template(AssetEntry entry) : Asset(entry)
{
    public DataMap Source => field ??= Entry.ReadData().AsMap();

    public override void Check() => _ = Source;

    /// <summary>Without a parent, the new object joins the loaded scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => SceneBuilder.Instantiate(Source, parent);
}
