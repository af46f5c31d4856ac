namespace Orvo.Engine;

/// <summary>Anything a routine can yield to wait for. If it is already done, the routine goes straight on.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields. Besides these: null waits one frame, an iterator runs nested, and an <see cref="IWaitable"/>
/// (such as a <see cref="Routine"/>) is waited for. A wait holds no state, so a loop can keep one and yield it again.
/// </summary>
public sealed class Wait
{
    private Wait(RoutinePhase phase, float duration = 0, bool unscaled = false) =>
        (Phase, Duration, Unscaled) = (phase, duration, unscaled);

    /// <summary>Until the next fixed step has reported its triggers.</summary>
    public static Wait FixedStep { get; } = new(RoutinePhase.FixedStep);

    internal RoutinePhase Phase { get; }

    internal float Duration { get; }

    internal bool Unscaled { get; }

    /// <summary>Scaled seconds, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(RoutinePhase.Frame, seconds);

    /// <summary>Unscaled seconds, and at least a frame.</summary>
    public static Wait RealSeconds(float seconds) => new(RoutinePhase.Frame, seconds, unscaled: true);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition, true);

    public static IWaitable While(Func<bool> condition) => new Condition(condition, false);

    private sealed class Condition(Func<bool> condition, bool doneWhen) : IWaitable
    {
        public bool IsDone => condition() == doneWhen;
    }
}
