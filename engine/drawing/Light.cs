namespace Orvo.Engine;

/// <summary>A pool of light around its object, or a cone from it. It turns and mirrors with it, but is not scaled.</summary>
public sealed class Light : Component
{
    [SceneValue] private Color _color = Color.White;

    /// <summary>At 1 the centre shows pictures in their own colours; up to 2 it outshines them.</summary>
    [SceneValue] private float _intensity = 1;

    /// <summary>Units from the centre at which the light has faded to nothing.</summary>
    [SceneValue] private float _range = 600;

    /// <summary>The cone's whole opening in degrees; 360 shines all round.</summary>
    [SceneValue] private float _angle = 360;

    /// <summary>Where the cone points, in degrees: 0 is right, 90 up, -90 down.</summary>
    [SceneValue] private float _direction;

    /// <summary>Height of the pool over its width: a lamp's patch on the floor is about 0.25.</summary>
    [SceneValue] private float _squash = 1;

    /// <summary>The share of the intensity that comes and goes: 0.15 for a flame, 1 for a dying tube.</summary>
    [SceneValue] private float _flicker;

    /// <summary>Changes of brightness a second.</summary>
    [SceneValue] private float _flickerSpeed = 9;

    private int _seed;

    public Color Color { get => _color; set => _color = value; }

    public float Intensity { get => _intensity; set => _intensity = value; }

    public float Range { get => _range; set => _range = value; }

    public float Angle { get => _angle; set => _angle = value; }

    public float Direction { get => _direction; set => _direction = value; }

    public float Flicker { get => _flicker; set => _flicker = value; }

    /// <summary>From a pool of radius 1 that points right, to the world.</summary>
    internal Matrix3x2 PoolToWorld
    {
        get
        {
            var world = Owner.WorldMatrix;
            var (right, up) = (Vector2.Normalize(new(world.M11, world.M12)), Vector2.Normalize(new(world.M21, world.M22)));
            return Matrix3x2.CreateRotation(float.DegreesToRadians(_direction))
                * Matrix3x2.CreateScale(_range, _range * _squash)
                * new Matrix3x2(right.X, right.Y, up.X, up.Y, world.M31, world.M32);
        }
    }

    protected override void OnCreate() => _seed = Scatter.SeedOf(Owner);

    internal float IntensityAt(float time)
    {
        if (_flicker <= 0)
        {
            return _intensity;
        }

        var dip = Scatter.Smooth(_seed, time * _flickerSpeed);
        return _intensity * (1 - _flicker * dip * dip);
    }
}
