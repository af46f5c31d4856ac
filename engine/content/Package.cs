using System.IO.Compression;
using System.Reflection;

namespace Orvo.Engine;

/// <summary>A zip file of assets, each stored as "kind/name".</summary>
public sealed class Package : IDestructible
{
    /// <summary>Checking a piece of music would cost frames, and a wrong sample does no harm.</summary>
    private static readonly string UncheckedKind = Asset.KindOf(typeof(AudioClip));

    private readonly string _path;
    private readonly HashSet<string> _keys;
    private readonly Dictionary<string, Asset> _assets = [];
    private readonly Lock _gate = new();
    private ZipArchive? _zip;

    internal Package(string path)
    {
        _path = path;
        _zip = ZipFile.OpenRead(path);
        _keys = [.. _zip.Entries.Select(entry => entry.FullName)];
    }

    public string Name => Path.GetFileName(_path);

    /// <summary>It has been unloaded.</summary>
    public bool IsDestroyed => _zip == null;

    /// <summary>By its full name or by the last piece of it: "satchel" finds "school/satchel". None if it is not here.</summary>
    public T? Load<T>(string name) where T : Asset
    {
        var kind = Asset.KindOf(typeof(T));
        var ending = $"/{name[(name.LastIndexOf('/') + 1)..]}";
        var key = _keys.Contains($"{kind}/{name}")
            ? $"{kind}/{name}"
            : _keys.FirstOrDefault(
                key => key.StartsWith(kind, StringComparison.Ordinal) && key.EndsWith(ending, StringComparison.Ordinal));
        return key == null || IsDestroyed ? null : (T?)Load(typeof(T), key);
    }

    /// <summary>
    /// Closes the file. Assets that were handed out stay usable; <paramref name="releaseAssets"/> frees their memory.
    /// </summary>
    public void Unload(bool releaseAssets)
    {
        if (releaseAssets)
        {
            Release(keep: static _ => false);
        }

        lock (_gate)
        {
            _zip?.Dispose();
            _zip = null;
        }
    }

    internal Asset? Load(Type type, string key)
    {
        lock (_gate)
        {
            if (!_assets.TryGetValue(key, out var asset) && _keys.Contains(key))
            {
                var entry = new AssetEntry(key[(key.IndexOf('/') + 1)..], most => Read(key, most));
                const BindingFlags AnyConstructor =
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
                _assets[key] = asset = (Asset)Activator.CreateInstance(type, AnyConstructor, null, [entry], null)!;
            }

            return asset;
        }
    }

    internal void Release(Func<Asset, bool> keep)
    {
        List<Asset> unwanted;
        lock (_gate)
        {
            unwanted = [.. _assets.Values.Where(asset => !keep(asset))];
        }

        unwanted.ForEach(asset => asset.Release());
    }

    internal bool IsIntact() => _keys.All(key => TryRead(key, int.MaxValue) != null);

    private byte[] Read(string key, int mostBytes) => TryRead(key, mostBytes) ?? throw new DamagedFileException(_path);

    private byte[]? TryRead(string key, int mostBytes)
    {
        try
        {
            var (bytes, entry) = ReadUnchecked(key, mostBytes);
            var isChecked = bytes.Length == entry.Length && !key.StartsWith(UncheckedKind, StringComparison.Ordinal);
            return !isChecked || Crc32.Of(bytes) == entry.Crc32 ? bytes : null;
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private (byte[] Bytes, ZipArchiveEntry Entry) ReadUnchecked(string key, int mostBytes)
    {
        lock (_gate)
        {
            using var reopened = _zip == null ? ZipFile.OpenRead(_path) : null;
            var entry = (_zip ?? reopened!).GetEntry(key) ?? throw new InvalidDataException($"{Name} has lost {key}.");
            var bytes = new byte[Math.Min(entry.Length, mostBytes)];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return (bytes, entry);
        }
    }
}
