namespace Orvo.Tools;

/// <summary>The last touches to a shipped sound: a seamless loop or a trimmed tail, and a level that matches its kind.</summary>
internal static class Mastering
{
    /// <summary>Leaves room for the peaks that resampling makes between samples.</summary>
    public const float Ceiling = .89f;

    /// <summary>Loudness in decibels below full scale.</summary>
    public static readonly IReadOnlyDictionary<string, float> Levels = new Dictionary<string, float>
    {
        ["faint"] = -33,
        ["bed"] = -31,
        ["soft"] = -27,
        ["music"] = -25,
        ["effect"] = -22,
        ["theme"] = -20,
        ["loud"] = -17,
        ["shock"] = -13,
    };

    /// <param name="loopSamples">The length of one turn of a loop, or none for a sound that ends.</param>
    public static Signal Finish(Signal signal, float decibels, int? loopSamples)
    {
        signal = Filters.WithoutRumble(signal).Fade(.0005f, .004f);
        signal = loopSamples is { } turn ? signal.Map(channel => Fold(channel, turn)) : Trim(signal);

        float window = loopSamples is null ? .2f : MathF.Min(3, signal.Length / (float)Signal.Rate + .01f);
        // The sharpest peaks may go half as high again as the ceiling and be rounded off; beyond that the level gives way.
        float gain = MathF.Min(Signal.FromDecibels(decibels) / signal.Loudness(window), 1.5f * Ceiling / signal.Peak);
        return signal.Map(channel => Array.ConvertAll(channel, sample => SoftLimiter.Round(sample * gain, Ceiling)));
    }

    /// <summary>What rings on past the end of a loop is laid over its start, just as the next turn would hear it.</summary>
    private static float[] Fold(float[] samples, int turn)
    {
        float[] loop = new float[turn];
        for (int start = 0; start < samples.Length; start += turn)
        {
            Signal.Add(samples.AsSpan(start, Math.Min(turn, samples.Length - start)), loop, 1);
        }
        return loop;
    }

    private static Signal Trim(Signal signal)
    {
        float quiet = signal.Peak * Signal.FromDecibels(-56);
        int end = signal.Channels.Max(channel => Array.FindLastIndex(channel, sample => MathF.Abs(sample) > quiet));
        return Tape.Cut(signal, end + Signal.Samples(.02f));
    }
}
