namespace Orvo.Engine;

/// <summary>The open packages, and the catalogue that says which package holds an asset.</summary>
internal sealed class ContentLibrary(string folder) : IDisposable
{
    private readonly Dictionary<string, Package> _open = [];
    private readonly HashSet<Asset> _keptForGood = [];

    private Dictionary<string, string> Catalogue => field ??= ReadCatalogue();

    /// <summary>What the objects that outlive every scene have named.</summary>
    public IReadOnlyCollection<Asset> KeptForGood => _keptForGood;

    /// <summary>A package that the game can do without is an outfit, and the largest built holds 3.8 MB.</summary>
    private const long MostBytesOfSmallPackage = 16 << 20;

    /// <summary>
    /// Reads the package right through first, and gives none if any of it is damaged, makes no sense, or holds more than
    /// a small package would.
    /// </summary>
    public Package? OpenIfIntact(string path)
    {
        if (Open(path) is not { } package)
        {
            return null;
        }

        string? fault = package.DeclaredBytes > MostBytesOfSmallPackage ? $"it claims {package.DeclaredBytes} bytes in all" : null;
        try
        {
            if (fault == null && package.IsIntact())
            {
                package.CheckAssets();
                return package;
            }
        }
        catch (Exception exception)
        {
            fault = exception.Message;
        }

        Log.Error($"The package {Path.GetFullPath(path)} is damaged{(fault == null ? "." : $": {fault}")}");
        package.Unload(releaseAssets: true);
        return null;
    }

    public Package? Open(string path)
    {
        path = Path.GetFullPath(path);
        lock (_open)
        {
            try
            {
                return _open.GetValueOrDefault(path).OrNull() ?? (File.Exists(path) ? _open[path] = new Package(path) : null);
            }
            // A file that is not what it should be may fail in any way; it is no package either way.
            catch (Exception exception)
            {
                Log.Error($"The package {path} cannot be read: {exception.Message}");
                return null;
            }
        }
    }

    public IEnumerable<string> Names(Type type)
    {
        var prefix = $"{Asset.KindOf(type)}/";
        return Catalogue.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).Select(key => key[prefix.Length..]);
    }

    public Asset? Load(Type type, string name)
    {
        var key = $"{Asset.KindOf(type)}/{name}";
        return Catalogue.TryGetValue(key, out var package) ? Open(PathOf(package))?.Load(type, key) : null;
    }

    public Asset Require(Type type, DataNode name) => Load(type, name.AsString())
        ?? throw (Catalogue.TryGetValue($"{Asset.KindOf(type)}/{name.AsString()}", out var package)
            ? new DamagedFileException(PathOf(package))
            : ContentException.Unknown(name, type.Name, name.AsString(), Names(type)));

    /// <summary>Frees what the coming scene does not name. The first scene's assets belong to objects that stay.</summary>
    public void ReleaseAllBut(IReadOnlySet<Asset> wanted, bool keepForGood)
    {
        if (keepForGood)
        {
            _keptForGood.UnionWith(wanted);
        }

        foreach (var package in OpenPackages())
        {
            package.Release(keep: asset => wanted.Contains(asset) || (_keptForGood.Contains(asset) && !asset.IsBulky));
        }
    }

    public void Dispose() => OpenPackages().ForEach(package => package.Unload(releaseAssets: true));

    private List<Package> OpenPackages()
    {
        lock (_open)
        {
            return [.. _open.Values];
        }
    }

    private string PathOf(string package) => Path.Combine(folder, Content.PackageFolder, package);

    private Dictionary<string, string> ReadCatalogue()
    {
        var path = PathOf(Content.CatalogueName);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        return lines.Select(line => line.Split('\t')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
    }
}
