namespace Orvo.Game;

/// <summary>An actor's current state and its one routine. No routine runs on into the next state.</summary>
public sealed class StateMachine<TState>(Component owner) where TState : OrvoObjectState
{
    private readonly RoutineSlot _routine = new(owner);

    public TState? Current { get; private set; }

    public bool IsIn(TState? state) => state != null && Current == state;

    /// <summary>Asking for the current state does nothing.</summary>
    public void Enter(TState state)
    {
        if (Current == state)
        {
            return;
        }

        Run(null);
        Current?.End();
        Current = state;
        state.Begin();
    }

    /// <summary>Replaces the running routine; none only stops it.</summary>
    public void Run(IEnumerator? routine) => _routine.Run(routine);
}
