namespace Orvo.Engine;

/// <summary>A named moment of an animation, such as a foot landing.</summary>
public sealed record SkeletonEvent(string Name, float Time);

/// <summary>One curve for each channel. Easing, reaching limbs and trailing cloth were worked out when it was built.</summary>
/// <param name="Curves">Keys spread evenly over the duration; a channel that never moves has one.</param>
/// <param name="Events">In order of time.</param>
public sealed record RigAnimation(float Duration, float[][] Curves, SkeletonEvent[] Events)
{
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
