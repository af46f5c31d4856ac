/*
 * Finds the format and data chunks of a RIFF file, checks that the layout is readable, and unpacks
 * the samples into one float array per channel for WaveHeader.Encode. Unusable files end in a
 * ContentException.
 */
namespace Orvo.Tools;

/// <summary>Reads WAV files as recorders and editors write them.</summary>
internal static class WaveFile
{
    private const int WholeNumbers = 1, Floats = 3, Extensible = 0xFFFE;

    /// <summary>The same sound in the one layout that the engine plays, at its own rate and level.</summary>
    public static byte[] Convert(byte[] file, string path)
    {
        var format = Chunk(file, "fmt "u8);
        var data = Chunk(file, "data"u8);
        if (format.Length < 16 || data.IsEmpty)
        {
            throw new ContentException(path, 1, "this is not a WAV file with sound in it");
        }

        int encoding = BitConverter.ToUInt16(format), channelCount = BitConverter.ToUInt16(format[2..]);
        int rate = BitConverter.ToInt32(format[4..]), size = BitConverter.ToUInt16(format[14..]) / 8;
        // An extensible header keeps the real encoding at offset 24, so at least 26 bytes are
        // needed to read it.
        encoding = encoding == Extensible && format.Length >= 26 ? BitConverter.ToUInt16(format[24..]) : encoding;
        if ((encoding, size, channelCount) is not ((WholeNumbers, >= 2 and <= 4, 1 or 2) or (Floats, 4, 1 or 2)) || rate <= 0)
        {
            throw new ContentException(path, 1, "save it in mono or stereo, as uncompressed samples of 16, 24 or 32 bits");
        }

        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames.
        var frames = data.Length / (size * channelCount);
        float[][] channels = [.. Enumerable.Range(0, channelCount).Select(_ => new float[frames])];
        for (var i = 0; i < frames * channelCount; i++)
        {
            var sample = data.Slice(i * size, size);
            // Samples are interleaved by channel. The last two bytes of a little-endian whole
            // number are its highest, so 24 and 32 bits are cut to 16.
            channels[i % channelCount][i / channelCount] =
                encoding == Floats ? BitConverter.ToSingle(sample) : BitConverter.ToInt16(sample[^2..]) / (float)short.MaxValue;
        }

        return WaveHeader.Encode(rate, channels);
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file.StartsWith("RIFF"u8) && file.Length > 12 ? file[12..] : []; rest.Length >= 8;)
        {
            // A declared length beyond the end of the file is cut to the bytes left.
            var length = (int)Math.Min(BitConverter.ToUInt32(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(name))
            {
                return rest.Slice(8, length);
            }

            // Chunks are padded to even length: one of 5 bytes takes 8 + 5 + 1 = 14. The minimum
            // covers a missing last pad byte.
            rest = rest[Math.Min(rest.Length, 8 + length + length % 2)..];
        }

        return [];
    }
}
