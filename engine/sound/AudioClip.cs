using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>A sound, stored as a plain 16-bit WAV. Its length is known without keeping its samples.</summary>
[AssetKind("sounds")]
public sealed class AudioClip(AssetEntry entry) : Asset(entry)
{
    /// <summary>Short sounds cost little to keep and are wanted without delay.</summary>
    private const float LongestKeptSeconds = 3;

    private WaveHeader? _header;
    private byte[]? _wave;

    /// <summary>In seconds.</summary>
    public float Length => Header.Frames / (float)Header.Rate;

    internal WaveHeader Header => _header ??= ReadHeader();

    /// <summary>The whole file. A voice holds on to this, so releasing a clip never cuts it off.</summary>
    public byte[] Wave => _wave ??= Entry.ReadBytes();

    public override void Preload() => _ = Wave;

    public override void Release()
    {
        if (_wave != null && Length > LongestKeptSeconds)
        {
            _wave = null;
        }
    }

    internal static ReadOnlySpan<short> SamplesOf(byte[] wave) => MemoryMarshal.Cast<byte, short>(wave.AsSpan(WaveHeader.Size));

    private WaveHeader ReadHeader()
    {
        using var stream = _wave is { } wave ? new MemoryStream(wave) : Entry.Open();
        return WaveHeader.Read(stream);
    }
}
