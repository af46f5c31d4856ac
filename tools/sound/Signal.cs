namespace Orvo.Tools;

/// <summary>Sound being worked on: one channel until something places it in space, then two.</summary>
internal sealed class Signal(params float[][] channels)
{
    public const int Rate = 32000;

    public float[][] Channels { get; } = channels;
    public float[] Left => Channels[0];
    public float[] Right => Channels[^1];
    public int Length => Left.Length;
    public float Peak => Channels.Max(channel => MathF.Max(channel.Max(), -channel.Min()));

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    public static Signal Mix(IReadOnlyCollection<Placement> parts)
    {
        int length = parts.Select(part => part.Start + part.Signal.Length).Append(1).Max();
        bool isStereo = parts.Any(part => part.Pan != 0 || part.Signal.Channels.Length > 1);
        var mix = isStereo ? new Signal(new float[length], new float[length]) : new Signal(new float[length]);
        foreach (var (signal, start, gain, pan) in parts)
        {
            Add(signal.Left, mix.Left.AsSpan(start), gain * MathF.Sqrt(1 - pan));
            if (isStereo)
            {
                Add(signal.Right, mix.Right.AsSpan(start), gain * MathF.Sqrt(1 + pan));
            }
        }
        return mix;
    }

    public static void Add(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        for (int i = 0; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    public Signal Map(Func<float[], float[]> change) => new([.. Channels.Select(change)]);

    /// <summary>Multiplies in place by a gain that depends on the sample's index.</summary>
    public Signal Scale(Func<int, float> gainAt)
    {
        for (int i = 0; i < Length; i++)
        {
            float gain = gainAt(i);
            foreach (float[] channel in Channels)
            {
                channel[i] *= gain;
            }
        }
        return this;
    }

    /// <summary>Equal-power fades in place, so a fade-out laid over a fade-in keeps a noise level.</summary>
    public Signal Fade(float inSeconds, float outSeconds)
    {
        int rise = Samples(inSeconds), fall = Samples(outSeconds);
        foreach (float[] channel in Channels)
        {
            for (int i = 0; i < Math.Min(rise, Length); i++)
            {
                channel[i] *= MathF.Sin(MathF.PI / 2 * i / rise);
            }
            for (int i = 0; i < Math.Min(fall, Length); i++)
            {
                channel[Length - 1 - i] *= MathF.Sin(MathF.PI / 2 * i / fall);
            }
        }
        return this;
    }

    /// <summary>
    /// The level of the loudest stretch of that length, with deep bass counting for less, as it does to the ear.
    /// </summary>
    public float Loudness(float windowSeconds)
    {
        const int Block = Rate / 100;
        const float BassTracking = 2 * MathF.PI * 90 / Rate;
        double[] energy = new double[Length / Block + 1];
        foreach (float[] channel in Channels)
        {
            double bass = 0;
            for (int i = 0; i < channel.Length; i++)
            {
                double rest = channel[i] - bass + Filters.Floor;
                bass += rest * BassTracking;
                energy[i / Block] += rest * rest;
            }
        }

        int window = Samples(windowSeconds) / Block;
        double sum = 0, loudest = 0;
        for (int i = 0; i < energy.Length; i++)
        {
            sum += energy[i] - (i >= window ? energy[i - window] : 0);
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(loudest / (window * Block * Channels.Length));
    }
}

/// <summary>A signal's place in a mix. Pan runs from -1 (left) to 1 (right).</summary>
internal readonly record struct Placement(Signal Signal, int Start = 0, float Gain = 1, float Pan = 0);
