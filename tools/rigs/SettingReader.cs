/*
 * Turns one word of a pose into a Setting, which is a list of channel numbers with the values to
 * put there. Read splits the word by Shape, looks for its name among the bones and limbs, and
 * picks a helper by the property, the value's first character and what was found. A helper answers
 * null when the word does not fit, and Read then either throws or, for an inherited pose, returns
 * a Setting that changes nothing.
 */
using System.Text.RegularExpressions;

namespace Orvo.Tools;

/// <summary>Reads the words of a pose that set something: "head=-5", "legF@40,0", "mouth=open", "hips.alpha=0".</summary>
internal sealed partial class SettingReader(Figure figure)
{
    public Setting Read(string word, DataNode at, string prefix)
    {
        var parts = Shape().Match(word).Groups;
        var (name, property, sign, value) = (prefix + parts[1].Value, parts[2].Value, parts[3].Value, parts[4].Value);
        var (bone, limb) = (figure.FindBone(name), figure.Limbs.Find(each => each.Name == name));
        var adds = sign == "+=";
        // The order of the cases matters. The first catches a word that Shape did not match, whose
        // groups are all empty, so value[0] further down has a character to read. A limb goes
        // before a bone of the same name.
        var values = property switch
        {
            _ when sign == "" => throw new ContentException(at, $"cannot read '{word}'"),
            "alpha" or "tint" => Tinting(name, bone, property == "alpha" ? null : Notation.Colour(value, at), value, at),
            "scale" => bone < 0 ? null : Scaling(bone, Notation.Numbers(value, at)),
            _ when char.IsLetter(value[0]) => Showing(name, value),
            _ when limb is not null => Reaching(limb, Notation.Numbers(value, at), sign),
            _ => bone < 0 ? null : Moving(bone, Notation.Numbers(value, at), adds),
        };

        // A rig with its own art need not draw every part and variant that the poses it inherits mention.
        var isInherited = at.File != figure.Sources[""].File;
        return values is not null || isInherited
            ? new Setting(values ?? [], adds)
            : throw new ContentException(at, $"'{word}' fits no bone, limb or part" + ContentException.Suggest(name,
                [.. figure.Bones.Select(each => each.Name), .. figure.Limbs.Select(each => each.Name),
                    .. figure.Slots.SelectMany(slot => slot.Variants.Select(variant => $"{slot.Name}={variant}"))]));
    }

    /// <summary>
    /// A single factor is both the first and the last, so "head.scale=2" sets both axes to 2.
    /// </summary>
    private static (int, float)[] Scaling(int bone, float[] factors) =>
        [(Channels.OfBone(bone) + Channels.ScaleX, factors[0]), (Channels.OfBone(bone) + Channels.ScaleY, factors[^1])];

    /// <summary>
    /// "legF@40,0" sets X to 40, Y to 0, and Weight and Pinned to 1; with "=" Pinned becomes 0.
    /// "+=" leaves the weights out, because the Setting would add to them as well. A third number
    /// is the angle of the end.
    /// </summary>
    private static (int, float)[]? Reaching(Limb limb, float[] numbers, string sign)
    {
        (int, float)[] takingHold = sign == "+=" ? [] : [(limb.Weight, 1), (limb.Pinned, sign == "@" ? 1 : 0)];
        (int, float)[] turningEnd = sign == "+=" ? [] : [(limb.AngleWeight, 1)];
        return numbers switch
        {
            [var x, var y] => [(limb.X, x), (limb.Y, y), .. takingHold],
            [var x, var y, var angle] => [(limb.X, x), (limb.Y, y), (limb.Angle, angle), .. takingHold, .. turningEnd],
            _ => null,
        };
    }

    /// <summary>
    /// One number is an angle, two are a shift and three are both. Only an angle that is set, not
    /// added, zeroes limb channels: the whole limb's for its upper bone, but just the angle and its
    /// weight for its end.
    /// </summary>
    private (int, float)[]? Moving(int bone, float[] numbers, bool adds)
    {
        var first = Channels.OfBone(bone);

        // Turning a limb's bone by hand lets go of the limb's target.
        var released = figure.Limbs.Where(_ => !adds).SelectMany(limb =>
            limb.Upper == bone ? Enumerable.Range(limb.First, Limb.ChannelCount)
            : limb.End == bone ? [limb.AngleWeight, limb.Angle]
            : []);
        return numbers switch
        {
            [var angle] => [(first + Channels.Angle, angle), .. released.Select(channel => (channel, 0f))],
            [var x, var y] => [(first + Channels.X, x), (first + Channels.Y, y)],
            [_, _, var angle] => [.. Moving(bone, numbers[..2], adds)!, .. Moving(bone, [angle], adds)!],
            _ => null,
        };
    }

    /// <summary>
    /// The channel holds the variant's index: with the variants "shut" and "open", "mouth=open"
    /// writes 1. "off" writes -1 unless a variant has that name, and "on" also finds the variant
    /// whose name is empty.
    /// </summary>
    private (int, float)[]? Showing(string name, string variant)
    {
        var slot = figure.Slots.FindIndex(each => each.Name == name);
        var index = slot < 0
            ? -1
            : figure.Slots[slot].Variants.FindIndex(each => each == variant || (each, variant) is ("", "on"));
        return slot >= 0 && (index >= 0 || variant == "off") ? [(ChannelOf(slot, Channels.Variant), index)] : null;
    }

    /// <summary>A bone stands for every part that it carries.</summary>
    private (int, float)[]? Tinting(string name, int bone, Color? tint, string alpha, DataNode at)
    {
        var slots = figure.Slots.Index()
            .Where(slot => slot.Item.Name == name || figure.Lineage(slot.Item.Bones[0]).Contains(bone));
        // Without a tint the product is null, which leads to the alpha branch. A tint is
        // multiplied by the slot's own, and its three values go to successive channels from Red
        // on.
        var values = slots.SelectMany(slot => tint * slot.Item.Tint is { } colour
            ? new[] { colour.R, colour.G, colour.B }.Select((value, i) => (ChannelOf(slot.Index, Channels.Red + i), value))
            : [(ChannelOf(slot.Index, Channels.Alpha), Notation.Numbers(alpha, at)[0])]).ToArray();
        // Null instead of an empty array lets Read see that the name matched no slot.
        return values.Length > 0 ? values : null;
    }

    private int ChannelOf(int slot, int offset) => Channels.OfSlot(slot, figure.Bones.Length) + offset;

    /// <summary>
    /// The name is matched lazily, so that in "hips.alpha=0" the ending becomes the property and
    /// not part of the name, which may itself contain dots.
    /// </summary>
    [GeneratedRegex(@"^([\w.]+?)(?:\.(scale|alpha|tint))?(\+=|=|@)(.+)$")]
    private static partial Regex Shape();
}
