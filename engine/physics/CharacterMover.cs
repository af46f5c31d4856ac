namespace Orvo.Engine;

/// <summary>A character's body. Moving it is a sweep that walls stop; setting its object's position is not.</summary>
public sealed class CharacterMover : Collider
{
    [SceneValue] public float Height { get; set; } = 200;

    [SceneValue] public float Radius { get; set; } = 50;

    protected override Vector2 LocalSize => new(Radius * 2, Height);

    /// <summary>Moves along x as far as the walls allow, and gives the distance moved. Movers pass through each other.</summary>
    public float Move(float distance)
    {
        var body = Bounds;
        var room = Math.Abs(distance);
        foreach (var collider in Runtime.Current.Active<Collider>())
        {
            if (collider is not BoxCollider { IsTrigger: false } || collider.Owner.IsUnder(Owner))
            {
                continue;
            }

            // Measured from the body's middle, so that a body placed partly in a wall can leave it but not go deeper.
            var wall = collider.Bounds;
            var ahead = distance > 0 ? wall.Min.X - body.Center.X : body.Center.X - wall.Max.X;
            if (ahead >= 0 && wall.Min.Y < body.Max.Y && body.Min.Y < wall.Max.Y)
            {
                room = Math.Clamp(ahead - body.Size.X / 2, 0, room);
            }
        }

        var moved = MathF.CopySign(room, distance);
        Owner.X += moved;
        return moved;
    }
}
