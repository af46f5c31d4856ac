namespace Orvo.Game;

/// <summary>Moves a character along its floor. End walls stop it; another room is reached only by being placed there.</summary>
public class OrvoCharacterController : Component
{
    /// <summary>A walk that is nearer to its goal than this has arrived.</summary>
    public const float MoveScope = 30;

    public enum EDirection
    {
        Right,
        Left,
    }

    public CharacterMover CharacterController => field ??= Owner.Require<CharacterMover>();

    /// <summary>One frame's move.</summary>
    public virtual void Move(EDirection direction, float speed) =>
        CharacterController.Move((direction == EDirection.Left ? -speed : speed) * Time.Delta);

    /// <summary>One frame's move, which never passes the destination.</summary>
    public virtual void MoveToDestination(Vector3 destination, float speed)
    {
        var distance = destination.X - Owner.X;
        var step = Math.Sign(distance) * speed * Time.Delta;
        CharacterController.Move(Math.Abs(distance) < Math.Abs(step) ? distance : step);
    }

    public void PlaceAt(Waypoint waypoint) => Owner.Position = waypoint.GetMovePosition(this);

    /// <summary>Puts the character at the scene's waiting point, which is off every floor.</summary>
    public void Park() => Owner.Position = InstanceManager.Instance.WaitingDestination!.Destination;

    public bool IsAt(SceneObject place) => Math.Abs(place.X - Owner.X) < MoveScope;
}
