namespace Orvo.Tools;

/// <summary>
/// Packs each YAML file of assets/videos/ as a clip. What its layers name is checked by <see cref="VideoLint"/>.
/// </summary>
public sealed class VideoImporter : Importer
{
    private const string SharedFolder = "videos/shared/";

    public override bool Accepts(string path) =>
        path.StartsWith("videos/") && !path.StartsWith(SharedFolder) && path.EndsWith(".yaml");

    public override void Import(ImportContext context)
    {
        var written = context.ReadYaml().AsMap();
        var pieces = written["import"] is { } file
            ? context.ReadYaml($"{SharedFolder}{file.AsString()}.yaml").AsMap()
            : new("", 0);
        context.Emit<VideoClip>(Path.GetFileNameWithoutExtension(context.Path), Expand(written, pieces));
    }

    /// <summary>A copy in which each name that stands for shots or layers has made way for them.</summary>
    private static DataMap Expand(DataMap map, DataMap pieces)
    {
        var copy = new DataMap(map);
        foreach (var (key, value) in map.Where(entry => entry.Key != "import"))
        {
            copy[key] = key is "shots" or "layers" ? Splice(value, pieces, new DataList(value)) : value;
        }

        return copy;
    }

    private static DataList Splice(DataNode items, DataMap pieces, DataList into)
    {
        foreach (var item in items.AsList())
        {
            if (item is DataMap map)
            {
                into.Add(Expand(map, pieces));
            }
            else
            {
                var name = item.AsString();
                Splice(pieces[name] ?? throw ContentException.Unknown(item, "piece", name, pieces.Keys), pieces, into);
            }
        }

        return into;
    }
}
