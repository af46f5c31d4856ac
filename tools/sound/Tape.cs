/*
 * Shifts, repeats, trims and resamples signals. At and Repeat lay copies out through Signal.Mix,
 * while Speed and Vibrato give Replay a playback rate, with which it steps through each channel
 * and takes interpolated values from Read. The input signal is left unchanged.
 */
namespace Orvo.Tools;

/// <summary>Effects that move a sound in time.</summary>
internal static class Tape
{
    /// <summary>The value between two samples; silence off either end.</summary>
    public static float Read(float[] samples, double position)
    {
        int index = (int)position;
        // The sign is tested on the position because the cast turns -.5 into 0. The last sample
        // has no neighbour to blend with and reads as silence.
        return position < 0 || index + 1 >= samples.Length
            ? 0
            : float.Lerp(samples[index], samples[index + 1], (float)(position - index));
    }

    public static Signal At(Signal signal, Step step) =>
        Signal.Mix([.. step.Words.Select((_, index) => new Placement(signal, step.Samples(index)))]);

    /// <summary>The gap is read anew each time, so a range gives an uneven run. With a gain below 1 this is an echo.</summary>
    public static Signal Repeat(Signal signal, Step step)
    {
        var copies = new List<Placement>();
        float count = step.Positive(0), gain = step.Number(2, 1);
        for (double seconds = 0; copies.Count < count; seconds += step.Seconds(1))
        {
            // The exponent is the number of copies so far: a gain of .5 gives 1, .5, .25.
            copies.Add(new Placement(signal, Signal.Samples((float)seconds), MathF.Pow(gain, copies.Count)));
        }
        return Signal.Mix(copies);
    }

    public static Signal Cut(Signal signal, int length) =>
        signal.Map(channel => channel[..Math.Min(length, channel.Length)]).Fade(0, .02f);

    public static Signal Speed(Signal signal, Step step)
    {
        var speed = step.Pitch(0, signal.Length);
        return Replay(signal, index => speed[index]);
    }

    public static Signal Vibrato(Signal signal, Step step)
    {
        float turn = MathF.Tau * step.Positive(0) / Signal.Rate;
        var semitones = step.Amount(1, signal.Length);
        // The floor keeps the speed positive; a depth of 20 semitones would otherwise swing it to
        // -.16.
        return Replay(signal, index => MathF.Max(.1f, 1 + .058f * semitones[index] * MathF.Sin(turn * index)));
    }

    public static Signal Replay(Signal signal, Func<int, float> speedAt) => signal.Map(channel =>
    {
        var played = new List<float>(channel.Length);
        // A speed of 2 halves the length and raises the pitch an octave. Speeds must stay above
        // zero or the loop may not end. They are looked up by position in the source, not in the
        // output.
        for (double position = 0; position < channel.Length; position += speedAt((int)position))
        {
            played.Add(Read(channel, position));
        }
        return [.. played];
    });
}
