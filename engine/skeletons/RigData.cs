using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A joint. Bones lie in drawing space (y down, angles clockwise) and come after their parents.</summary>
/// <param name="Parent">The parent's index, or -1.</param>
/// <param name="Joint">Where the bone turns, in the rest pose.</param>
public sealed record RigBone(string Name, int Parent, Vector2 Joint);

/// <summary>One thing that a slot can show.</summary>
/// <param name="Variant">The value of the slot's variant channel that shows it.</param>
/// <param name="Skins">One bit for each skin that has it.</param>
/// <param name="Baked">A baked sprite, lying where it is in the rest pose.</param>
public sealed record RigPicture(int Variant, int Skins, byte[] Baked)
{
    public Sprite Sprite { get; } = SharedParts.Of(Baked);

    internal BendMesh? Mesh { get; set; }
}

/// <summary>A place in the drawing order, carried by one bone or bent along a chain of them.</summary>
/// <param name="Softness">How far to each side of a joint the bend is spread.</param>
public sealed record RigSlot(string Name, int[] Bones, float Softness, bool Unlit, RigPicture[] Pictures)
{
    /// <summary>
    /// Of a figure that this one carries within it. Its name is that figure's, after the name it is carried by: "captor.head".
    /// A slot of the figure's own is named after a piece of its drawing, which never has a dot.
    /// </summary>
    public bool IsBorrowed => Name.Contains('.', StringComparison.Ordinal);
}

/// <summary>Everything in a built rig.</summary>
/// <param name="Placement">From drawing space to the owner's space, whose y is up.</param>
/// <param name="Rest">The pose without an animation; see <see cref="Channels"/>.</param>
/// <param name="Animations">By name. Several names may share one animation.</param>
/// <param name="Bounds">What any pose may cover, in the owner's space.</param>
public sealed record RigData(
    Matrix3x2 Placement, RigBone[] Bones, RigSlot[] Slots, string[] Skins, float[] Rest,
    Dictionary<string, RigAnimation> Animations, SKRect Bounds)
{
    public static RigData FromBytes(byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes));
        var placement = r.ReadFloats();
        var bones = r.ReadList(() => new RigBone(r.ReadString(), r.ReadInt32(), new Vector2(r.ReadFloats())));
        var slots = r.ReadList(() => new RigSlot(r.ReadString(), r.ReadList(r.ReadInt32), r.ReadSingle(), r.ReadBoolean(),
            r.ReadList(() => new RigPicture(r.ReadInt32(), r.ReadInt32(), r.ReadCountedBytes()))));
        var (skins, rest, bounds) = (r.ReadList(r.ReadString), r.ReadFloats(), r.ReadFloats());
        var distinct = r.ReadList(() => new RigAnimation(r.ReadSingle(), r.ReadList(r.ReadFloats),
            r.ReadList(() => new SkeletonEvent(r.ReadString(), r.ReadSingle())), r.ReadSingle(), r.ReadList(r.ReadInt32), r.ReadSingle()));
        var named = r.ReadList(() => KeyValuePair.Create(r.ReadString(), distinct[r.ReadInt32()]));
        return new RigData(new Matrix3x2(placement[0], 0, 0, placement[1], placement[2], placement[3]),
            bones, slots, skins, rest, new(named), new SKRect(bounds[0], bounds[1], bounds[2], bounds[3])).Checked();
    }

    /// <summary>Refuses what would fail only as a frame is drawn: indices that lead nowhere, curves for no channel.</summary>
    private RigData Checked()
    {
        var channels = (Bones.Length + Slots.Length) * Channels.Stride;
        var isSound = Rest.Length == channels
            && Bones.Index().All(each => each.Item.Parent >= -1 && each.Item.Parent < each.Index)
            && Slots.All(slot => slot.Bones.Length > 0 && slot.Bones.All(bone => bone >= 0 && bone < Bones.Length))
            && Animations.Values.All(animation => float.IsFinite(animation.Duration)
                && animation.LoopFrom >= 0 && (animation.LoopFrom == 0 || animation.LoopFrom < animation.Duration)
                && animation.Curves.Length <= channels && animation.Curves.All(keys => keys.Length > 0));
        return isSound ? this : throw new InvalidDataException("The rig's parts do not fit together.");
    }

    public byte[] ToBytes()
    {
        var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.WriteFloats(Placement.M11, Placement.M22, Placement.M31, Placement.M32);
        w.WriteList(Bones, bone =>
        {
            w.Write(bone.Name);
            w.Write(bone.Parent);
            w.WriteFloats(bone.Joint.X, bone.Joint.Y);
        });
        w.WriteList(Slots, slot => WriteSlot(w, slot));
        w.WriteList(Skins, w.Write);
        w.WriteFloats(Rest);
        w.WriteFloats(Bounds.Left, Bounds.Top, Bounds.Right, Bounds.Bottom);
        var distinct = Animations.Values.Distinct().ToList();
        w.WriteList(distinct, animation => WriteAnimation(w, animation));
        w.WriteList(Animations, pair =>
        {
            w.Write(pair.Key);
            w.Write(distinct.IndexOf(pair.Value));
        });
        return stream.ToArray();
    }

    private static void WriteSlot(BinaryWriter w, RigSlot slot)
    {
        w.Write(slot.Name);
        w.WriteList(slot.Bones, w.Write);
        w.Write(slot.Softness);
        w.Write(slot.Unlit);
        w.WriteList(slot.Pictures, picture =>
        {
            w.Write(picture.Variant);
            w.Write(picture.Skins);
            w.Write(picture.Baked.Length);
            w.Write(picture.Baked);
        });
    }

    private static void WriteAnimation(BinaryWriter w, RigAnimation animation)
    {
        w.Write(animation.Duration);
        w.WriteList(animation.Curves, curve => w.WriteFloats(curve));
        w.WriteList(animation.Events, happening =>
        {
            w.Write(happening.Name);
            w.Write(happening.Time);
        });
        w.Write(animation.Pace);
        w.WriteList(animation.Feet, w.Write);
        w.Write(animation.LoopFrom);
    }
}
