using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>Lists in a binary stream: a count, then the items.</summary>
internal static class BinaryLists
{
    public static T[] ReadList<T>(this BinaryReader reader, Func<T> readItem)
    {
        // Every item takes a byte at least, so a damaged count cannot ask for more memory than the stream is long.
        var items = new T[reader.ReadCount(bytesEach: 1)];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = readItem();
        }

        return items;
    }

    public static void WriteList<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> writeItem)
    {
        writer.Write7BitEncodedInt(items.Count);
        foreach (var item in items)
        {
            writeItem(item);
        }
    }

    public static float[] ReadFloats(this BinaryReader reader)
    {
        var numbers = new float[reader.ReadCount(bytesEach: sizeof(float))];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(numbers.AsSpan()));
        return numbers;
    }

    /// <summary>As many bytes as a count before them says.</summary>
    public static byte[] ReadCountedBytes(this BinaryReader reader) => reader.ReadBytes(reader.ReadCount(bytesEach: 1, reader.ReadInt32()));

    private static int ReadCount(this BinaryReader reader, int bytesEach) =>
        reader.ReadCount(bytesEach, reader.Read7BitEncodedInt());

    private static int ReadCount(this BinaryReader reader, int bytesEach, int count) =>
        count >= 0 && count <= (reader.BaseStream.Length - reader.BaseStream.Position) / bytesEach
            ? count
            : throw new InvalidDataException($"A list of {count} does not fit in what is left of the data.");

    public static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        writer.Write7BitEncodedInt(numbers.Length);
        writer.Write(MemoryMarshal.AsBytes(numbers));
    }
}
