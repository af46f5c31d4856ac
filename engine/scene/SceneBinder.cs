/*
 * Fills members that refer to scene objects, components or assets by lookup, and leaves other
 * values to Binder. Read splits the text into path and label, FindObject resolves the path, and
 * Pick takes the wanted type on or below the object found. ReadItems expands a trailing star, and
 * FillMissing seeks a target for a required reference that is still null. A path that leads
 * nowhere ends in an exception whose message WhatIsMissing composes from similar names.
 */
namespace Orvo.Engine;

/// <summary>Binds one component's values, where a name may also stand for an object, a component or an asset.</summary>
internal sealed class SceneBinder(Component referrer, SceneObject? outerScope, HashSet<Asset> assets) : Binder
{

    public override object? Read(DataNode node, Type type)
    {
        if (node.IsNull || !IsReference(type))
        {
            return base.Read(node, type);
        }

        if (type.IsAssignableTo(typeof(Asset)))
        {
            var asset = Runtime.Current.Library.Require(type, node);
            // Recorded in the set that was passed in, so its holder learns which assets the
            // component refers to.
            assets.Add(asset);
            return asset;
        }

        // "Door#left" gives the path "Door" and the label "left". "#left" has an empty path, which
        // is read as the referrer's own object.
        var pathAndLabel = node.AsString().Split('#', 2);
        var target = FindObject(pathAndLabel[0] is "" ? "." : pathAndLabel[0], node, type);
        return Pick(target, type, pathAndLabel.ElementAtOrDefault(1), node)
            ?? throw new ContentException(node, $"'{node.AsString()}' ({target}) has no {type.Name}");
    }

    /// <summary>In place of a list, "Rows/*" stands for every child of Rows that fits.</summary>
    protected override IEnumerable<object?> ReadItems(DataNode node, Type itemType)
    {
        if (node is DataScalar { Text: var path and [.., '*'] } && IsReference(itemType))
        {
            return FindObject(path[..^1] + ".", node).Children.Select(child => Pick(child, itemType, null, null))
                .OfType<object>();
        }

        return base.ReadItems(node, itemType);
    }

    protected override void FillMissing(object target, BoundMember member, DataNode at)
    {
        if (!IsReference(member.Type) || member.Get(target) != null || member.IsNullable)
        {
            return;
        }

        var owner = referrer.Owner;
        // A member with the key "door" finds the shallowest descendant called "Door"; two at the
        // same depth are an error.
        var named = member.Type.IsAssignableTo(typeof(Asset))
            ? null
            : ObjectPath.Shallowest(owner, child => child.Name.Equals(member.Key, StringComparison.OrdinalIgnoreCase), at);
        // If the named object is absent or has nothing that fits, a component on the referrer's
        // own object will do.
        var found = (named == null ? null : Pick(named, member.Type, null, at))
            ?? owner.Components.FirstOrDefault(member.Type.IsInstanceOfType);
        member.Set(target, found ?? throw new ContentException(at, $"{referrer} needs '{member.Key}' ({member.Type.Name})"));
    }

    private static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Asset));

    /// <summary>The object itself, its component, or failing that the nearest such component below it.</summary>
    private static object? Pick(SceneObject target, Type type, string? label, DataNode? at)
    {
        Component? On(SceneObject candidate) =>
            candidate.Components.FirstOrDefault(
                component => type.IsInstanceOfType(component) && (label == null || component.Label == label));

        // The label also applies to the search below, so a component of the right type with
        // another label is passed over.
        return type == typeof(SceneObject)
            ? target
            : On(target) ?? (ObjectPath.Shallowest(target, child => On(child) != null, at) is { } below ? On(below) : null);
    }

    private SceneObject FindObject(string path, DataNode at, Type? wanted = null)
    {
        // The outer scope is tried only after the search from the referrer outwards has found
        // nothing.
        var found = ObjectPath.Find(referrer.Owner, path, at)
            ?? (outerScope == null ? null : ObjectPath.Find(outerScope, path, at));
        if (found != null)
        {
            return found;
        }

        var top = referrer.Owner;
        while (top.Parent != null)
        {
            top = top.Parent;
        }

        throw new MissingObjectException(at, path, $"unknown object '{path}': {WhatIsMissing(top, path, wanted)}");
    }

    /// <summary>Which name of the path is not there, and what the writer may have meant.</summary>
    private string WhatIsMissing(SceneObject top, string path, Type? wanted)
    {
        var names = path.Split('/');
        // Shortens the path from its end until the rest resolves: for "Hall/Desk/Lamp" it tries
        // "Hall/Desk", then "Hall", and reports the name after the part that was found. Without a
        // node, Find cannot throw over an ambiguous name here.
        for (var known = names.Length - 1; known > 0; known--)
        {
            if (ObjectPath.Find(referrer.Owner, string.Join('/', names[..known])) is { } found)
            {
                var under = found.SelfAndDescendants().Skip(1).Select(each => each.Name);
                return $"{found.Name} holds nothing called '{names[known]}'{ContentException.Suggest(names[known], under)}";
            }
        }

        var missing = $"nothing in this scene is called '{names[0]}'";
        if (ContentException.Nearest(names[0], top.SelfAndDescendants().Select(each => each.Name)) is not { } nearest)
        {
            // Nothing is named like its start, but what it ends in may stand in a place or two.
            var elsewhere = names.Length == 1 ? [] : top.Children
                .Select(each => $"{each.Name}/{string.Join('/', names[1..])}")
                .Where(candidate => ObjectPath.Find(top, candidate) != null)
                .ToList();
            return elsewhere.Count is > 0 and <= 3 ? $"{missing}; did you mean '{string.Join("' or '", elsewhere)}'?" : missing;
        }

        // The rest of the path, under the name that is nearest to its start.
        if (names.Length == 1 || ObjectPath.Find(top, nearest) is not { } near)
        {
            return $"{missing}; did you mean '{nearest}'?";
        }

        // Only the last name is compared, with descendants at any depth. As a path may skip
        // levels, "Hal/Desk/Lmp" can lead to the suggestion "Hall/Lamp".
        var inside = near.SelfAndDescendants().Skip(1).Select(each => each.Name).ToList();
        if (ContentException.Nearest(names[^1], inside) is { } rest)
        {
            return $"{missing}; did you mean '{nearest}/{rest}'?";
        }

        // What in it the reference could have meant.
        var fitting = wanted == null || wanted == typeof(SceneObject) ? []
            : near.SelfAndDescendants().Where(each => each.Components.Any(wanted.IsInstanceOfType)).Select(each => each.Name).ToList();
        return fitting.Count == 0 ? $"{missing}; did you mean '{nearest}'?"
            : $"{missing}; did you mean '{nearest}'? It has {string.Join(", ", fitting.Take(12))}";
    }
}
