namespace Orvo.Engine;

/// <summary>The layout of a pose, which is a flat row of numbers: five for each bone, then five for each slot.</summary>
public static class Channels
{
    public const int Stride = 5;

    // A bone's departure from the rest pose. Angles are in degrees.
    public const int X = 0, Y = 1, Angle = 2, ScaleX = 3, ScaleY = 4;

    // A slot's picture and tint.
    public const int Variant = 0, Red = 1, Green = 2, Blue = 3, Alpha = 4;

    public static int OfBone(int bone) => bone * Stride;

    public static int OfSlot(int slot, int boneCount) => (boneCount + slot) * Stride;

    /// <summary>Variants jump from one value to the next; every other channel glides.</summary>
    public static bool IsVariant(int channel, int boneCount) => channel >= boneCount * Stride && channel % Stride == Variant;

    /// <summary>What a bone does to a point of the rest pose, before its parents act. A share below 1 does part of it.</summary>
    public static Matrix3x2 Local(ReadOnlySpan<float> pose, int bone, Vector2 joint, float share = 1)
    {
        var values = pose.Slice(OfBone(bone), Stride);
        var scale = Vector2.Lerp(Vector2.One, new Vector2(values[ScaleX], values[ScaleY]), share);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(values[Angle] * share));
        var matrix = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, 0, 0);
        matrix.Translation = joint + new Vector2(values[X], values[Y]) * share - Vector2.Transform(joint, matrix);
        return matrix;
    }

    /// <summary>Fills in, for each bone, where it carries the points of the rest pose.</summary>
    public static void Solve(ReadOnlySpan<RigBone> bones, ReadOnlySpan<float> pose, Span<Matrix3x2> carried)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var local = Local(pose, i, bones[i].Joint);
            carried[i] = bones[i].Parent < 0 ? local : local * carried[bones[i].Parent];
        }
    }
}
