namespace Orvo.Tools;

/// <summary>
/// Steps the legs in turn. A foot on the ground moves back at exactly the travelling speed, so it never slides.
/// </summary>
/// <param name="round">Seconds for one step of every leg.</param>
/// <param name="scale">The rig's scale: speed is given in the world's units.</param>
internal sealed class Gait(Gait.Style style, List<Limb> legs, float round, float scale, Figure figure) : Motion
{
    public override float Speed => style.Speed;

    public override IEnumerable<int> Feet => legs.Select(leg => leg.End);

    public override void Apply(float[] pose, Moment moment)
    {
        var stride = style.Speed / scale * moment.Period(round);
        for (var i = 0; i < legs.Count; i++)
        {
            var phase = (moment.Phase(round) + 1 - (float)i / legs.Count) % 1;
            var (place, angle) = phase < style.Contact
                ? Planted(phase / style.Contact, stride)
                : Swinging((phase - style.Contact) / (1 - style.Contact), stride);

            // The foot rolls over its heel and its toe, which are where a boot's would be under an ankle that high.
            var leg = legs[i];
            var (heel, toe) = Sole(figure.Bones[leg.End].Joint);
            var pivot = angle > 0 ? toe : heel;
            place += pivot - Vector2.Transform(pivot, Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));
            (pose[leg.X], pose[leg.Y], pose[leg.Angle]) = (place.X + style.Ahead, place.Y, angle);
            pose[leg.Weight] = pose[leg.Pinned] = pose[leg.AngleWeight] = 1;
        }
    }

    public override IEnumerable<SkeletonEvent> Events(Moment end) =>
        style.Event == "" ? [] : legs.SelectMany((_, i) => EveryRound(style.Event, (float)i / legs.Count, round, end));

    /// <summary>Where the heel and the toe of a boot lie under an ankle drawn at that place above the floor, from the ankle.</summary>
    public static (Vector2 Heel, Vector2 Toe) Sole(Vector2 ankle) =>
        (-ankle.Y * new Vector2(-0.5f, 1), -ankle.Y * new Vector2(1.3f, 1));

    private (Vector2 Place, float Angle) Planted(float t, float stride)
    {
        var (onHeel, onToe) = (MathF.Max(0, 1 - t / 0.2f), MathF.Max(0, (t - 0.55f) / 0.45f));
        return (new Vector2(stride * style.Contact * (0.5f - t), 0), style.Roll * (onToe * onToe - 0.45f * onHeel));
    }

    private (Vector2 Place, float Angle) Swinging(float t, float stride)
    {
        // It leaves the ground still drifting back, and is already drawn back again as it lands.
        var smooth = Maths.SmoothStep(t);
        var drift = -0.7f * stride * (1 - style.Contact) * t * (1 - t) * (1 - 2 * t)
            - style.Kick * MathF.Sin(MathF.Tau * t) * MathF.Sin(MathF.PI * t);
        var lift = MathF.Sin(MathF.PI * MathF.Pow(t, 0.75f));
        return (new Vector2(stride * style.Contact * (smooth - 0.5f) + drift, -style.Lift * lift * lift),
            style.Roll * (1 - 1.45f * smooth + 0.4f * lift * (1 - t)));
    }

    public sealed class Style
    {
        public float Speed { get; set; }

        /// <summary>The share of a round that each foot spends on the ground. Below a half it is a run.</summary>
        public float Contact { get; set; } = 0.58f;

        public float Lift { get; set; } = 16;

        /// <summary>How much further a foot flies back, and then forward, while it is in the air.</summary>
        public float Kick { get; set; }

        /// <summary>Degrees that the heel rises as the foot leaves the ground.</summary>
        public float Roll { get; set; } = 35;

        /// <summary>How far the middle of a step lies ahead of where the foot is drawn.</summary>
        public float Ahead { get; set; }

        public string[] Legs { get; set; } = ["legF", "legB"];

        public string Event { get; set; } = "Footstep";
    }
}
