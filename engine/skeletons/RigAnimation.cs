namespace Orvo.Engine;

/// <summary>A named moment of an animation, such as a foot landing.</summary>
public sealed record SkeletonEvent(string Name, float Time);

/// <summary>One curve for each channel. Easing, reaching limbs and trailing cloth were worked out when it was built.</summary>
/// <param name="Curves">Keys spread evenly over the duration; a channel that never moves has one.</param>
/// <param name="Events">In order of time.</param>
/// <param name="Pace">The speed over the ground, in world units a second, at which its steps plant the feet; 0 if it has none.</param>
/// <param name="Feet">The bones that its steps plant.</param>
/// <param name="LoopFrom">Where a loop comes round to: the time before it is a lead-in, played only the first time.</param>
public sealed record RigAnimation(float Duration, float[][] Curves, SkeletonEvent[] Events, float Pace, int[] Feet, float LoopFrom = 0)
{
    /// <summary>Beyond these, a stride played faster or slower no longer looks like one: such a speed needs a gait of its own.</summary>
    public const float SlowestStride = 0.5f, FastestStride = 2;

    /// <summary>How much faster than drawn the steps are played when the figure travels at that speed, so that no foot slides.</summary>
    public float StrideRate(float speed) => Pace > 0 && speed > 0 ? Math.Clamp(speed / Pace, SlowestStride, FastestStride) : 1;

    public void Sample(float time, int boneCount, Span<float> pose)
    {
        var progress = Duration > 0 ? Math.Clamp(time / Duration, 0, 1) : 0;
        for (var channel = 0; channel < Curves.Length; channel++)
        {
            var keys = Curves[channel];
            var place = progress * (keys.Length - 1);
            var key = (int)place;
            pose[channel] = key == keys.Length - 1 || Channels.IsVariant(channel, boneCount)
                ? keys[key]
                : float.Lerp(keys[key], keys[key + 1], place - key);
        }
    }
}
