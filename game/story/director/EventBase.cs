namespace Orvo.Game;

/// <summary>The plain event: a sound, a play-once mark, and objects that follow its switch.</summary>
public sealed class EventBase : OrvoEventNoneInteraction
{
    public override bool IsNoneInteraction => IsAutoPlay;
}
