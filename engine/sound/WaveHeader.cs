namespace Orvo.Engine;

/// <summary>The start of a 16-bit WAV file with no optional chunks, which is how every built sound is stored.</summary>
public readonly record struct WaveHeader(int Rate, int Channels, int Frames)
{
    public const int Size = 44;

    public static WaveHeader Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[Size];
        stream.ReadExactly(header);
        int channels = BitConverter.ToInt16(header[22..]);
        return new WaveHeader(BitConverter.ToInt32(header[24..]), channels, BitConverter.ToInt32(header[40..]) / (2 * channels));
    }

    /// <summary>A whole file from each channel's samples, which run from -1 to 1.</summary>
    public static byte[] Encode(int rate, params float[][] channels)
    {
        int frameSize = 2 * channels.Length, dataSize = frameSize * channels[0].Length;
        var wave = new byte[Size + dataSize];
        using var writer = new BinaryWriter(new MemoryStream(wave));
        writer.Write("RIFF"u8);
        writer.Write(wave.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(rate);
        writer.Write(rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        for (var frame = 0; frame < channels[0].Length; frame++)
        {
            foreach (var channel in channels)
            {
                writer.Write((short)MathF.Round(Math.Clamp(channel[frame], -1, 1) * short.MaxValue));
            }
        }

        return wave;
    }
}
