/*
 * Reads an import's file as records of key, length and bytes until the stream ends, opening it
 * anew for each enumeration.
 */
namespace Orvo.Tools;

/// <summary>The stored outputs of one import.</summary>
public sealed record ImportResult(string Source, string File)
{
    public IReadOnlyList<string> Keys => field ??= [.. Read(withBytes: false).Select(output => output.Key)];

    public IEnumerable<(string Key, byte[] Bytes)> Read(bool withBytes = true)
    {
        using var reader = new BinaryReader(System.IO.File.OpenRead(File));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var (key, length) = (reader.ReadString(), reader.ReadInt32());
            // Without bytes, the content is skipped by seeking, which leaves the reader at the
            // next key.
            reader.BaseStream.Position += withBytes ? 0 : length;
            yield return (key, withBytes ? reader.ReadBytes(length) : []);
        }
    }
}
