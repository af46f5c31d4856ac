namespace Orvo.Game;

/// <summary>A route of the killer's. It stands outside what a room hides; its waypoints are inside rooms.</summary>
public abstract class MonsterWaypointGroup : Component
{
    public IReadOnlyList<MonsterWaypoint> WaypointList => field ??= CreateWaypointList();

    protected abstract List<MonsterWaypoint> CreateWaypointList();
}

/// <summary>He appears at the first waypoint, pauses at each, and vanishes at the last.</summary>
public sealed class PatrolMonsterWaypointGroup : MonsterWaypointGroup
{
    [SceneValue] private List<PatrolMonsterWaypoint> _patrolWaypointList = [];

    [SceneValue] public string SwitchID { get; private set; } = "";

    [SceneValue] public bool SwitchFlag { get; set; } = true;

    protected override List<MonsterWaypoint> CreateWaypointList() => [.. _patrolWaypointList];
}

/// <summary>Where he searches after losing the player in one of the rooms that the route touches.</summary>
public sealed class ScoutMonsterWaypointGroup : MonsterWaypointGroup
{
    [SceneValue] private List<ScoutMonsterWaypoint> _scoutWaypointList = [];

    protected override List<MonsterWaypoint> CreateWaypointList() => [.. _scoutWaypointList];
}
