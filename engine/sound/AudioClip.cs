using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>A sound, stored as a plain 16-bit WAV. Its length is known without keeping its samples.</summary>
[AssetKind("sounds")]
public sealed class AudioClip(AssetEntry entry) : Asset(entry)
{
    /// <summary>Short sounds cost little to keep and are wanted without delay.</summary>
    private const float LongestKeptSeconds = 3;

    private readonly WeakReference<byte[]> _lent = new(null!);
    private WaveHeader? _header;
    private byte[]? _kept;

    /// <summary>In seconds.</summary>
    public float Length => Header.Frames / (float)Header.Rate;

    internal WaveHeader Header => _header ??= ReadHeader();

    /// <summary>The whole file. A voice holds on to this, so releasing a clip never cuts it off.</summary>
    public byte[] Wave
    {
        get
        {
            var wave = _kept;
            if (wave == null && !_lent.TryGetTarget(out wave))
            {
                _lent.SetTarget(wave = Entry.ReadBytes());
                _kept = IsBulky ? null : wave;
            }

            return wave;
        }
    }

    public override bool IsBulky => Length > LongestKeptSeconds;

    /// <summary>Music is read in a few milliseconds when it starts, and most of a scene's is not playing.</summary>
    public override void Preload() => _kept = IsBulky ? null : Wave;

    public override void Release() => _kept = null;

    internal static ReadOnlySpan<short> SamplesOf(byte[] wave) => MemoryMarshal.Cast<byte, short>(wave.AsSpan(WaveHeader.Size));

    private WaveHeader ReadHeader()
    {
        using var stream = Entry.OpenStart(WaveHeader.Size);
        return WaveHeader.Read(stream);
    }
}
