namespace Orvo.Tools;

/// <summary>Effects on how loud a sound is from moment to moment.</summary>
internal static class Dynamics
{
    /// <summary>Rises over the attack, then dies away through the rest of the sound as a struck thing does.</summary>
    public static Signal Decay(Signal signal, Step step)
    {
        float attack = Math.Clamp(step.Number(0, .001f) * Signal.Rate, 1, signal.Length);
        float fall = MathF.Max(1, signal.Length - attack);
        return signal.Scale(i => i < attack ? i / attack : (MathF.Exp(-5 * (i - attack) / fall) - MathF.Exp(-5)));
    }

    /// <summary>Levels are squared, so a straight line sounds like an even swell.</summary>
    public static Signal Shape(Signal signal, Step step)
    {
        var level = step.Amount(0, signal.Length);
        return signal.Scale(i => level[i] * level[i]);
    }

    public static Signal Tremolo(Signal signal, Step step)
    {
        Glide rate = step.Pitch(0, signal.Length), depth = step.Amount(1, signal.Length);
        float phase = 0;
        return signal.Scale(i =>
        {
            phase = (phase + rate[i] / Signal.Rate) % 1;
            return 1 - depth[i] * (1 - MathF.Cos(MathF.Tau * phase)) / 2;
        });
    }

    public static Signal Drift(Signal signal, Step step)
    {
        var wander = step.Dice.Wander(step.Positive(0), signal.Length);
        float depth = step.Number(1);
        return signal.Scale(i => MathF.Pow(1 - depth * (1 + wander(i)) / 2, 2));
    }

    public static Signal Drive(Signal signal, Step step)
    {
        float push = step.Positive(0) / signal.Peak;
        return signal.Map(channel => Array.ConvertAll(channel, sample => MathF.Tanh(sample * push)));
    }
}
