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

    /// <summary>Where in the animation it is. Laps after the first leave out the lead-in.</summary>
    internal float TimeInLap => !Loop || Duration <= 0 || Time < Duration ? Time : Duration - LapLength + (Time - Duration) % LapLength;

    private float LapLength => Duration - (Animation?.LoopFrom ?? 0);

    /// <summary>For a figure that already stands where the lead-in would take it: starts the loop where it comes round to.</summary>
    public void SkipLeadIn()
    {
        if (Loop && Animation is { LoopFrom: > 0 } animation)
        {
            StartFrom(animation.LoopFrom);
        }
    }

    /// <summary>
    /// Goes on from a moment it would have reached by playing, as when a figure turns round mid-stride: the events up to and
    /// at that moment count as passed and are not reported. Only before it has played, and only forwards.
    /// </summary>
    public void StartFrom(float time)
    {
        if (Time > 0 || time <= 0)
        {
            return;
        }

        Time = time;
        while (TakeDueEvent() != null)
        {
        }
    }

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
        if (IsReplaced || Animation is not { Events: { Length: > 0 } events } animation)
        {
            return null;
        }

        if (_nextEvent == events.Length && Loop && Duration > 0)
        {
            // Each lap after the first comes round to the same place, and only the events from there on come again.
            var again = 0;
            while (again < events.Length && events[again].Time < animation.LoopFrom)
            {
                again++;
            }

            if (again == events.Length)
            {
                return null;
            }

            (_nextEvent, _lap) = (again, _lap + 1);
        }

        return _nextEvent < events.Length && _lap * LapLength + events[_nextEvent].Time <= Time ? events[_nextEvent++] : null;
    }
}
