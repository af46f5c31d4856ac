namespace Orvo.Engine;

/// <summary>
/// One clip on its way through the mixer. Its source sets the properties; the mixer follows them without clicking. A short
/// clip plays from its samples in memory, a long one from a <see cref="WaveStream"/>. Its place counts on through every
/// pass of a loop, so that frame n is the clip's frame n modulo its length.
/// </summary>
internal sealed class MixerVoice
{
    /// <summary>The most that a gain changes in one frame: the whole range in 8 ms.</summary>
    private static readonly Vector2 Slew = new(1 / (.008f * Mixer.SampleRate));

    private readonly float _volume;
    private readonly byte[]? _wave;
    private readonly WaveStream? _stream;
    private readonly WaveHeader _header;
    private readonly long _frames;

    // Where a short clip's samples run out, should its file be cut short.
    private readonly long _keptEnd = long.MaxValue;
    private double _position;

    // Where the pass that is playing ends: the clip's end, or that of a later pass of its loop.
    private long _passEnd;

    // None until the first mix, so that a clip keeps its attack.
    private Vector2? _gain;
    private bool _loop;

    /// <param name="from">Seconds into the clip.</param>
    public MixerVoice(AudioClip clip, float volume, bool loop, float from = 0)
    {
        (_volume, _header, _loop) = (volume, clip.Header, loop);
        var start = Math.Clamp((long)(from * _header.Rate), 0, Math.Max(_header.Frames - 1, 0));
        (_frames, _position, _passEnd) = (_header.Frames, start, _header.Frames);
        if (_frames == 0)
        {
            IsFinished = true;
        }
        else if (clip.IsStreamed)
        {
            _stream = new WaveStream(clip.Name, clip.OpenStream, _header, start, loop);
        }
        else
        {
            _wave = clip.Wave;
            var kept = AudioClip.SamplesOf(_wave).Length / _header.Channels;
            _keptEnd = kept < _frames ? kept : long.MaxValue;
        }
    }

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; }

    public float Pitch { get; set; } = 1;

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _stream?.Loop = value;
        }
    }

    public MixerGroup Group { get; set; }

    public bool IsStopped { get; set; }

    public bool IsFinished
    {
        get;
        private set
        {
            field = value;
            if (value)
            {
                _stream?.Abandon();
            }
        }
    }

    /// <summary>A long clip's reader has read all it can ahead of the voice for now.</summary>
    internal bool IsReadAhead => _stream?.IsReadAhead ?? true;

    public void AddTo(Span<Vector2> output, float groupVolume)
    {
        if (IsFinished)
        {
            return;
        }

        var samples = _wave == null ? default : AudioClip.SamplesOf(_wave);
        var (written, end) = _stream == null ? (long.MaxValue, _keptEnd) : (_stream.Written, _stream.End);
        var isStopped = IsStopped;
        var target = isStopped ? Vector2.Zero : Gain * (_volume * groupVolume);
        var gain = _gain ?? target;
        var stride = (double)Pitch * _header.Rate / Mixer.SampleRate;
        foreach (ref var frame in output)
        {
            if (_position >= _passEnd)
            {
                if (!_loop)
                {
                    IsFinished = true;
                    return;
                }

                _passEnd = ((long)(_position / _frames) + 1) * _frames;
            }

            var index = (long)_position;
            if (index >= end)
            {
                IsFinished = true;
                return;
            }

            // The reader is behind: the voice waits where it is, rather than skip what has not come.
            if (index + 2 >= written && (_loop || index + 2 < _passEnd) && index + 2 < end)
            {
                break;
            }

            gain += Vector2.Clamp(target - gain, -Slew, Slew);
            frame += Interpolate(samples, index, end) * gain / short.MaxValue;
            _position += stride;
        }

        _stream?.Release((long)_position - 1);
        _gain = gain;
        IsFinished = isStopped && gain.LengthSquared() < 1e-10f;
    }

    /// <summary>A cubic through the four nearest frames; a straight line would dull the treble and add a fizz.</summary>
    private Vector2 Interpolate(ReadOnlySpan<short> samples, long index, long end)
    {
        var part = (float)(_position - index);
        Vector2 a = At(samples, index - 1, end), b = At(samples, index, end);
        Vector2 c = At(samples, index + 1, end), d = At(samples, index + 2, end);
        return b + .5f * part * (c - a + part * (2 * a - 5 * b + 4 * c - d + part * (3 * (b - c) + d - a)));
    }

    private Vector2 At(ReadOnlySpan<short> samples, long frame, long end)
    {
        if (frame >= end || (!_loop && frame >= _passEnd))
        {
            return Vector2.Zero;
        }

        if (_stream != null)
        {
            return frame < _stream.Start ? Vector2.Zero : _stream.At(frame);
        }

        // Before the first frame, a loop's last.
        if (frame < 0)
        {
            if (!_loop)
            {
                return Vector2.Zero;
            }

            frame += _frames;
        }

        // A file cut short has nothing to wrap round to.
        var at = frame % _frames * _header.Channels;
        return at + _header.Channels > samples.Length
            ? Vector2.Zero
            : new Vector2(samples[(int)at], samples[(int)at + _header.Channels - 1]);
    }
}
