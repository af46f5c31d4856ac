namespace Orvo.Game;

public partial class MonsterController
{
    private int _currentWaypointIdx;
    private bool _isWaypointArrive;

    public PatrolMonsterWaypointGroup[] PatrolWaypointGroups { get; private set; } = [];

    public ScoutMonsterWaypointGroup[] ScoutWaypointGroups { get; private set; } = [];

    public MonsterWaypointGroup? CurrentWaypointGroup { get; private set; }

    private void CollectRoutes()
    {
        PatrolWaypointGroups = [.. Scenes.FindAll<PatrolMonsterWaypointGroup>()];
        ScoutWaypointGroups = [.. Scenes.FindAll<ScoutMonsterWaypointGroup>()];
    }

    /// <summary>Any route that is switched on. One without waypoints counts as switched off.</summary>
    private void SetPatrolWaypointGroup()
    {
        var open = Array.FindAll(PatrolWaypointGroups, route => route.SwitchFlag && route.WaypointList.Count > 0);
        Follow(open.Length == 0 ? null : Rng.Pick(open));
    }

    /// <summary>The last route that touches the room he is in.</summary>
    private void SetScoutWaypointGroup()
    {
        var route = Array.FindLast(ScoutWaypointGroups, route => route.WaypointList.Any(IsInSameRoom));
        Follow(route);
        _isWaypointArrive = route != null && IsAt(route.WaypointList[0].Owner);
    }

    private void Follow(MonsterWaypointGroup? route) =>
        (CurrentWaypointGroup, _currentWaypointIdx, _isWaypointArrive) = (route, 0, false);

    /// <summary>A route that he still held would call him away when it is switched off.</summary>
    private void LeaveRoute() => Follow(null);

    private bool IsInSameRoom(Waypoint waypoint) => waypoint.PathManager == _pathCheckController.PathManager;

    private void PatrolMove()
    {
        // A switch cannot send him away while he is already vanishing, so he may have appeared on a closed route.
        if (CurrentWaypointGroup is PatrolMonsterWaypointGroup { SwitchFlag: false })
        {
            OnTeleport();
            return;
        }

        WaypointMove(PatrolSpeed, pause: StatePatrolIdle);
    }

    private void ScoutMove() => WaypointMove(_scoutSpeed, pause: StateScoutIdle);

    /// <summary>One frame along the route. A waypoint in another room is jumped to.</summary>
    private void WaypointMove(float speed, MonsterState? pause)
    {
        if (CurrentWaypointGroup?.WaypointList is not { } waypoints)
        {
            Log.Error("Killer _currentWaypointGroup is null");
            OnTeleport();
            return;
        }

        var waypoint = waypoints[_currentWaypointIdx];
        if (!_isWaypointArrive)
        {
            _isWaypointArrive = !IsInSameRoom(waypoint) || IsAt(waypoint.Owner);
            if (!_isWaypointArrive)
            {
                MoveToDestination(waypoint.Owner.Position, speed);
            }

            return;
        }

        if (!IsInSameRoom(waypoint))
        {
            PlaceAt(waypoint);
        }

        SetState(TryNextWaypoint(waypoints) ? pause : StateTeleport);
    }

    private int GetNextWaypointIndex() => _currentWaypointIdx + 1;

    private bool TryNextWaypoint(IReadOnlyList<MonsterWaypoint> waypoints)
    {
        if (GetNextWaypointIndex() >= waypoints.Count)
        {
            return false;
        }

        (_currentWaypointIdx, _isWaypointArrive) = (GetNextWaypointIndex(), false);
        return true;
    }
}
