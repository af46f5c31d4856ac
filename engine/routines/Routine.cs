/*
 * Steps an iterator by hand. Each Resume checks whether the last wait is over and, if it is, lets
 * Advance step the innermost iterator on the stack until one yields something to wait for. An
 * iterator that ends is popped and the one below goes on in the same call; with the stack empty,
 * the routine is done. An exception from a step or a wait's condition is logged and ends the
 * routine.
 */
namespace Orvo.Engine;

/// <summary>A running iterator, with whatever it nests. Yield one to wait for its end.</summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _nesting = new(4);
    private IWaitable? _awaited;
    private Wait? _timer;
    private double _deadline;
    private long _earliestFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
        _nesting.Push(steps);
    }

    /// <summary>It has run to its end, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal IEnumerator Steps { get; }

    internal RoutinePhase Phase { get; private set; }

    private double TimerNow => _timer!.Unscaled ? Time.UnscaledElapsed : Time.Elapsed;

    public void Stop() => IsDone = true;

    /// <summary>Runs to the next wait, if the last one is over.</summary>
    internal void Resume()
    {
        try
        {
            if (IsWaitOver())
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private bool IsWaitOver()
    {
        if (_awaited != null)
        {
            return _awaited.IsDone;
        }

        // A fixed-step wait is over on the next Resume, since the scheduler makes that call in the
        // matching phase. A timed wait needs both a later frame and its deadline.
        return _timer == null ? Time.Frame >= _earliestFrame
            : Phase != RoutinePhase.Frame || (Time.Frame >= _earliestFrame && TimerNow >= _deadline);
    }

    private void Advance()
    {
        (_awaited, _timer, Phase) = (null, null, RoutinePhase.Frame);
        _earliestFrame = Time.Frame + 1;
        while (!IsDone)
        {
            var steps = _nesting.Peek();
            if (!steps.MoveNext())
            {
                _nesting.Pop();
                // Or-ed, so that a Stop made from inside the iterator is not undone.
                IsDone |= _nesting.Count == 0;
                continue;
            }

            switch (steps.Current)
            {
                case null:
                    return;
                case Wait wait:
                    (_timer, Phase) = (wait, wait.Phase);
                    // Read after _timer is set, because TimerNow picks the scaled or unscaled
                    // clock from it.
                    _deadline = TimerNow + wait.Duration;
                    return;
                case IWaitable { IsDone: true }:
                    break;
                case IWaitable waitable:
                    _awaited = waitable;
                    return;
                case IEnumerator nested:
                    _nesting.Push(nested);
                    break;
                case var other:
                    throw new InvalidOperationException($"A routine of {Owner} yielded a {other.GetType().Name}.");
            }
        }
    }
}
