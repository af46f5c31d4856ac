namespace Orvo.Engine;

/// <summary>One playing of an animation.</summary>
public sealed class TrackEntry
{
    private int _nextEvent;
    private int _lap;

    internal TrackEntry(string animationName, RigAnimation? animation, bool loop) =>
        (AnimationName, Animation, Loop) = (animationName, animation, loop);

    public string AnimationName { get; }

    public bool Loop { get; }

    public float Duration => Animation?.Duration ?? 0;

    /// <summary>Seconds played. It keeps growing past the duration.</summary>
    public float Time { get; private set; }

    /// <summary>Played through once, or replaced before it could be.</summary>
    public bool IsComplete => IsReplaced || Time >= Duration;

    internal RigAnimation? Animation { get; }

    internal bool IsReplaced { get; set; }

    internal float TimeInLap => Loop && Duration > 0 ? Time % Duration : Time;

    /// <summary>A routine that ends when <see cref="IsComplete"/>.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (!IsComplete)
        {
            yield return null;
        }
    }

    internal void Advance(float seconds) => Time += seconds;

    /// <summary>The next event that time has passed and that was not taken yet.</summary>
    internal SkeletonEvent? TakeDueEvent()
    {
        if (IsReplaced || Animation is not { Events: { Length: > 0 } events })
        {
            return null;
        }

        if (_nextEvent == events.Length && Loop && Duration > 0)
        {
            (_nextEvent, _lap) = (0, _lap + 1);
        }

        return _nextEvent < events.Length && _lap * Duration + events[_nextEvent].Time <= Time ? events[_nextEvent++] : null;
    }
}
