namespace Orvo.Engine;

/// <summary>The start of a 16-bit WAV file with no optional chunks, which is how every built sound is stored.</summary>
public readonly record struct WaveHeader(int Rate, int Channels, int Frames)
{
    public const int Size = 44;

    /// <summary>What a sound that cannot be read plays: nothing.</summary>
    public static readonly WaveHeader Silent = new(Mixer.SampleRate, 1, 0);

    private const int MostChannels = 8;
    private const int HighestRate = 192_000;

    /// <summary>Bytes in one frame, a sample of each channel.</summary>
    public int FrameSize => 2 * Channels;

    /// <exception cref="InvalidDataException">It is no header of a plain 16-bit WAV, or one that makes no sense.</exception>
    /// <exception cref="EndOfStreamException">The file is shorter than a header.</exception>
    public static WaveHeader Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[Size];
        stream.ReadExactly(header);
        int format = BitConverter.ToInt16(header[20..]), channels = BitConverter.ToInt16(header[22..]);
        int rate = BitConverter.ToInt32(header[24..]), bits = BitConverter.ToInt16(header[34..]), dataSize = BitConverter.ToInt32(header[40..]);
        var isPlain = header[..4].SequenceEqual("RIFF"u8) && header[8..16].SequenceEqual("WAVEfmt "u8)
            && header[36..40].SequenceEqual("data"u8) && format == 1 && bits == 16;
        return isPlain && channels is > 0 and <= MostChannels && rate is > 0 and <= HighestRate && dataSize >= 0
            ? new WaveHeader(rate, channels, dataSize / (2 * channels))
            : throw new InvalidDataException("It is no plain 16-bit WAV.");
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
