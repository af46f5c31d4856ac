/*
 * Counts timers down by the delta given to Tick and calls back those that run out, while
 * timestamps come from Time.Elapsed. Disposing only marks a timer; Tick removes the marked ones
 * after its loop, so a callback may dispose timers without shifting the list.
 */
namespace Orvo.Engine;

/// <summary>Gives R3's time operators the scaled clock. A timer fires at most once a frame and never catches up.</summary>
internal sealed class ScaledTimers : TimeProvider
{
    private readonly List<Timer> _timers = [];

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Time.Elapsed * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => Time.Now.ToUniversalTime();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(callback, state);
        timer.Change(dueTime, period);
        _timers.Add(timer);
        return timer;
    }

    public void Tick(float delta)
    {
        // Timers created by a callback wait for the next Tick, and a delta of zero holds them all
        // still.
        for (int i = 0, count = _timers.Count; i < count && delta > 0; i++)
        {
            _timers[i].Advance(delta);
        }

        _timers.RemoveAll(static timer => timer.IsDisposed);
    }

    private sealed class Timer(TimerCallback callback, object? state) : ITimer
    {
        private double _left;
        private double _period;

        public bool IsDisposed { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // Infinity never runs out: a negative due time stops the timer, and a period of zero
            // or less makes it fire once.
            _left = dueTime < TimeSpan.Zero ? double.PositiveInfinity : dueTime.TotalSeconds;
            _period = period <= TimeSpan.Zero ? double.PositiveInfinity : period.TotalSeconds;
            return !IsDisposed;
        }

        public void Advance(float delta)
        {
            _left -= delta;
            if (_left <= 0 && !IsDisposed)
            {
                // Set before the callback, so that a Change made inside it holds.
                _left = Math.Max(_left + _period, 0);
                callback(state);
            }
        }

        public void Dispose() => IsDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
