namespace Orvo.Tools;

/// <summary>A moment of the animation being built.</summary>
/// <param name="LoopLength">The length of that animation if it is a cycle, else 0.</param>
internal readonly record struct Moment(float Time, float LoopLength)
{
    /// <summary>A cycle inside another is stretched to come round a whole number of times.</summary>
    public float Period(float length) => LoopLength > 0 ? LoopLength / MathF.Max(1, MathF.Round(LoopLength / length)) : length;

    /// <summary>How far through a cycle of that length this is, from 0 up to 1.</summary>
    public float Phase(float length) => Time / Period(length) % 1;
}

/// <summary>
/// Anything that shapes a pose. It changes only the channels it has a view on, so motions can be laid over each other.
/// </summary>
internal abstract class Motion
{
    /// <summary>0 for a still pose.</summary>
    public virtual float Length => 0;

    public virtual bool Loops => false;

    /// <summary>For one that plays once: where it comes round to if it is looped, or 0 for the start.</summary>
    public virtual float LoopFrom => 0;

    /// <summary>How fast the figure travels meanwhile.</summary>
    public virtual float Speed => 0;

    /// <summary>The bones that it plants on the ground as the figure travels.</summary>
    public virtual IEnumerable<int> Feet => [];

    public abstract void Apply(float[] pose, Moment moment);

    /// <summary>Its events up to the given moment, which is the end of the animation.</summary>
    public virtual IEnumerable<SkeletonEvent> Events(Moment end) => [];

    /// <summary>Events that come at the same phase of every round of a cycle.</summary>
    protected static IEnumerable<SkeletonEvent> EveryRound(string name, float phase, float length, Moment end) =>
        Enumerable.Range(0, int.MaxValue)
            .Select(round => new SkeletonEvent(name, (round + phase) * end.Period(length)))
            .TakeWhile(happening => happening.Time < end.Time - 0.001f);
}
