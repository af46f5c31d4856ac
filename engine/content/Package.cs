using System.IO.Compression;
using System.Reflection;

namespace Orvo.Engine;

/// <summary>A zip file of assets, each stored as "kind/name".</summary>
public sealed class Package : IDestructible
{
    /// <summary>Checking a piece of music would cost frames, and a wrong sample does no harm.</summary>
    private static readonly string UncheckedKind = Asset.KindOf(typeof(AudioClip));

    /// <summary>The longest piece of music is 11.4 MB of samples: room for three times that, and for nothing that would fill memory.</summary>
    private const int MostBytesOfSound = 32 << 20;

    /// <summary>The largest figure, her outfit's, is 2 MB with its pictures, and the largest picture 0.6 MB.</summary>
    private const int MostBytesOfPicture = 8 << 20;

    /// <summary>Scenes, templates, videos and texts: the largest is a 92 KB scene, and each byte of these becomes objects.</summary>
    private const int MostBytesOfData = 1 << 20;

    /// <summary>The most that a package built for this game has is 302.</summary>
    private const int MostEntries = 4096;

    /// <summary>All entries of one package together: the music's, the largest, holds 222 MB.</summary>
    private const long MostBytesInAll = 512L << 20;

    private static readonly Dictionary<string, Type> s_kinds = typeof(Asset).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Asset)) && type.GetCustomAttribute<AssetKindAttribute>() != null)
        .ToDictionary(Asset.KindOf);

    private readonly string _path;
    private readonly HashSet<string> _keys;
    private readonly Dictionary<string, Asset> _assets = [];
    private readonly Lock _gate = new();
    private ZipArchive? _zip;

    /// <exception cref="InvalidDataException">The file is no package of this game's, or claims more than one could hold.</exception>
    internal Package(string path)
    {
        _path = path;
        _zip = ZipFile.OpenRead(path);
        try
        {
            if (_zip.Entries.Count > MostEntries)
            {
                throw new InvalidDataException($"{Name} holds {_zip.Entries.Count} entries.");
            }

            if (_zip.Entries.Any(entry => !IsAssetKey(entry.FullName)))
            {
                throw new InvalidDataException($"{Name} names an entry as no package of this game's would.");
            }

            if (_zip.Entries.FirstOrDefault(entry => entry.Length > MostBytesOf(entry.FullName)) is { } large)
            {
                throw new InvalidDataException($"{Name} claims {large.Length} bytes for {large.FullName}.");
            }

            // Each entry within its bound, many of them could still hold more than memory or patience.
            DeclaredBytes = _zip.Entries.Sum(entry => entry.Length);
            if (DeclaredBytes > MostBytesInAll)
            {
                throw new InvalidDataException($"{Name} claims {DeclaredBytes} bytes in all.");
            }

            _keys = [.. _zip.Entries.Select(entry => entry.FullName)];
        }
        catch
        {
            _zip.Dispose();
            throw;
        }
    }

    public string Name => Path.GetFileName(_path);

    /// <summary>What its entries say they hold when unpacked, together. None holds more than it says.</summary>
    public long DeclaredBytes { get; }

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
                _assets[key] = asset = Make(type, key);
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

    /// <summary>A name that the game could have given: a kind and a path of plain pieces, nowhere outside the package.</summary>
    private static bool IsAssetKey(string key)
    {
        var pieces = key.Split('/');
        return pieces.Length >= 2 && !key.Contains('\\') && !key.Contains(':')
            && pieces.All(piece => piece.Length > 0 && piece != "." && piece != ".." && !piece.Any(char.IsControl));
    }

    private static long MostBytesOf(string key) => key[..key.IndexOf('/')] switch
    {
        "sounds" => MostBytesOfSound,
        "sprites" or "rigs" => MostBytesOfPicture,
        _ => MostBytesOfData,
    };

    internal bool IsIntact() => _keys.All(key => TryRead(key, int.MaxValue));

    /// <summary>
    /// Reads each asset as far as <see cref="Asset.Check"/> goes, and throws at the first that makes no sense. What is
    /// read for that is let go again, so that assets which nothing asks for hold no memory.
    /// </summary>
    internal void CheckAssets()
    {
        foreach (var key in _keys)
        {
            if (s_kinds.TryGetValue(key[..key.IndexOf('/')], out var type))
            {
                Make(type, key).Check();
            }
        }
    }

    private Asset Make(Type type, string key)
    {
        var entry = new AssetEntry(
            key[(key.IndexOf('/') + 1)..], most => Read(key, most), place => ReadInto(key, place), () => Open(key));
        const BindingFlags AnyConstructor =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        return (Asset)Activator.CreateInstance(type, AnyConstructor, null, [entry], null)!;
    }

    private byte[] Read(string key, int mostBytes)
    {
        byte[]? bytes = null;
        return TryRead(key, mostBytes, length => bytes = new byte[length]) ? bytes! : throw new DamagedFileException(_path);
    }

    private void ReadInto(string key, AssetEntry.Place place)
    {
        if (!TryRead(key, int.MaxValue, place))
        {
            throw new DamagedFileException(_path);
        }
    }

    /// <summary>On a handle of the file's own, so that a stream read for as long as a piece of music lasts holds up no other reading.</summary>
    /// <exception cref="IOException">The file cannot be opened, or no longer holds the entry as it did.</exception>
    private EntryStream Open(string key)
    {
        var zip = ZipFile.OpenRead(_path);
        try
        {
            var entry = zip.GetEntry(key) ?? throw new InvalidDataException($"{Name} has lost {key}.");
            return entry.Length <= MostBytesOf(key)
                ? new EntryStream(zip, entry)
                : throw new InvalidDataException($"{Name} claims {entry.Length} bytes for {key}.");
        }
        catch
        {
            zip.Dispose();
            throw;
        }
    }

    private bool TryRead(string key, int mostBytes) => TryRead(key, mostBytes, length => new byte[length]);

    private bool TryRead(string key, int mostBytes, AssetEntry.Place place)
    {
        try
        {
            lock (_gate)
            {
                using var reopened = _zip == null ? ZipFile.OpenRead(_path) : null;
                var entry = (_zip ?? reopened!).GetEntry(key) ?? throw new InvalidDataException($"{Name} has lost {key}.");

                // Bounded on opening, but a file opened again may be another one that has taken this one's place.
                if (entry.Length > MostBytesOf(key))
                {
                    throw new InvalidDataException($"{Name} claims {entry.Length} bytes for {key}.");
                }

                // What the entry really holds may be more than it says, so it is read no further.
                var bytes = place((int)Math.Min(entry.Length, mostBytes));
                using var stream = entry.Open();
                stream.ReadExactly(bytes);
                var isWhole = bytes.Length == entry.Length;
                if (isWhole && stream.ReadByte() != -1)
                {
                    throw new InvalidDataException($"{Name} holds more in {key} than it says.");
                }

                return !isWhole || key.StartsWith(UncheckedKind, StringComparison.Ordinal) || Crc32.Of(bytes) == entry.Crc32;
            }
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException
            or NotSupportedException or ObjectDisposedException)
        {
            return false;
        }
    }
}

/// <summary>
/// One entry's bytes, read no further than the entry says it holds, on a file handle of its own that disposing it closes.
/// It seeks even where the entry's own stream cannot, by reading on or by opening the entry again, which is cheap.
/// </summary>
internal sealed class EntryStream(ZipArchive zip, ZipArchiveEntry entry) : Stream
{
    private Stream _bytes = entry.Open();
    private long _position;
    private byte[]? _skipped;

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => entry.Length;

    public override long Position
    {
        get => _position;
        set => Seek(value, SeekOrigin.Begin);
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var read = _bytes.Read(buffer[..(int)Math.Min(buffer.Length, entry.Length - _position)]);
        _position += read;
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        var target = Math.Clamp(origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => _position + offset,
            _ => entry.Length + offset,
        }, 0, entry.Length);
        if (_bytes.CanSeek)
        {
            return _position = _bytes.Position = target;
        }

        if (target < _position)
        {
            _bytes.Dispose();
            (_bytes, _position) = (entry.Open(), 0);
        }

        _skipped ??= new byte[64 << 10];
        while (_position < target)
        {
            var read = Read(_skipped.AsSpan(0, (int)Math.Min(_skipped.Length, target - _position)));
            if (read == 0)
            {
                throw new EndOfStreamException($"{entry.FullName} ends before it says.");
            }
        }

        return _position;
    }

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _bytes.Dispose();
            zip.Dispose();
        }

        base.Dispose(disposing);
    }
}
