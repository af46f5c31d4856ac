/*
 * Turns the YAML of poses and animations into Motion objects. Read is the way in: a map goes to
 * ReadTimed, which builds a timeline with optional gait and waves, and anything else is split into
 * words for ReadLine. Words that name other poses come back to Read through ReadNamed, so motions
 * nest to whatever depth the YAML does. The prefix travels along, so that names inside an embedded
 * rig's pose are looked up in that rig.
 */
namespace Orvo.Tools;

/// <summary>
/// Reads a rig's poses and animations. A prefix says whose they are: "" for the rig's own, or an embedded rig's.
/// </summary>
internal sealed class MotionReader(Figure figure)
{
    private const string EventWord = "event=";

    private readonly SettingReader _settings = new(figure);
    /// <summary>
    /// Nodes whose reading has begun but not ended. Read takes each out again afterwards, so a line
    /// may use one pose twice, but a pose cannot contain itself.
    /// </summary>
    private readonly HashSet<DataNode> _open = [];

    public Motion Read(DataNode node, string prefix)
    {
        if (!_open.Add(node))
        {
            throw new ContentException(node, "this pose is made of itself");
        }

        var motion = node is DataMap map ? ReadTimed(map, prefix) : ReadLine(Notation.Words(node), node, prefix);
        _open.Remove(node);
        return motion;
    }

    private Layers ReadLine(IEnumerable<string> words, DataNode at, string prefix) => new([.. words.Select(word =>
        word.IndexOfAny(['=', '@']) >= 0 ? _settings.Read(word, at, prefix) : ReadNamed(prefix + word, at))]);

    /// <summary>
    /// Splits after the last dot: "captor.walk" is "walk" in the source "captor.", and a name
    /// without a dot has the prefix "". A pose wins over an animation of the same name.
    /// </summary>
    private Motion ReadNamed(string name, DataNode at)
    {
        var prefix = name[..(name.LastIndexOf('.') + 1)];
        var source = figure.Sources.GetValueOrDefault(prefix);
        return Read(source?.Poses[name[prefix.Length..]] ?? source?.Animations[name[prefix.Length..]]
            ?? throw ContentException.Unknown(at, "pose", name, source?.Poses.Keys.Select(key => prefix + key) ?? []), prefix);
    }

    private Layers ReadTimed(DataMap map, string prefix)
    {
        map.Allow([.. map.Keys.Where(IsTime), "pose", "time", "gait", "wave", "loop"]);
        var keys = ReadKeys(map, prefix);
        var cycle = map["time"]?.AsFloat() ?? 0;
        // With a time of 2, a key at 2 or later is refused. Without one, the last key must lie
        // past 0, as nothing else gives a length.
        if (cycle > 0 ? keys.Exists(key => key.Time >= cycle) : keys is [] or [{ Time: 0 }])
        {
            throw new ContentException(map, "give either a time, with any keys before it, or keys that run past 0");
        }

        var loopFrom = map["loop"]?.AsFloat() ?? 0;
        // The check above guarantees a key here when there is no time, so keys[^1] exists.
        if (loopFrom != 0 && (cycle > 0 || loopFrom < 0 || loopFrom >= keys[^1].Time))
        {
            throw new ContentException(map["loop"]!, "a loop comes round to a time between the first key and the last, of keys without a time");
        }

        var timeline = new Timeline(keys, cycle, figure, loopFrom);
        // The base pose goes first, then the keys, then gait and waves, which both take their
        // length from the timeline.
        List<Motion> layers = map["pose"] is { } under ? [Read(under, prefix), timeline] : [timeline];
        if (map["gait"] is { } gait)
        {
            var style = gait.As<Gait.Style>();
            var legs = style.Legs.Select(name => figure.Limbs.Find(limb => limb.Name == prefix + name)
                ?? throw ContentException.Unknown(gait, "limb", name, figure.Limbs.Select(limb => limb.Name)));
            layers.Add(new Gait(style, [.. legs], timeline.Length, figure.Sources[""].Scale, figure));
        }

        if (map["wave"] is { } waves)
        {
            layers.AddRange(Notation.Words(waves).Select(word => ReadWave(word, waves, prefix, timeline.Length)));
        }

        return new Layers(layers, timeline);
    }

    private static bool IsTime(string key) => key is [>= '0' and <= '9', ..];

    private List<Timeline.Key> ReadKeys(DataMap map, string prefix)
    {
        var keys = new List<Timeline.Key>();
        string[] previous = [];
        foreach (var (name, line) in map.Where(entry => IsTime(entry.Key)))
        {
            var head = name.Split(' ', 2);
            var time = Notation.Numbers(head[0], line)[0];
            if (keys.Count > 0 && time <= keys[^1].Time)
            {
                throw new ContentException(line, "keys must be in order of time");
            }

            // ".." repeats the words of the key before, without its events, as only the other
            // words are kept in previous. After "stand event=step", the line ".. torso=3" reads
            // "stand torso=3". ToLookup runs at once, so previous can be replaced on the next
            // line.
            var words = Notation.Words(line).SelectMany(word => word == ".." ? previous : [word]).ToLookup(IsEvent);
            previous = [.. words[false]];
            var easing = head is [_, var ease] ? new DataScalar(ease, line).As<Ease>() : default;
            keys.Add(new Timeline.Key(time, easing, ReadLine(previous, line, prefix),
                [.. words[true].Select(word => word[EventWord.Length..])]));
        }

        return keys;
    }

    private static bool IsEvent(string word) => word.StartsWith(EventWord);

    /// <summary>"torso=3*2~0.25": three degrees each way, twice a round, a quarter of a swing late.</summary>
    private Wave ReadWave(string word, DataNode at, string prefix, float round)
    {
        // Cuts the mark and its number off the end of word, which the caller goes on using.
        float Take(char mark, float fallback)
        {
            var pieces = word.Split(mark, 2);
            word = pieces[0];
            return pieces is [_, var number] ? Notation.Numbers(number, at)[0] : fallback;
        }

        // The delay must come off first: "torso=3*2~0.25" leaves "torso=3*2", then "torso=3". The
        // other way round, "2~0.25" would be read as a number.
        var (delay, swings) = (Take('~', 0), Take('*', 1));
        return new Wave(_settings.Read(word.Replace("=", "+="), at, prefix), round, swings, delay);
    }
}
