namespace Orvo.Game;

/// <summary>Runs at most one routine at a time, which outlives whoever started it.</summary>
public sealed class CoroutineController : Component
{
    private Routine? _routine;

    /// <summary>Stops the last routine and starts this one. None only stops.</summary>
    public void SetCoroutine(IEnumerator? routine)
    {
        _routine?.Stop();
        _routine = routine == null ? null : StartRoutine(routine);
    }
}
