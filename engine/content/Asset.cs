using System.Reflection;

namespace Orvo.Engine;

/// <summary>Names the folder that a type of asset has inside a package, such as "sprites".</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetKindAttribute(string kind) : Attribute
{
    public string Kind => kind;
}

/// <summary>
/// Something in a package. A subclass has an <see cref="AssetKindAttribute"/> and a constructor that takes the entry.
/// Making one is cheap: it decodes when first used, or earlier in <see cref="Preload"/>.
/// </summary>
public abstract class Asset(AssetEntry entry)
{
    /// <summary>The full name, such as "school/satchel".</summary>
    public string Name => Entry.Name;

    protected AssetEntry Entry { get; } = entry;

    /// <summary>Too large to be kept for good on the chance that a panel shows it.</summary>
    public virtual bool IsBulky => false;

    /// <summary>Decoded a room at a time, not with its scene: see <see cref="Scenery"/>.</summary>
    internal virtual bool IsScenery => false;

    /// <summary>
    /// Shown only once something switches on what shows it, such as a figure that an event brings on: it is decoded then,
    /// or when she heads for a room that shows it or whose events name it, and not with its scene.
    /// </summary>
    internal virtual bool WaitsToBeShown => false;

    public static string KindOf(Type type) => type.GetCustomAttribute<AssetKindAttribute>()!.Kind;

    /// <summary>
    /// Reads as much as can be read without drawing or playing, and throws if it makes no sense. Safe off the main thread.
    /// </summary>
    public virtual void Check()
    {
    }

    /// <summary>Decodes ahead of use. Called off the main thread while a scene loads.</summary>
    public virtual void Preload()
    {
    }

    /// <summary>Frees what was decoded. The asset stays usable and decodes again if it is needed.</summary>
    public virtual void Release()
    {
    }

    public override string ToString() => Name;
}

/// <summary>Where an asset's bytes are. Reading is safe from any thread, and after the package was unloaded.</summary>
/// <param name="name">The asset's full name.</param>
/// <param name="read">Gives the bytes from the start, at least as many as it is asked for if there are so many.</param>
/// <param name="readInto">Reads them all into the memory that it is given, where it can do so without a copy.</param>
/// <param name="open">Opens the bytes as a stream of their own, to be read a piece at a time by whoever holds it.</param>
public sealed class AssetEntry(
    string name, Func<int, byte[]> read, Action<AssetEntry.Place>? readInto = null, Func<Stream>? open = null)
{
    public AssetEntry(string name, byte[] bytes)
        : this(name, _ => bytes, open: () => new MemoryStream(bytes, writable: false))
    {
    }

    /// <summary>Gives room for the asset's bytes, once their number is known.</summary>
    public delegate Span<byte> Place(int length);

    public string Name => name;

    /// <summary>For reading a header without the rest.</summary>
    public Stream OpenStart(int byteCount) => new MemoryStream(read(byteCount));

    public byte[] ReadBytes() => read(int.MaxValue);

    /// <summary>
    /// The bytes from the start, for reading a block at a time, such as a long sound as it plays: nothing else waits on
    /// the stream, and the caller disposes it.
    /// </summary>
    public Stream OpenStream() => open?.Invoke() ?? new MemoryStream(ReadBytes(), writable: false);

    /// <summary>
    /// Reads every byte into memory that the caller owns, such as a picture's outside the managed heap while it decodes:
    /// bytes wanted for a moment would otherwise lie about as garbage until the heap is next swept whole.
    /// </summary>
    public void ReadInto(Place place)
    {
        if (readInto != null)
        {
            readInto(place);
            return;
        }

        var bytes = ReadBytes();
        bytes.CopyTo(place(bytes.Length));
    }

    public DataNode ReadData() => DataFile.Read(ReadBytes());
}
