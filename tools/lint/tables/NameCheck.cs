using Orvo.Game;

namespace Orvo.Tools;

/// <summary>Reports a name that leads to no row or asset. An empty name asks for nothing.</summary>
internal sealed class NameCheck(TableSet tables, LintContext context)
{
    public TableSet Tables => tables;

    public void Report(DataNode at, string problem) => context.Report(at, problem);

    /// <param name="ids">A comma list.</param>
    /// <param name="at">Where it is written.</param>
    public void Rows<TRow>(string ids, DataNode at) where TRow : class
    {
        foreach (var id in CommaList.Split(ids).Where(id => id != "" && tables.Find<TRow>(id) is null))
        {
            ReportUnknown(at, $"{typeof(TRow).Name} row", id, tables.Ids<TRow>());
        }
    }

    public void Clip(string name, DataNode at) => Asset<AudioClip>(ResourcesManager.AudioClipAssetBundleName, name, at);

    public void Slide(string name, DataNode at) => Asset<Sprite>(ResourcesManager.CutsceneAssetBundleName, name, at);

    public void Portrait(string id, string expression, DataNode at)
    {
        const string Package = ResourcesManager.DialoguePortraitAssetBundleName;
        Asset<Template>(Package, id, at);
        if (Asset<Rig>(Package, id, at) is { } rig && !rig.HasAnimation(expression))
        {
            ReportUnknown(at, $"{id} expression", expression, rig.AnimationNames);
        }
    }

    /// <summary>Looks where the game will look: in one package, by the last piece of the name.</summary>
    public T? Asset<T>(string package, string name, DataNode at) where T : Asset
    {
        if (name == "")
        {
            return null;
        }

        var asset = Content.OpenPackage(Path.Combine(Content.Folder, Content.PackageFolder, package))?.Load<T>(name);
        if (asset is null)
        {
            Report(at, $"the package '{package}' has no {typeof(T).Name} '{name}'");
        }

        return asset;
    }

    private void ReportUnknown(DataNode at, string what, string name, IEnumerable<string> known) =>
        context.Problems.Add(ContentException.Unknown(at, what, name, known).Message);
}
