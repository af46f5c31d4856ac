namespace Orvo.Tools;

/// <summary>Two bones that bend so that a third lands on a target: a leg with its foot, an arm with its hand.</summary>
/// <param name="Bend">1 if the middle joint bends as an elbow does in a figure facing right; -1 for a knee.</param>
/// <param name="First">Where its channels begin in a pose.</param>
internal sealed record Limb(string Name, int Upper, int Lower, int End, int Bend, int First = 0)
{
    public const int ChannelCount = 6;

    // Each value is kept multiplied by its weight, so that a blend between a free limb and a reaching one has a sound target.
    public int Weight => First;

    public int X => First + 1;

    public int Y => First + 2;

    /// <summary>1 if the target stays put whatever the body does, 0 if it goes with the bone that the limb hangs from.</summary>
    public int Pinned => First + 3;

    public int AngleWeight => First + 4;

    public int Angle => First + 5;

    public void Reach(Figure figure, float[] pose)
    {
        var lineage = figure.Lineage(End).ToArray();
        if (pose[Weight] > 0.001f && lineage.Length > 3)
        {
            var carried = figure.Carry(pose);
            var target = figure.Bones[End].Joint + new Vector2(pose[X], pose[Y]) / pose[Weight];
            if (Matrix3x2.Invert(carried[lineage[3]], out var toParent))
            {
                var pinned = Vector2.Transform(target, carried[lineage[^1]] * toParent);
                BendTo(Vector2.Lerp(target, pinned, pose[Pinned] / pose[Weight]), figure.Bones, pose);
            }
        }

        var inherited = lineage[1..^1].Sum(bone => pose[AngleOf(bone)]);
        pose[AngleOf(End)] = pose[AngleOf(End)] * (1 - pose[AngleWeight]) + pose[Angle] - inherited * pose[AngleWeight];
    }

    public static float DegreesOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    private static int AngleOf(int bone) => Channels.OfBone(bone) + Channels.Angle;

    /// <summary>The corner of a triangle between two sides, given the third. What is out of reach is pointed at.</summary>
    private static float Corner(float a, float b, float opposite) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1)));

    private void BendTo(Vector2 target, RigBone[] bones, float[] pose)
    {
        var (upper, lower) = (bones[Lower].Joint - bones[Upper].Joint, bones[End].Joint - bones[Lower].Joint);
        var reach = target - bones[Upper].Joint - new Vector2(pose.AsSpan(Channels.OfBone(Upper)));
        var distance = MathF.Max(reach.Length(), 0.01f);
        var upperAngle = DegreesOf(reach) + Bend * Corner(upper.Length(), distance, lower.Length()) - DegreesOf(upper);
        var lowerAngle = -Bend * (180 - Corner(upper.Length(), lower.Length(), distance))
            - MathF.IEEERemainder(DegreesOf(lower) - DegreesOf(upper), 360);

        // An arm swings much further forwards and up than back, so the turn's seam lies behind the shoulder.
        upperAngle = MathF.IEEERemainder(upperAngle + 60, 360) - 60;
        pose[AngleOf(Upper)] = float.Lerp(pose[AngleOf(Upper)], upperAngle, pose[Weight]);
        pose[AngleOf(Lower)] = float.Lerp(pose[AngleOf(Lower)], lowerAngle, pose[Weight]);
    }
}
