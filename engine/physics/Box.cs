/*
 * Keeps only two corners and derives centre and size from them. Transformed moves the centre and
 * adds up the absolute axis vectors scaled by the size, so a 100 by 20 box turned a quarter comes
 * out 20 by 100.
 */
namespace Orvo.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>Touching counts.</summary>
    public bool Overlaps(in Box other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>
    /// A point is tested as a box without size, so one on the edge is inside.
    /// </summary>
    public bool Contains(Vector2 point) => Overlaps(new Box(point, point));

    /// <summary>The smallest box that holds this one after the transform.</summary>
    public Box Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Size.X + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Size.Y);
}
