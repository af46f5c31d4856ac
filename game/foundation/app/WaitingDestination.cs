namespace Orvo.Game;

/// <summary>A point off every floor, where the player and the killers wait while they are not on stage.</summary>
public sealed class WaitingDestination : Component
{
    public Vector3 Destination => Owner.Position;
}
