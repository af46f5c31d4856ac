namespace Orvo.Game;

/// <summary>A named place on the floor of a room.</summary>
public abstract class Waypoint : Component
{
    public PathManager? PathManager => field ??= Owner.GetInParent<PathManager>();

    /// <summary>Where to put the character so that it stands on the floor here.</summary>
    public Vector3 GetMovePosition(OrvoCharacterController? character)
    {
        if (character == null || PathManager == null)
        {
            return Owner.Position;
        }

        var body = character.CharacterController;
        return Owner.Position with { Y = PathManager.UnderbarBoxCollider.Owner.Position.Y + body.Height / 2 - body.Center.Y };
    }
}

/// <summary>Where doors, scripts and the start of a scene put the player.</summary>
public sealed class PlayerWaypoint : Waypoint;

/// <summary>A point of a killer's route, or one that the gym's killer paces between.</summary>
public class MonsterWaypoint : Waypoint;

public sealed class PatrolMonsterWaypoint : MonsterWaypoint;

public sealed class ScoutMonsterWaypoint : MonsterWaypoint;

/// <summary>A limit that the stalker does not pass.</summary>
public sealed class RoamingTrapWaypoint : Waypoint;
