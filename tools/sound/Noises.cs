namespace Orvo.Tools;

/// <summary>Unpitched sources.</summary>
internal static class Noises
{
    public static Signal White(Step step)
    {
        float[] samples = new float[step.Samples(0)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = step.Dice.Signed();
        }
        return new Signal(samples);
    }

    /// <summary>Noise with equal strength in each octave, as wind and water have.</summary>
    public static Signal Pink(Step step)
    {
        var signal = White(step);
        float[] samples = signal.Left;
        float low = 0, middle = 0, high = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            low = .996f * low + .1f * samples[i];
            middle = .95f * middle + .3f * samples[i];
            high = .5f * high + samples[i];
            samples[i] = low + middle + high;
        }
        return signal;
    }

    /// <summary>
    /// A train of clicks. Even, through a body, it is a creak or a motor; uneven, it is crackle, grit or a crunch.
    /// </summary>
    public static Signal Ticks(Step step)
    {
        float[] samples = new float[step.Samples(0)];
        var rate = step.Pitch(1, samples.Length);
        float unevenness = Math.Clamp(step.Number(2), 0, 1), wait = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            wait -= rate[i] / Signal.Rate;
            if (wait <= 0)
            {
                samples[i] = MathF.Pow(1 - unevenness * step.Dice.Between(0, .9f), 2);
                wait += 1 + unevenness * step.Dice.Signed();
            }
        }
        return new Signal(samples);
    }
}
