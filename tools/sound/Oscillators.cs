/*
 * Makes waves by stepping a phase through each cycle. Sine, Saw and Square give Run a wave
 * function, and Run reads the gliding pitch for each sample; Fm keeps its own loop because its two
 * sines share one angle.
 */
namespace Orvo.Tools;

/// <summary>Pitched waves.</summary>
internal static class Oscillators
{
    /// <summary>Gives the wave at a phase (0 to 1), which advances by <paramref name="stride"/> each sample.</summary>
    private delegate float Wave(float phase, float stride);

    public static Signal Sine(Step step) => Run(step, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Signal Saw(Step step) => Run(step, SawAt);

    /// <summary>
    /// Two saws half a cycle apart cancel their slopes: at phase .25 this is -.5 - .5 = -1, and at
    /// .75 it is 1.
    /// </summary>
    public static Signal Square(Step step) =>
        Run(step, (phase, stride) => SawAt(phase, stride) - SawAt((phase + .5f) % 1, stride));

    public static Signal Fm(Step step)
    {
        float[] samples = new float[step.Samples(0)];
        Glide pitch = step.Pitch(1, samples.Length), depth = step.Amount(3, samples.Length);
        float ratio = step.Number(2);
        // The angle is never wrapped, since a ratio that isn't whole would make the inner sine
        // jump; a double keeps it precise as it grows.
        double angle = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Math.Sin(angle + depth[i] * Math.Sin(angle * ratio));
            angle += Math.Tau * pitch[i] / Signal.Rate;
        }
        return new Signal(samples);
    }

    /// <summary>A saw with its edge rounded over two samples, which keeps high notes from aliasing.</summary>
    public static float SawAt(float phase, float stride)
    {
        // Each term acts only within one stride of the edge. With a stride of .1, phase .95 gives
        // .9 - .25 = .65 and phase 0 gives 0. The stride must be above zero.
        float after = MathF.Max(0, 1 - phase / stride), before = MathF.Max(0, 1 - (1 - phase) / stride);
        return 2 * phase - 1 + after * after - before * before;
    }

    private static Signal Run(Step step, Wave wave)
    {
        float[] samples = new float[step.Samples(0)];
        var pitch = step.Pitch(1, samples.Length);
        float phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float stride = pitch[i] / Signal.Rate;
            samples[i] = wave(phase, stride);
            phase += stride;
            phase -= (int)phase;
        }
        return new Signal(samples);
    }
}
