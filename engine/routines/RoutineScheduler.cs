/*
 * Holds the running routines in the order they started and resumes those that wait for the given
 * phase. Stop only marks a routine, so a step may call it during a pass; the marked ones leave the
 * list when the pass ends.
 */
namespace Orvo.Engine;

internal enum RoutinePhase
{
    Frame,
    FixedStep,
}

/// <summary>Resumes every running routine, oldest first.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Owner.ActiveInHierarchy)
        {
            Log.Error($"A routine cannot start on {owner}: its object is not active.");
            routine.Stop();
            return routine;
        }

        // Added before its first step, so that the step can already stop it through its owner.
        _running.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Stops the owner's routine that runs <paramref name="steps"/>, or all of its routines.</summary>
    public void Stop(Component owner, IEnumerator? steps = null)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner && (steps == null || routine.Steps == steps))
            {
                routine.Stop();
            }
        }
    }

    public void Resume(RoutinePhase phase)
    {
        // The count is taken first: a routine started during the pass has already run its first
        // step.
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i] is { IsDone: false } routine && routine.Phase == phase)
            {
                routine.Resume();
            }
        }

        _running.RemoveAll(static routine => routine.IsDone);
    }
}
