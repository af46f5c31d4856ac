namespace Orvo.Game;

/// <summary>Nothing but the hold ring, a sound and a play-once mark.</summary>
public sealed class EventCharging : OrvoEvent;
