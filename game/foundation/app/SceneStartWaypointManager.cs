namespace Orvo.Game;

/// <summary>The places where the player can enter a scene, by number.</summary>
public sealed class SceneStartWaypointManager : Component
{
    [SceneValue] private PlayerWaypoint[] _playerWaypoints = [];

    public PlayerWaypoint? GetPlayerWaypoint(int idx) => _playerWaypoints.ElementAtOrDefault(idx);
}
