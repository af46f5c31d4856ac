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

    /// <summary>That of a damaged file is <see cref="WaveHeader.Silent"/>.</summary>
    internal WaveHeader Header => _header ??= ReadHeader();

    /// <summary>
    /// The whole file. A voice of a short clip holds on to this, so releasing the clip never cuts it off; a long one is
    /// played from a stream instead, and only a tool reads its whole file.
    /// </summary>
    public byte[] Wave
    {
        get
        {
            var wave = _kept;
            if (wave == null && !_lent.TryGetTarget(out wave))
            {
                _lent.SetTarget(wave = Entry.ReadBytes());
                _kept = IsBulky ? null : wave;
                if (wave.Length < WaveHeader.Size + ((long)Header.Frames * Header.FrameSize))
                {
                    Log.Error($"The sound {Name} is damaged: it is cut short, and silent where its samples are missing.");
                }
            }

            return wave;
        }
    }

    public override bool IsBulky => Length > LongestKeptSeconds;

    /// <summary>Played from its package a block at a time, never read whole.</summary>
    internal bool IsStreamed => IsBulky;

    /// <summary>Long sounds are streamed as they play, and most of a scene's are not playing.</summary>
    public override void Preload() => _kept = IsBulky ? null : Wave;

    public override void Release() => _kept = null;

    internal static ReadOnlySpan<short> SamplesOf(byte[] wave) =>
        MemoryMarshal.Cast<byte, short>(wave.AsSpan(Math.Min(WaveHeader.Size, wave.Length)));

    /// <summary>On a handle of its own, safe on any thread, and after the clip is released or its package unloaded.</summary>
    internal Stream OpenStream() => Entry.OpenStream();

    private WaveHeader ReadHeader()
    {
        try
        {
            using var stream = Entry.OpenStart(WaveHeader.Size);
            return WaveHeader.Read(stream);
        }
        catch (Exception fault) when (fault is InvalidDataException or EndOfStreamException)
        {
            Log.Error($"The sound {Name} is damaged, and is silent: {fault.Message}");
            return WaveHeader.Silent;
        }
    }
}
