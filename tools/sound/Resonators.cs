namespace Orvo.Tools;

/// <summary>Things that ring: plucked strings, and solids described by their modes.</summary>
internal static class Resonators
{
    /// <summary>One way a thing rings, relative to the pitch and the ringing time asked for.</summary>
    private readonly record struct Mode(float Ratio, float Gain, float Life);

    private static readonly Dictionary<string, Mode[]> Materials = new()
    {
        ["wood"] = Fading([1, 1.58f, 2.31f, 3.17f, 4.4f, 5.9f, 7.7f, 10.3f, 13.1f], dimming: .4f, damping: .6f),
        ["skin"] = Fading([1, 1.59f, 2.14f, 2.3f, 2.65f, 2.92f, 3.5f, 4.15f], dimming: 1, damping: 1),
        ["bar"] = Fading([1, 2.756f, 5.404f, 8.933f, 13.34f], dimming: .5f, damping: .6f),
        ["tine"] = Fading([1, 1.002f, 2, 6.267f, 17.55f], dimming: .8f, damping: 1),
        ["glass"] = Fading([1, 1.006f, 2.32f, 2.335f, 4.25f, 6.63f, 9.38f], dimming: .5f, damping: .5f),
        ["metal"] = Fading([.. Enumerable.Range(0, 28).Select(PlateRatio)], dimming: .35f, damping: .4f),
        ["bell"] =
        [
            new(.5f, .5f, 1), new(.502f, .25f, 1), new(1, .8f, .7f), new(1.004f, .4f, .7f), new(1.19f, .8f, .55f),
            new(1.5f, .3f, .4f), new(2, 1, .4f), new(2.51f, .3f, .2f), new(2.67f, .3f, .2f), new(3.01f, .55f, .2f),
            new(4.17f, .4f, .12f), new(5.43f, .25f, .08f), new(6.8f, .15f, .05f),
        ],
        ["wire"] = [.. Enumerable.Range(1, 18).SelectMany(WireModes)],
    };

    public static Signal Strike(Step step) => Body(new Signal([1f]), step);

    public static Signal Body(Signal signal, Step step)
    {
        var modes = step.Choice(step.Words[0], Materials);
        int tail = step.Samples(1);
        float pitch = step.Positive(2);
        return signal.Map(channel =>
        {
            float[] output = new float[channel.Length + tail];
            foreach (var mode in modes.Where(mode => mode.Ratio * pitch < Signal.Rate * .45f))
            {
                Ring(channel, output, mode.Ratio * pitch, mode.Gain, mode.Life * tail);
            }
            return output;
        });
    }

    /// <summary>A burst of noise going round a delay line that dulls it a little each time.</summary>
    public static Signal Pluck(Step step)
    {
        float[] samples = new float[step.Samples(0)];
        float period = MathF.Max(3, Signal.Rate / step.Positive(1)), brightness = step.Positive(2, .5f), burst = 0;
        float keep = MathF.Pow(.001f, period / samples.Length), delay = period - .5f;
        for (int i = 0; i < samples.Length; i++)
        {
            burst += (step.Dice.Signed() - burst) * MathF.Min(1, brightness * brightness);
            float pick = i < period ? burst * .6f + MathF.Sin(MathF.Tau * i / period) * .25f : 0;
            samples[i] = pick + keep * (Tape.Read(samples, i - delay) + Tape.Read(samples, i - delay - 1)) / 2;
        }
        return new Signal(samples);
    }

    /// <param name="life">Samples until the mode has fallen by 60 dB.</param>
    private static void Ring(float[] input, float[] output, float pitch, float gain, float life)
    {
        double angle = Math.Tau * pitch / Signal.Rate, radius = Math.Pow(.001, 1 / life);
        double feed = gain * Math.Sin(angle), pull = 2 * radius * Math.Cos(angle), drag = radius * radius, last = 0, before = 0;
        int end = Math.Min(output.Length, input.Length + (int)(life * 1.5f));
        for (int i = 0; i < end; i++)
        {
            (last, before) = ((i < input.Length ? input[i] * feed + Filters.Floor : 0) + pull * last - drag * before, last);
            output[i] += (float)last;
        }
    }

    private static Mode[] Fading(float[] ratios, float dimming, float damping) =>
        [.. ratios.Select(ratio => new Mode(ratio, MathF.Pow(ratio, -dimming), MathF.Pow(ratio, -damping)))];

    /// <summary>Crowded and unevenly spaced, so that no note is heard in a sheet of metal.</summary>
    private static float PlateRatio(int mode) => 1 + .57f * MathF.Pow(mode, 1.2f) + .2f * MathF.Sin(mode * mode);

    /// <summary>A piano's paired strings: stiff, hit an eighth of the way along, one dying early and one singing on.</summary>
    private static Mode[] WireModes(int partial)
    {
        float ratio = partial * MathF.Sqrt(1 + .0003f * partial * partial);
        float gain = MathF.Abs(MathF.Sin(partial * .39f)) / MathF.Pow(partial, 1.35f), life = MathF.Pow(partial, -.5f);
        return [new(ratio, gain, life * .3f), new(ratio * 1.0012f, gain * .6f, life)];
    }
}
