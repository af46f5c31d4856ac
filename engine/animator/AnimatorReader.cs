/*
 * Turns an animator's content map into states ready to play. Read makes the states by name, then
 * fills each one: ReadTrack finds the object and its channel and reads the keys through ReadKey,
 * and ReadEvents binds method names to delegates. Names are resolved here, so an unknown state,
 * object or method throws before the animator plays.
 */
using System.Reflection;
using static Orvo.Engine.AnimatorTrack;

namespace Orvo.Engine;

/// <summary>Reads an animator's states and ties them to the objects and methods they name.</summary>
internal sealed class AnimatorReader(SceneObject owner)
{
    /// <summary>
    /// States share the channel for an object and property. AnimatorState.Keys compares channels by
    /// reference, and a channel remembers the offset it applied, so a second one for the same pair
    /// would break both.
    /// </summary>
    private readonly Dictionary<(SceneObject, AnimatedProperty), AnimatorChannel> _channels = [];

    public AnimatorState[] Read(DataMap source)
    {
        // All states exist before any is filled, so that "go" and "next" can name a state further
        // down.
        AnimatorState[] states = [.. source.Keys.Select(name => new AnimatorState(name))];
        AnimatorState Named(string name, DataNode at) =>
            states.FirstOrDefault(state => state.Name == name) ?? throw ContentException.Unknown(at, "state", name, source.Keys);

        foreach (var state in states)
        {
            var map = source[state.Name]!.AsMap().Allow("keys", "events", "length", "loop", "when", "go", "next");
            state.Tracks = [.. Entries(map["keys"]).Select(entry => ReadTrack(entry.Key, entry.Value))];
            state.Events = [.. Timed(map["events"]).SelectMany(ReadEvents)];
            state.Loops = map["loop"]?.AsBool() ?? false;
            state.When = map["when"] is { } when ? new AnimatorCondition(when) : null;
            state.Exits = [.. Entries(map["go"])
                .Select(exit => (Named(exit.Key, exit.Value), new AnimatorCondition(exit.Value)))];
            state.Next = map["next"] is { } next ? Named(next.AsString(), next) : null;
            var times = state.Tracks.Select(track => track.Keys[^1].Time).Concat(state.Events.Select(each => each.Time));
            // By default a clip ends with its last key or event: keys up to 0.5 and an event at
            // 0.8 give 0.8. A length of 0 becomes 1, since playback divides by it.
            var length = map["length"]?.AsFloat() ?? times.DefaultIfEmpty().Max();
            state.Length = length > 0 ? length : 1;
        }
        return states;
    }

    private static IEnumerable<KeyValuePair<string, DataNode>> Entries(DataNode? node) =>
        node?.AsMap() ?? Enumerable.Empty<KeyValuePair<string, DataNode>>();

    /// <summary>
    /// Times are sorted as numbers, not text, so 10 comes after 9. Tracks and events are both
    /// played on the assumption of rising time.
    /// </summary>
    private static IEnumerable<(float Time, DataNode Node)> Timed(DataNode? node) =>
        Entries(node)
            .Select(entry => (Time: new DataScalar(entry.Key, entry.Value).AsFloat(), entry.Value))
            .OrderBy(entry => entry.Time);

    private static Keyframe ReadKey(AnimatedProperty property, float time, DataNode node)
    {
        switch (property)
        {
            case AnimatedProperty.Sprite:
                // Step holds the earlier key until this one's time, as sprites can't be blended. A
                // null node shows no sprite.
                return new Keyframe(time, default, EEase.Step, node.IsNull ? null : Content.Require<Sprite>(node));
            case AnimatedProperty.Active:
                return new Keyframe(time, new Vector4(node.AsBool() ? 1 : 0), EEase.Step);
        }
        var words = node is DataList list
            ? [.. list]
            : node.AsString().Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(DataNode (word) => new DataScalar(word, node)).ToArray();
        // An ease is a last word that starts with a lower-case letter, as in "0 10 out"; a lone
        // word is taken as the value.
        var hasEase = words.Length > 1 && words[^1].AsString() is [>= 'a' and <= 'z', ..];
        // A single number fills all four parts, so a scale of 2 applies to X and Y alike; a
        // position needs both numbers.
        var value = (property, hasEase ? words[..^1] : words) switch
        {
            (AnimatedProperty.Color, [var word]) when word.As<Color>() is var color =>
                new Vector4(color.R, color.G, color.B, color.A),
            (AnimatedProperty.Position or AnimatedProperty.Scale, [var x, var y]) => new Vector4(x.AsFloat(), y.AsFloat(), 0, 0),
            (not AnimatedProperty.Position, [var number]) => new Vector4(number.AsFloat()),
            _ => throw new ContentException(node, $"expected a value for {property}, then perhaps an ease"),
        };
        return new Keyframe(time, value, hasEase ? words[^1].As<EEase>() : EEase.Linear);
    }

    private AnimatorTrack ReadTrack(string name, DataNode node)
    {
        var dot = name.LastIndexOf('.');
        var property = new DataScalar(name[(dot + 1)..], node).As<AnimatedProperty>();
        var target = dot < 0 ? owner : ObjectPath.Find(owner, name[..dot], node)
            ?? throw ContentException.Unknown(node, "object", name[..dot], owner.SelfAndDescendants().Select(each => each.Name));
        if (!_channels.TryGetValue((target, property), out var channel))
        {
            _channels[(target, property)] = channel = new AnimatorChannel(target, property);
        }
        // A plain value becomes one key at time 0, which holds for the whole clip.
        var keys = node is DataMap { Count: > 0 } ? Timed(node) : [(0, node)];
        return new AnimatorTrack(channel, [.. keys.Select(key => ReadKey(property, key.Time, key.Node))]);
    }

    private IEnumerable<(float, Action)> ReadEvents((float Time, DataNode Node) entry) =>
        entry.Node.As<string[]>().Select(name => (entry.Time, FindMethod(name, entry.Node)));

    private Action FindMethod(string name, DataNode at)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var component in owner.Components)
        {
            // The first component with a parameterless void method of that name wins; one that
            // returns a value is passed over.
            if (component.GetType().GetMethod(name, Any, Type.EmptyTypes) is { } method && method.ReturnType == typeof(void))
            {
                return method.CreateDelegate<Action>(component);
            }
        }
        throw new ContentException(at, $"no component of {owner} has a method {name}()");
    }
}
