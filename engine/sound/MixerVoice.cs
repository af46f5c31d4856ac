namespace Orvo.Engine;

/// <summary>
/// One clip on its way through the mixer. Its source sets the properties; the mixer follows them without clicking.
/// </summary>
internal sealed class MixerVoice(AudioClip clip, float volume)
{
    /// <summary>The most that a gain changes in one frame: the whole range in 8 ms.</summary>
    private static readonly Vector2 Slew = new(1 / (.008f * Mixer.SampleRate));

    private readonly byte[] _wave = clip.Wave;
    private readonly WaveHeader _header = clip.Header;
    private double _position;

    // None until the first mix, so that a clip keeps its attack.
    private Vector2? _gain;

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; }

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public MixerGroup Group { get; set; }

    public bool IsStopped { get; set; }

    public bool IsFinished { get; private set; }

    public void AddTo(Span<Vector2> output, float groupVolume)
    {
        var samples = AudioClip.SamplesOf(_wave);
        var isStopped = IsStopped;
        var target = isStopped ? Vector2.Zero : Gain * (volume * groupVolume);
        var gain = _gain ?? target;
        var stride = (double)Pitch * _header.Rate / Mixer.SampleRate;
        foreach (ref var frame in output)
        {
            if (_position >= _header.Frames)
            {
                if (!Loop)
                {
                    IsFinished = true;
                    return;
                }

                _position %= _header.Frames;
            }

            gain += Vector2.Clamp(target - gain, -Slew, Slew);
            frame += Interpolate(samples) * gain / short.MaxValue;
            _position += stride;
        }

        _gain = gain;
        IsFinished = isStopped && gain.LengthSquared() < 1e-10f;
    }

    /// <summary>A cubic through the four nearest frames; a straight line would dull the treble and add a fizz.</summary>
    private Vector2 Interpolate(ReadOnlySpan<short> samples)
    {
        var index = (int)_position;
        var part = (float)(_position - index);
        Vector2 a = At(samples, index - 1), b = At(samples, index), c = At(samples, index + 1), d = At(samples, index + 2);
        return b + .5f * part * (c - a + part * (2 * a - 5 * b + 4 * c - d + part * (3 * (b - c) + d - a)));
    }

    private Vector2 At(ReadOnlySpan<short> samples, int frame)
    {
        if (frame < 0 || frame >= _header.Frames)
        {
            if (!Loop)
            {
                return Vector2.Zero;
            }

            frame = (frame + _header.Frames) % _header.Frames;
        }

        return new Vector2(samples[frame * _header.Channels], samples[(frame + 1) * _header.Channels - 1]);
    }
}
