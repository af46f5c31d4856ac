namespace Orvo.Tools;

/// <summary>Plays a motion through once and keeps the result as curves, so that the game has nothing left to solve.</summary>
internal sealed class AnimationBaker(Figure figure, float[] rest)
{
    private const float FramesPerSecond = 40;

    /// <summary>A still pose is given some length, as it may be looped.</summary>
    private const float StillLength = 0.1f;

    /// <summary>How long hair and cloth are left to settle before the first frame that is kept.</summary>
    private const float SettleTime = 1.5f;

    public float[] Pose(Motion motion, Moment moment)
    {
        float[] pose = [.. rest];
        motion.Apply(pose, moment);
        figure.Limbs.ForEach(limb => limb.Reach(figure, pose));
        return pose;
    }

    public RigAnimation Bake(Motion motion)
    {
        var length = motion.Length > 0 ? motion.Length : StillLength;
        var end = new Moment(length, motion.Loops ? length : 0);
        var steps = Math.Max(1, (int)MathF.Round(length * FramesPerSecond));
        var frames = Enumerable.Range(0, steps + 1).Select(i => Pose(motion, end with { Time = length * i / steps })).ToArray();
        var loopStart = (int)MathF.Round(motion.LoopFrom / length * steps);
        var lap = frames[loopStart..].Select(frame => (float[])frame.Clone()).ToArray();

        var trailing = new Trailing(figure, motion.Speed);
        for (var step = -(int)(SettleTime * FramesPerSecond); step < 0; step++)
        {
            var frame = motion.Loops ? (step % steps + steps) % steps : 0;
            trailing.Step([.. frames[frame]], length / steps, (float)frame / steps);
        }

        for (var frame = 0; frame <= steps; frame++)
        {
            trailing.Step(frames[frame], length / steps, (float)frame / steps);
        }

        // A lap after the lead-in goes round once more, so that the cloth is already swinging as it swings at the end.
        for (var frame = loopStart; motion.LoopFrom > 0 && frame <= steps; frame++)
        {
            trailing.Step(lap[frame - loopStart], length / steps, (float)frame / steps);
            frames[frame] = lap[frame - loopStart];
        }

        frames[^1] = motion.Loops ? frames[0] : frames[^1];
        return new RigAnimation(length, [.. Enumerable.Range(0, figure.PoseLength).Select(channel => Curve(frames, channel))],
            [.. motion.Events(end).OrderBy(happening => happening.Time)], motion.Speed, [.. motion.Feet.Distinct()],
            motion.LoopFrom);
    }

    private static float[] Curve(float[][] frames, int channel) =>
        Array.TrueForAll(frames, frame => MathF.Abs(frame[channel] - frames[0][channel]) < 0.0005f)
            ? [frames[0][channel]]
            : Array.ConvertAll(frames, frame => frame[channel]);
}
