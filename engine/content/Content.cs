namespace Orvo.Engine;

/// <summary>The built content that ships beside the executable.</summary>
public static class Content
{
    public const string PackageFolder = "AssetBundles";

    /// <summary>A text file among the packages: a line for each asset, with its key, a tab and its package.</summary>
    public const string CatalogueName = "catalogue.txt";

    public static string Folder => Runtime.Current.Host.ContentFolder;

    /// <summary>An asset by its full name, from whichever package holds it.</summary>
    public static T? Load<T>(string name) where T : Asset => (T?)Runtime.Current.Library.Load(typeof(T), name);

    /// <summary>The asset that content names. An unknown name is an error at that line.</summary>
    public static T Require<T>(DataNode name) where T : Asset => (T)Runtime.Current.Library.Require(typeof(T), name);

    public static IEnumerable<string> Names<T>() where T : Asset => Runtime.Current.Library.Names(typeof(T));

    /// <summary>A loose text file such as "Database/QuestData.json", or none.</summary>
    public static string? ReadText(string path) =>
        Path.Combine(Folder, path) is var file && File.Exists(file) ? File.ReadAllText(file) : null;

    /// <summary>None if the file is missing or damaged.</summary>
    public static Package? OpenPackage(string path) => Runtime.Current.Library.Open(path);

    public static PackageLoading OpenPackageAsync(string path) => new(Runtime.Current.Library.Open, path);

    /// <summary>For a small package that the game can do without: damage anywhere in it shows now, and not in mid-play.</summary>
    public static PackageLoading OpenIntactPackageAsync(string path) => new(Runtime.Current.Library.OpenIfIntact, path);

    /// <summary>The top objects of a scene.</summary>
    public static List<DataNode> ReadScene(int index)
    {
        var files = Names<SceneFile>().Where(name => SceneFile.IndexOf(name) == index).Order(StringComparer.Ordinal).ToList();
        if (files.Count == 0)
        {
            var catalogue = Path.Combine(Folder, PackageFolder, CatalogueName);
            throw new ContentException(null, $"there is no scene {index} in {catalogue}");
        }

        return [.. files.SelectMany(name => Require<SceneFile>(new DataScalar(name, CatalogueName, 0)).ReadObjects())];
    }
}
