namespace Orvo.Tools;

/// <summary>Effects that put a sound somewhere. Each makes it stereo.</summary>
internal static class Space
{
    private static readonly int[] Diffusers = [149, 211, 353, 503];
    private static readonly int[] Walls = [887, 1093, 1319, 1583, 1861, 2179, 2531, 2917];

    public static Signal Pan(Signal signal, Step step)
    {
        var side = step.Amount(0, signal.Length);
        float[] Ear(float[] samples, int sign) =>
            new Signal([.. samples]).Scale(i => MathF.Sqrt(Math.Clamp(1 + sign * side[i], 0, 2))).Left;
        return new Signal(Ear(signal.Left, -1), Ear(signal.Right, 1));
    }

    /// <summary>
    /// A late copy, added on one side and taken off on the other, widens a sound and cancels out on a single speaker.
    /// </summary>
    public static Signal Widen(Signal signal, Step step)
    {
        int lag = Signal.Samples(step.Dice.Between(.017f, .029f));
        var wide = new Signal(new float[signal.Length + lag], new float[signal.Length + lag]);
        signal.Left.CopyTo(wide.Left, 0);
        signal.Right.CopyTo(wide.Right, 0);
        Signal.Add(signal.Left, wide.Left.AsSpan(lag), .6f);
        Signal.Add(signal.Right, wide.Right.AsSpan(lag), -.6f);
        return wide;
    }

    /// <summary>At a wetness of 1 the room is as loud as the sound itself, whatever its size.</summary>
    public static Signal Reverb(Signal signal, Step step)
    {
        int tail = step.Samples(0);
        float[] input = new float[signal.Length + tail];
        Signal.Add(signal.Left, input, .5f);
        Signal.Add(signal.Right, input, .5f);
        double dryEnergy = Energy(input);
        Array.ForEach(Diffusers, delay => Smear(input, delay));

        var room = Reflect(input, tail, step.Positive(2, 4000)).Fade(0, .05f);
        float wet = step.Number(1) * (float)Math.Sqrt(2 * dryEnergy / (Energy(room.Left) + Energy(room.Right)));
        return Signal.Mix([new(signal), new(room, Gain: wet)]);
    }

    private static double Energy(float[] samples) => samples.Sum(sample => (double)sample * sample);

    /// <summary>An all-pass filter, in place: turns a click into a short wash without colouring it.</summary>
    private static void Smear(float[] samples, int delay)
    {
        float[] line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            float delayed = line[at];
            line[at] = samples[i] + .62f * delayed + Filters.Floor;
            samples[i] = delayed - .62f * line[at];
        }
    }

    /// <summary>Eight delay lines, each feeding all the others and losing level and treble on the way.</summary>
    private static Signal Reflect(float[] input, int tail, float brightness)
    {
        float size = Math.Clamp(MathF.Sqrt(tail / (2f * Signal.Rate)), .35f, 1.5f);
        float[][] lines = [.. Walls.Select(wall => new float[(int)(wall * size) | 1])];
        float[] keep = [.. lines.Select(line => MathF.Pow(.001f, line.Length / (float)tail))];
        float[] heard = new float[lines.Length];
        int[] at = new int[lines.Length];
        float tracking = 1 - MathF.Exp(-MathF.Tau * brightness / Signal.Rate);
        var room = new Signal(new float[input.Length], new float[input.Length]);
        for (int i = 0; i < input.Length; i++)
        {
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                sum += heard[n] += (lines[n][at[n]] * keep[n] - heard[n]) * tracking;
            }
            for (int n = 0; n < lines.Length; n++)
            {
                lines[n][at[n]] = input[i] + heard[(n + 3) % 8] - sum / 4;
                at[n] = at[n] + 1 == lines[n].Length ? 0 : at[n] + 1;
            }
            room.Left[i] = heard[0] - heard[2] + heard[5] - heard[7];
            room.Right[i] = heard[1] - heard[3] + heard[4] - heard[6];
        }
        return room;
    }
}
