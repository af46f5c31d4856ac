namespace Orvo.Engine;

/// <summary>The keys of one channel in one clip, in order of time.</summary>
internal sealed record AnimatorTrack(AnimatorChannel Channel, AnimatorTrack.Keyframe[] Keys)
{
    public enum EEase
    {
        Linear,
        In,
        Out,
        Smooth,
        Back,
        Step,
    }

    /// <summary>The ease shapes the way to this key from the one before.</summary>
    public readonly record struct Keyframe(float Time, Vector4 Value, EEase Ease, Sprite? Sprite = null);

    public void Apply(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
        {
            next++;
        }
        var (from, to) = (Keys[Math.Max(next - 1, 0)], Keys[Math.Min(next, Keys.Length - 1)]);
        var share = to.Time > from.Time ? Eased(to.Ease, (time - from.Time) / (to.Time - from.Time)) : 0;
        Channel.Set(Vector4.Lerp(from.Value, to.Value, share), from.Sprite);
    }

    private static float Eased(EEase ease, float t) => ease switch
    {
        EEase.In => t * t,
        EEase.Out => t * (2 - t),
        EEase.Smooth => Maths.SmoothStep(t),
        EEase.Back => 1 + (t - 1) * (t - 1) * (2.7f * t - 1),
        EEase.Step => 0,
        _ => t,
    };
}
