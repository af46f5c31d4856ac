namespace Orvo.Engine;

/// <summary>A character's body. Moving it is a sweep that walls stop; setting its object's position is not.</summary>
public sealed class CharacterMover : Collider
{
    [SceneValue] public float Height { get; set; } = 200;

    [SceneValue] public float Radius { get; set; } = 50;

    private float _pace;
    private float _velocity;
    private long _paceFrame = -1;

    protected override Vector2 LocalSize => new(Radius * 2, Height);

    /// <summary>How fast it was sent along x in this frame, walls or not; 0 if it was not. A skeleton steps to it.</summary>
    public float Pace => _paceFrame == Time.Frame ? _pace : 0;

    /// <summary>
    /// How fast it was sent along x, positive to the right, in this frame or, for whoever looks before it has moved in this
    /// one, in the last; 0 if it was not.
    /// </summary>
    public float RecentVelocity => _paceFrame >= Time.Frame - 1 ? _velocity : 0;

    /// <summary>Moves along x as far as the walls allow, and gives the distance moved. Movers pass through each other.</summary>
    public float Move(float distance)
    {
        if (Time.Delta > 0)
        {
            var isSameFrame = _paceFrame == Time.Frame;
            _pace = (isSameFrame ? _pace : 0) + Math.Abs(distance) / Time.Delta;
            _velocity = (isSameFrame ? _velocity : 0) + distance / Time.Delta;
            _paceFrame = Time.Frame;
        }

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
