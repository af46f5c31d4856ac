namespace Orvo.Tools;

/// <summary>A slot before its pictures are baked.</summary>
/// <param name="Tint">Its own tint, which any other is laid over.</param>
internal sealed record FigureSlot(string Name, int[] Bones, Color Tint, List<RigPart> Parts, RigSource Source)
{
    /// <summary>A variant's number is its place here.</summary>
    public List<string> Variants { get; } = [.. Parts.Select(part => part.Variant).Distinct()];
}

/// <summary>
/// The bones, slots and limbs of a rig and of the rigs that it embeds, whose names get a prefix: "captor.head".
/// </summary>
internal sealed class Figure
{
    public Figure(RigSource source, RigFiles files)
    {
        Slots.AddRange(Add(source, ""));
        foreach (var (name, node) in source.Embeds)
        {
            var embed = node.AsMap().Allow("rig", "front");
            var guest = Add(RigSource.Read(files.FindRig(embed.Require("rig")), files), name + ".");
            var front = (embed["front"]?.As<string[]>() ?? []).Select(part => guest.Find(slot => slot.Name == $"{name}.{part}")
                ?? throw new ContentException(node, $"'{name}' has no part '{part}'")).ToList();
            Slots.InsertRange(0, guest.Except(front));
            Slots.AddRange(front);
        }

        Limbs = [.. Limbs.Select((limb, i) => limb with { First = PoseLength + i * Limb.ChannelCount })];
    }

    /// <summary>The rig and those it embeds, by their prefixes.</summary>
    public Dictionary<string, RigSource> Sources { get; } = [];

    public RigBone[] Bones { get; private set; } = [];

    /// <summary>How freely each trailing bone swings, up to 1.</summary>
    public SortedDictionary<int, float> Looseness { get; } = [];

    public List<FigureSlot> Slots { get; } = [];

    public List<Limb> Limbs { get; } = [];

    /// <summary>How many channels a built pose has. While it is worked out, the limbs' targets follow them.</summary>
    public int PoseLength => Channels.OfSlot(Slots.Count, Bones.Length);

    public int FindBone(string name) => Array.FindIndex(Bones, bone => bone.Name == name);

    /// <summary>The bone, its parent, and so on up to its root.</summary>
    public IEnumerable<int> Lineage(int bone) => bone < 0 ? [] : Lineage(Bones[bone].Parent).Prepend(bone);

    public Matrix3x2[] Carry(float[] pose)
    {
        var carried = new Matrix3x2[Bones.Length];
        Channels.Solve(Bones, pose, carried);
        return carried;
    }

    /// <summary>The figure as it is drawn.</summary>
    public float[] DrawnPose() =>
    [
        .. Bones.SelectMany(_ => new float[] { 0, 0, 0, 1, 1 }),
        .. Slots.SelectMany(slot => new[] { slot.Variants.IndexOf(""), slot.Tint.R, slot.Tint.G, slot.Tint.B, 1 }),
        .. new float[Limbs.Count * Limb.ChannelCount],
    ];

    private List<FigureSlot> Add(RigSource source, string prefix)
    {
        Sources[prefix] = source;
        AddBones(source, prefix);
        AddLimbs(source, prefix);
        return [.. source.Parts.GroupBy(part => part.Slot, (name, parts) =>
        {
            var first = parts.First();
            var tint = first.Style.Own("tint") is { } text ? Notation.Colour(text, first.Place) : Color.White;
            var bones = Chain(prefix, first.Words("bone") is { Length: > 0 } named ? named : [name], first.Place);
            return new FigureSlot(prefix + name, bones, tint, [.. parts], source);
        })];
    }

    private void AddBones(RigSource source, string prefix)
    {
        foreach (var (name, node) in source.Bones)
        {
            var words = Notation.Words(node).ToList();
            if (words is [.., var last] && last.StartsWith("trail"))
            {
                Looseness[Bones.Length] = last.Split('=') is [_, var amount] ? Notation.Numbers(amount, node)[0] : 1;
                words.Remove(last);
            }

            if (words.Count is not (1 or 2) || Notation.Numbers(words[^1], node) is not [var x, var y])
            {
                throw new ContentException(node, "a bone is written \"parent x,y\", with \"trail\" after it if it hangs loose");
            }

            var parent = words.Count == 2 ? Bone(prefix, words[0], node) : -1;
            Bones = [.. Bones, new RigBone(prefix + name, parent, new Vector2(x, y))];
        }
    }

    private void AddLimbs(RigSource source, string prefix)
    {
        foreach (var (name, node) in source.Limbs)
        {
            if (Notation.Words(node) is not [var upper, var lower, var end, var bend and ("left" or "right")])
            {
                throw new ContentException(node, "a limb is three bones and the side it bends to: \"thigh shin foot right\"");
            }

            var chain = Chain(prefix, [upper, lower, end], node);
            Limbs.Add(new Limb(prefix + name, chain[0], chain[1], chain[2], bend == "left" ? 1 : -1));
        }
    }

    private int Bone(string prefix, string name, DataNode at) => FindBone(prefix + name) is var bone and >= 0
        ? bone
        : throw ContentException.Unknown(at, "bone", prefix + name, Bones.Select(known => known.Name));

    /// <summary>Bones that each hang from the one before.</summary>
    private int[] Chain(string prefix, string[] names, DataNode at)
    {
        var chain = Array.ConvertAll(names, name => Bone(prefix, name, at));
        return chain.Skip(1).Select(bone => Bones[bone].Parent).SequenceEqual(chain[..^1])
            ? chain
            : throw new ContentException(at, "each of these bones must be the parent of the next");
    }
}
