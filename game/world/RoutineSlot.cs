namespace Orvo.Game;

/// <summary>Runs at most one routine at a time on a component.</summary>
public sealed class RoutineSlot(Component owner)
{
    private IEnumerator? _running;

    /// <summary>Replaces the running routine; none only stops it.</summary>
    public void Run(IEnumerator? routine)
    {
        if (_running != null)
        {
            owner.StopRoutine(_running);
        }

        _running = routine;
        if (routine != null)
        {
            owner.StartRoutine(routine);
        }
    }
}
