using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Orvo.Tests;

/// <summary>Zip files made to hurt whatever reads them, some of them byte by byte where .NET would not write them so.</summary>
public static class HostileZip
{
    private const uint LocalHeader = 0x04034b50;
    private const uint CentralHeader = 0x02014b50;

    /// <summary>The entries of a zip file, as a package is built: stored, not compressed.</summary>
    public static List<(string Name, byte[] Bytes)> EntriesOf(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        return [.. archive.Entries.Select(entry =>
        {
            using var bytes = new MemoryStream();
            entry.Open().CopyTo(bytes);
            return (entry.FullName, bytes.ToArray());
        })];
    }

    public static byte[] Of(IEnumerable<(string Name, byte[] Bytes)> entries, params (string Name, long Zeros)[] bombs)
    {
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var stream = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                stream.Write(bytes);
            }

            foreach (var (bombName, zeros) in bombs)
            {
                using var stream = archive.CreateEntry(bombName, CompressionLevel.SmallestSize).Open();
                var block = new byte[1 << 20];
                for (var left = zeros; left > 0; left -= block.Length)
                {
                    stream.Write(block, 0, (int)Math.Min(left, block.Length));
                }
            }
        }

        return zip.ToArray();
    }

    /// <summary>The same file, but that its entry says it holds this many bytes when unpacked.</summary>
    public static byte[] Claiming(byte[] zip, string entry, uint size)
    {
        var patched = zip.ToArray();
        var name = Encoding.UTF8.GetBytes(entry);
        for (var at = 0; at + 46 <= patched.Length; at++)
        {
            var span = patched.AsSpan(at);
            var signature = BinaryPrimitives.ReadUInt32LittleEndian(span);
            var (nameAt, nameLengthAt, sizeAt) = signature switch
            {
                LocalHeader => (30, 26, 22),
                CentralHeader => (46, 28, 24),
                _ => (0, 0, 0),
            };
            if (nameAt > 0 && BinaryPrimitives.ReadUInt16LittleEndian(span[nameLengthAt..]) == name.Length
                && span[nameAt..].StartsWith(name))
            {
                BinaryPrimitives.WriteUInt32LittleEndian(span[sizeAt..], size);
            }
        }

        return patched;
    }
}
