namespace Orvo.Game;

/// <summary>An event that can auto-play within one call, so that the player does not break stride.</summary>
public abstract class OrvoEventNoneInteraction : OrvoEvent
{
    public abstract bool IsNoneInteraction { get; }

    public void EventAction()
    {
        BeginRun();
        EventActionProcess();
        FinishRun();
    }

    protected virtual void EventActionProcess()
    {
    }
}
