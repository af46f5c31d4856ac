/*
 * Turns one rig's YAML into RigData, or null when it has no parts. Compile builds the figure,
 * works out its rest pose, bakes the animations and then the slots' pictures, in that order, since
 * animations start from the finished rest pose. Last it plays the result in a Skeleton to find the
 * bounds.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Builds a rig from its YAML and its sheets.</summary>
internal static class RigCompiler
{
    private const float DefaultSoftness = 24;
    /// <summary>
    /// All bits set, so it matches whichever skin bit is tested.
    /// </summary>
    private const int EverySkin = -1;

    /// <summary>None for a rig without art, which is only there to be extended.</summary>
    public static RigData? Compile(ImportContext context)
    {
        var files = new RigFiles(context);
        var source = RigSource.Read(context.ShownPath, files);
        if (source.Parts.Count == 0)
        {
            return null;
        }

        var figure = new Figure(source, files);
        var reader = new MotionReader(figure);
        var rest = figure.DrawnPose();
        // The rig's own source was added before those it embeds, so in reverse its rest lines come
        // last and override theirs.
        foreach (var (prefix, each) in figure.Sources.Reverse())
        {
            each.RestLines.ForEach(line => reader.Read(line, prefix).Apply(rest, default));
        }

        var baker = new AnimationBaker(figure, rest);
        var animations = new Dictionary<string, RigAnimation>();

        // Names that are spelt alike, as a figure's two facings are, share one set of curves.
        foreach (var twins in source.Animations.GroupBy(entry =>
            entry.Value is DataScalar line ? string.Join(' ', Notation.Words(line)) : entry.Key))
        {
            // A map is grouped by its own name and a line by its words, so "stroll: walk" joins
            // the map "walk". The map is then the one to read.
            var animation = baker.Bake(reader.Read(twins.FirstOrDefault(twin => twin.Value is DataMap, twins.First()).Value, ""));
            foreach (var twin in twins)
            {
                animations[twin.Key] = animation;
            }
        }

        // Moves the origin to zero, then scales and turns y over: at scale 0.5, a point 10 right
        // of and 20 below the origin lands on (5, -10).
        var placement = Matrix3x2.CreateTranslation(-source.Origin) * Matrix3x2.CreateScale(source.Scale, -source.Scale);
        // The rest pose goes through the baker so that limbs reach their targets, whose channels
        // are then cut off. Bounds stay empty until a Skeleton made from this data has been
        // measured.
        var data = new RigData(placement, figure.Bones, [.. figure.Slots.Select(slot => Bake(slot, source))], source.Skins,
            baker.Pose(new Layers([]), default)[..figure.PoseLength], animations, SKRect.Empty);
        // Starting from the skeleton at rest gives bounds even to a rig without animations.
        var reach = animations.DistinctBy(entry => entry.Value).Select(entry => Measure(data, entry.Key))
            .Aggregate(new Skeleton(data).Measure(), SKRect.Union);

        // Poses between those measured, and parts of other skins, reach a little further.
        return data with { Bounds = SKRect.Inflate(reach, reach.Width / 10, reach.Height / 10) };
    }

    /// <summary>What an animation covers from start to end.</summary>
    public static SKRect Measure(RigData data, string animation)
    {
        const int Looks = 12;
        var skeleton = new Skeleton(data);
        var entry = skeleton.Play(animation, loop: false);
        var covered = skeleton.Measure();
        // With the look before the loop this makes 13, the last of them at the end of the
        // animation.
        for (var i = 0; i < Looks; i++)
        {
            skeleton.Advance(entry.Duration / Looks);
            covered = SKRect.Union(covered, skeleton.Measure());
        }

        return covered;
    }

    private static RigSlot Bake(FigureSlot slot, RigSource host)
    {
        // The third skin gives 1 << 2 = 4. Bits count the host's skins only, so a skin of an
        // embedded rig adds 0, though its name must still be known there.
        int BitOf(string skin, RigPart part) => Array.IndexOf(slot.Source.Skins, skin) switch
        {
            < 0 => throw ContentException.Unknown(part.Place, "skin", skin, slot.Source.Skins),
            var index => slot.Source == host ? 1 << index : 0,
        };

        // Distinct matters because the bits are summed: the first skin named twice would give 1 +
        // 1 = 2, the second skin's bit.
        int SkinsOf(RigPart part) =>
            part.Words("skins") is { Length: > 0 } skins ? skins.Distinct().Sum(skin => BitOf(skin, part)) : EverySkin;

        var options = new BakeOptions("figure", Colours: slot.Source.Colours);
        // Softness and unlit hold for the whole slot and are read from its first part alone.
        var first = slot.Parts[0].Style;
        return new RigSlot(slot.Name, slot.Bones, first.Number("softness", DefaultSoftness), first.Own("unlit") is not null,
            [.. slot.Parts.Select(part => new RigPicture(
                slot.Variants.IndexOf(part.Variant), SkinsOf(part), SpriteBaker.Bake(part.Sheet, part.Id, options)))]);
    }
}
