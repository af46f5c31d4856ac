namespace Orvo.Game;

/// <summary>The stretch of a map that stands for one room. It runs along the rectangle's width.</summary>
public sealed class MapPathNavigator : Widget
{
    /// <summary>The name of the room's object.</summary>
    [SceneValue] public string PathName { get; private set; } = "";

    /// <summary>The cursor and the navigators must have parents that coincide.</summary>
    public Vector3 GetPlayerCursorImageLocalPosition()
    {
        if (InstanceManager.Instance.PlayerController is not { } player)
        {
            return Owner.Position;
        }

        if (player.PathCheckController.PathManager is not { } room)
        {
            return Vector3.Zero;
        }

        var walkable = room.RightMoveBlockBoxCollider.Owner.X - room.LeftMoveBlockBoxCollider.Owner.X;
        var along = (player.Owner.X - room.UnderbarBoxCollider.Owner.X) / walkable * Rect.Width;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Owner.LocalRotation));
        return Owner.LocalPosition + new Vector3(cos, sin, 0) * along;
    }
}
