/*
 * Stores an object's place relative to its parent and derives its place in the world on demand.
 * Setters only mark the cached world matrix stale, here and in the branch below; reading
 * WorldMatrix rebuilds it, asking the parent for its own matrix on the way up.
 */
namespace Orvo.Engine;

// The world is flat with y up. Depth is carried along but neither scaled nor turned.
public sealed partial class SceneObject
{
    private Matrix3x2 _worldMatrix;
    private bool _transformStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => SetTransformPart(ref field, value);
    }

    public Vector2 LocalScale
    {
        get;
        set => SetTransformPart(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get;
        set => SetTransformPart(ref field, value);
    }

    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, Depth);
        // Under an unturned parent at x 10 with scale 2, a world x of 14 is stored as a local x of
        // 2.
        set => LocalPosition = Parent == null ? value : new Vector3(Parent.ToLocal(value.XY()), value.Z - Parent.Depth);
    }

    /// <summary>The world x.</summary>
    public float X
    {
        get => WorldMatrix.M31;
        set => Position = Position with { X = value };
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            // SinCosPi takes its angle in half turns, so 90 degrees is passed as 0.5.
            var (sin, cos) = LocalRotation == 0 ? (0, 1) : float.SinCosPi(LocalRotation / 180);
            var scale = LocalScale;
            return new Matrix3x2(scale.X * cos, scale.X * sin, -scale.Y * sin, scale.Y * cos, LocalPosition.X, LocalPosition.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_transformStale)
            {
                // The order matters: the left matrix applies first, so a point goes through the
                // local transform and then the parent's.
                _worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _transformStale = false;
            }

            return _worldMatrix;
        }
    }

    private float Depth => LocalPosition.Z + (Parent?.Depth ?? 0);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>
    /// A matrix with a zero scale has no inverse, and every point then maps to the local origin.
    /// </summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void SetTransformPart<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            InvalidateTransform();
        }
    }

    private void InvalidateTransform()
    {
        // A stale object has only stale descendants, because rebuilding a child's matrix rebuilds
        // its parent's too. The walk can therefore stop here.
        if (_transformStale)
        {
            return;
        }

        _transformStale = true;
        foreach (var child in _children)
        {
            child.InvalidateTransform();
        }
    }
}
