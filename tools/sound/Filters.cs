namespace Orvo.Tools;

/// <summary>State-variable filters, which stay stable however fast they are swept.</summary>
internal static class Filters
{
    /// <summary>
    /// Fed into every feedback loop: numbers that die away towards zero would otherwise become very slow to compute.
    /// </summary>
    public const float Floor = 1e-15f;

    public static Signal LowPass(Signal signal, Step step) => Apply(signal, step, .707f, Vector3.UnitX);

    public static Signal BandPass(Signal signal, Step step) => Apply(signal, step, 1.5f, Vector3.UnitY);

    public static Signal HighPass(Signal signal, Step step) => Apply(signal, step, .707f, Vector3.UnitZ);

    public static float[] Band(float[] input, Glide pitch, float resonance) => Run(input, pitch, resonance, Vector3.UnitY);

    /// <summary>Takes out offset and rumble below hearing, which only use up headroom.</summary>
    public static Signal WithoutRumble(Signal signal) =>
        signal.Map(channel => Run(channel, new Glide([(28, null)], channel.Length, true), .707f, Vector3.UnitZ));

    private static Signal Apply(Signal signal, Step step, float usualResonance, Vector3 outputs)
    {
        var pitch = step.Pitch(0, signal.Length);
        float resonance = step.Positive(1, usualResonance);
        return signal.Map(channel => Run(channel, pitch, resonance, outputs));
    }

    /// <param name="outputs">How much of the low, band and high outputs to take.</param>
    private static float[] Run(float[] input, Glide pitch, float resonance, Vector3 outputs)
    {
        float[] output = new float[input.Length];
        float damping = 1 / resonance, tuning = 0, scale = 0, bandState = 0, lowState = 0;
        for (int i = 0; i < input.Length; i++)
        {
            if (i % 16 == 0)
            {
                tuning = MathF.Tan(MathF.PI * MathF.Min(pitch[i] / Signal.Rate, .47f));
                scale = 1 / (1 + tuning * (tuning + damping));
            }
            float high = (input[i] + (i % 2) * Floor - (damping + tuning) * bandState - lowState) * scale;
            float band = tuning * high + bandState, low = tuning * band + lowState;
            bandState = band + tuning * high;
            lowState = low + tuning * band;
            output[i] = low * outputs.X + band * damping * outputs.Y + high * outputs.Z;
        }
        return output;
    }
}
