using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// Sums what is playing for a sound device. A host that has one sets <see cref="Runtime.Mixer"/> and pulls from it,
/// on any thread. Nothing else depends on a mixer, so a run without one is the same but silent.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private const int MostVoices = 64;

    private readonly List<MixerVoice> _voices = [];
    private readonly float[] _groupVolumes = [.. Enum.GetValues<MixerGroup>().Select(_ => 1f)];
    private readonly SoftLimiter _limiter = new();
    private readonly Lock _gate = new();

    public void SetVolume(MixerGroup group, float volume) => _groupVolumes[(int)group] = volume;

    /// <summary>Fills the buffer with the next samples, left and right by turns.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(output);
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                voice.AddTo(frames, _groupVolumes[(int)voice.Group]);
            }

            _voices.RemoveAll(static voice => voice.IsFinished);
            _limiter.Process(frames);
        }
    }

    internal void Add(MixerVoice voice)
    {
        lock (_gate)
        {
            // The oldest passing sound makes way; music and other loops never do.
            if (_voices.Count >= MostVoices)
            {
                _voices.Find(static old => !old.Loop && !old.IsStopped)?.IsStopped = true;
            }

            _voices.Add(voice);
        }
    }
}
