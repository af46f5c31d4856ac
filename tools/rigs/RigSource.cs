/*
 * Flattens a rig's YAML file and the rigs it extends into one object. Read is the way in: Lineage
 * lists the maps from the furthest ancestor down to the rig itself, and Overlay lays them in that
 * order over the result so far, so a later map wins. Animations are held back until the whole
 * lineage is laid, because AddProduct fills their placeholders from the sets, which a descendant
 * may have changed.
 */
using System.Text.RegularExpressions;

namespace Orvo.Tools;

/// <summary>A rig as it is written, laid over the rigs that it extends.</summary>
internal sealed partial class RigSource
{
    /// <summary>
    /// Complete only after the last Overlay. An entry maps words that go into an animation's name
    /// to the text that goes into its body.
    /// </summary>
    private readonly DataMap _sets = new("", 0);

    private RigSource(string file) => File = file;

    /// <summary>The rig's own file. What it inherits may mention parts that its art does not have.</summary>
    public string File { get; }

    public Vector2 Origin { get; private set; }

    public float Scale { get; private set; } = 1;

    public string[] Skins { get; private set; } = [];

    /// <summary>In drawing order.</summary>
    public List<RigPart> Parts { get; } = [];

    public Dictionary<string, string> Colours { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Holds one node for each map of the lineage that has a "rest", furthest ancestor first. A
    /// later one joins the earlier ones instead of replacing them.
    /// </summary>
    public List<DataNode> RestLines { get; } = [];

    public DataMap Bones { get; } = new("", 0);

    public DataMap Limbs { get; } = new("", 0);

    public DataMap Embeds { get; } = new("", 0);

    public DataMap Poses { get; } = new("", 0);

    /// <summary>With their products written out.</summary>
    public DataMap Animations { get; } = new("", 0);

    public static RigSource Read(string path, RigFiles files)
    {
        var source = new RigSource(path);
        var written = new DataMap(path, 0);
        foreach (var map in Lineage(path, files, []))
        {
            source.Overlay(map, files);
            Merge(written, map["animations"]);
        }

        foreach (var (name, animation) in written)
        {
            source.AddProduct(name, animation);
        }

        return source;
    }

    /// <summary>
    /// If A extends B and B extends C, reading A gives C, B, A. The paths already seen keep a
    /// circle from recursing without end.
    /// </summary>
    private static List<DataMap> Lineage(string path, RigFiles files, HashSet<string> seen)
    {
        var map = files.ReadYaml(path).AsMap().Allow("extends", "art", "extra", "recolour", "origin", "scale", "skins", "bones",
            "limbs", "embeds", "rest", "poses", "sets", "animations");
        if (!seen.Add(path))
        {
            throw new ContentException(map["extends"], "this rig extends itself");
        }

        return map["extends"] is { } parent ? [.. Lineage(files.FindRig(parent), files, seen), map] : [map];
    }

    /// <summary>
    /// Replaces whole entries: a value under a key that exists is not combined with the old one. A
    /// missing section changes nothing.
    /// </summary>
    private static void Merge(DataMap into, DataNode? entries)
    {
        foreach (var (key, value) in entries?.AsMap().ToList() ?? [])
        {
            into[key] = value;
        }
    }

    private void Overlay(DataMap map, RigFiles files)
    {
        Origin = map["origin"]?.As<Vector2>() ?? Origin;
        Scale = map["scale"]?.AsFloat() ?? Scale;
        Skins = map["skins"]?.As<string[]>() ?? Skins;
        Merge(Bones, map["bones"]);
        Merge(Limbs, map["limbs"]);
        Merge(Embeds, map["embeds"]);
        Merge(Poses, map["poses"]);
        Merge(_sets, map["sets"]);
        if (map["rest"] is { } rest)
        {
            RestLines.Add(rest);
        }

        // New art drops the inherited parts and recolourings. This has to come before "extra" and
        // "recolour", or the map's own additions would be cleared too.
        if (map["art"] is { } art)
        {
            Parts.Clear();
            Colours.Clear();
            Parts.AddRange(RigPart.AllOf(files.ReadSheet(art)));
        }

        foreach (var part in map["extra"] is { } extra ? RigPart.AllOf(files.ReadSheet(extra)) : [])
        {
            part.PlaceAmong(Parts);
        }

        foreach (var (from, to) in map["recolour"]?.As<Dictionary<string, string>>() ?? [])
        {
            Colours[from] = to;
        }
    }

    /// <summary>"Walk_{hold}: walk {hold}" stands for one animation for each member of the set "hold".</summary>
    private void AddProduct(string name, DataNode animation)
    {
        // Each call fills in one placeholder and recurses for the next, so sets of 2 and 3 members
        // give 6 animations. A name without one ends the recursion.
        if (Placeholder().Match(name) is not { Success: true } found)
        {
            Animations[name] = animation;
            return;
        }

        var set = _sets[found.Groups[1].Value]
            ?? throw ContentException.Unknown(animation, "set", found.Groups[1].Value, _sets.Keys);
        foreach (var (word, line) in set.AsMap())
        {
            // The member's key goes into the name and its value into the text: the member "Bag:
            // bag=on" makes "Walk_Bag: walk bag=on".
            AddProduct(name.Replace(found.Value, word),
                new DataScalar(animation.AsString().Replace(found.Value, line.AsString()), animation));
        }
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
