namespace Orvo.Tools;

/// <summary>How the way to a key is taken.</summary>
internal enum Ease
{
    Smooth,
    Linear,
    In,
    Out,
    Back,
    Jump,
}

/// <summary>Poses at times. Each is laid over what lies underneath, and the figure glides from one to the next.</summary>
/// <param name="cycle">The length of a cycle, which returns to its first key; 0 if it plays once.</param>
/// <param name="loopFrom">Of one that plays once: the time that a loop of it comes round to.</param>
internal sealed class Timeline(List<Timeline.Key> keys, float cycle, Figure figure, float loopFrom = 0) : Motion
{
    public override float Length => Loops ? cycle : keys[^1].Time;

    public override bool Loops => cycle > 0;

    public override float LoopFrom => loopFrom;

    public override void Apply(float[] pose, Moment moment)
    {
        if (keys.Count == 0)
        {
            return;
        }

        // A hair later, so that a frame that falls on a key is not left just short of it by rounding.
        var time = (Loops ? moment.Phase(cycle) * cycle : moment.Time) + 0.0001f;
        var from = keys.FindLast(key => key.Time <= time) ?? (Loops ? keys[^1] with { Time = keys[^1].Time - cycle } : keys[0]);
        var to = keys.Find(key => key.Time > time) ?? (Loops ? keys[0] with { Time = keys[0].Time + cycle } : from);
        var share = to.Time > from.Time ? Eased(to.Ease, (time - from.Time) / (to.Time - from.Time)) : 0;
        float[] next = [.. pose];
        from.Pose.Apply(pose, moment);
        to.Pose.Apply(next, moment);
        for (var channel = 0; channel < pose.Length; channel++)
        {
            if (channel >= figure.PoseLength || !Channels.IsVariant(channel, figure.Bones.Length))
            {
                pose[channel] += (next[channel] - pose[channel]) * share;
            }
        }
    }

    public override IEnumerable<SkeletonEvent> Events(Moment end) => keys.SelectMany(key => key.EventNames.SelectMany(name =>
        Loops ? EveryRound(name, key.Time / cycle, cycle, end) : [new SkeletonEvent(name, key.Time)]));

    private static float Eased(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t),
        Ease.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.Jump => 0,
        _ => Maths.SmoothStep(t),
    };

    public sealed record Key(float Time, Ease Ease, Motion Pose, string[] EventNames);
}
