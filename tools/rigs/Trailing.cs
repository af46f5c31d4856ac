namespace Orvo.Tools;

/// <summary>
/// Hair and cloth: the tip of each loose bone is a weight on a spring, which hangs, lags and streams in the wind.
/// </summary>
internal sealed class Trailing(Figure figure, float windSpeed)
{
    private const float Stiffness = 130;
    private const float Damping = 9;

    /// <summary>The speed at which a fully loose bone streams out at 45 degrees.</summary>
    private const float StrongWind = 650;

    private readonly Dictionary<int, (Vector2 Place, Vector2 Velocity)> _tips = [];

    /// <param name="progress">How far through the animation this is, which paces the flutter so that it loops.</param>
    public void Step(float[] pose, float seconds, float progress)
    {
        foreach (var (bone, looseness) in figure.Looseness)
        {
            var carried = figure.Carry(pose)[bone];
            var (joint, drawn) = (Vector2.Transform(figure.Bones[bone].Joint, carried), Drawn(bone));
            var posed = Vector2.TransformNormal(drawn, carried);
            if (posed.Length() < 1)
            {
                continue;
            }

            var handedness = MathF.Sign(carried.GetDeterminant());
            var hanging = Vector2.Normalize(drawn with { X = drawn.X * handedness }) * posed.Length();
            var flutter = 1 + 0.4f * MathF.Sin(progress * 4 * MathF.PI - bone * 1.3f);
            var wind = new Vector2(-posed.Length() * windSpeed / StrongWind * flutter, 0);
            var goal = joint + Vector2.Lerp(posed, hanging + wind, looseness * 0.9f);

            var (tip, velocity) = _tips.GetValueOrDefault(bone, (goal, Vector2.Zero));
            velocity += ((goal - tip) * Stiffness / MathF.Max(looseness, 0.2f) - velocity * Damping) * seconds;
            tip += velocity * seconds;
            _tips[bone] = (tip, velocity);

            var turn = MathF.IEEERemainder(Limb.DegreesOf(tip - joint) - Limb.DegreesOf(posed), 360);
            pose[Channels.OfBone(bone) + Channels.Angle] += Math.Clamp(turn, -100, 100) * handedness;
        }
    }

    /// <summary>From joint to tip: to its child, or on from a loose parent, or else straight down.</summary>
    private Vector2 Drawn(int bone)
    {
        var (_, parent, joint) = figure.Bones[bone];
        return Array.Find(figure.Bones, other => other.Parent == bone) is { } child ? child.Joint - joint
            : figure.Looseness.ContainsKey(parent) ? joint - figure.Bones[parent].Joint
            : new Vector2(0, 120);
    }
}
