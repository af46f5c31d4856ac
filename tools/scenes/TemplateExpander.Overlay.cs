/*
 * Lays a written map over an object that was already made, in an order that matters. Values and
 * components come first, then 'set', which finds descendants by name and recurses into them, and
 * last the children, which are expanded and put under the object that bears the slot. A 'set' path
 * therefore can't reach children that the same map adds.
 */
namespace Orvo.Tools;

// How a use of a template changes the object that the template made.
public sealed partial class TemplateExpander
{
    /// <summary>
    /// Lays what <paramref name="source"/> says over an object: its values, its changes to descendants, its children.
    /// </summary>
    private void Overlay(DataMap made, DataMap source, Scope scope, DataMap? parameters)
    {
        // Keys that name a parameter are passed over, since Use has already read them, but 'name'
        // is laid on the object even then.
        foreach (var (writtenKey, written) in source.Where(entry => !Directives.Contains(entry.Key)))
        {
            var key = scope.SubstituteKey(writtenKey, written);
            if (key is [>= 'A' and <= 'Z', ..])
            {
                OverlayComponent(made, key, written, scope);
            }
            else if (parameters?[key] == null || key == "name")
            {
                if (!ObjectKeys.Contains(key))
                {
                    string[] known = [.. parameters?.Keys ?? [], .. ObjectKeys, .. Directives];
                    throw ContentException.Unknown(written, "key", key, known);
                }
                made[key] = scope.Substitute(written) is { IsNull: false } value ? value : made[key];
            }
        }

        foreach (var (path, change) in source["set"]?.AsMap() ?? Enumerable.Empty<KeyValuePair<string, DataNode>>())
        {
            // 'door/handle' finds 'door' at any depth under the object, then 'handle' at any depth
            // under that door.
            var target = scope.SubstituteKey(path, change).Split('/')
                .Aggregate(made, (parent, name) => Descendant(parent, name, change));
            // A change that is not a map, such as a list, stands for children to add. Without
            // parameters, no plain key is passed over as already used.
            Overlay(target, change as DataMap ?? new DataMap(change) { ["children"] = change }, scope, null);
        }

        if (source["children"] is { } children)
        {
            // The search goes level by level, so the slot nearest the root takes the children.
            var holder = SelfAndDescendants(made).FirstOrDefault(each => each["slot"] != null) ?? made;
            Adopt(holder, Unslotted(ExpandAll(children, scope), source));
        }
    }

    /// <summary>
    /// A slot belongs to the template that declares it, not to the templates that it uses for its own children.
    /// </summary>
    private static DataList Unslotted(DataList children, DataMap declarer)
    {
        // Children given as a scalar, such as a parameter, were written elsewhere, so the declarer
        // owns none of their slots.
        var own = declarer["children"] is DataScalar ? [] : WrittenSlots(declarer).ToHashSet();
        foreach (var each in children.SelectMany(SelfAndDescendants))
        {
            if (each["slot"] is { } slot && !own.Contains(slot))
            {
                each["slot"] = null;
            }
        }

        return children;
    }

    private static IEnumerable<DataNode> WrittenSlots(DataNode? written) => written switch
    {
        DataList list => list.SelectMany(WrittenSlots),
        DataMap map => WrittenSlots(map["children"]).Prepend(map["slot"]).OfType<DataNode>(),
        _ => [],
    };

    private static void OverlayComponent(DataMap made, string key, DataNode written, Scope scope)
    {
        // A failed test also takes away a component that the template gave.
        if (written is DataMap conditional && conditional["if"] is { } test && !Scope.IsTrue(scope.Substitute(test)))
        {
            made[key] = null;
            return;
        }

        var values = scope.Substitute(written).AsMap();
        made[key] = Merge(made[key], values);
        made[key]!.AsMap()["if"] = null;
    }

    private static DataMap Descendant(DataMap parent, string name, DataNode at)
    {
        // The parent itself can't match, and among equal names the nearest level wins.
        var descendants = SelfAndDescendants(parent).Skip(1).Where(each => each["name"] != null).ToList();
        return descendants.Find(each => each["name"]!.AsString() == name)
            ?? throw ContentException.Unknown(at, "object", name, descendants.Select(each => each["name"]!.AsString()));
    }

    /// <summary>Maps merge key by key; anything else replaces. A value that is nothing replaces nothing.</summary>
    private static DataNode Merge(DataNode? under, DataNode over)
    {
        if (under is not DataMap first || over is not DataMap second)
        {
            return over.IsNull ? under ?? over : over;
        }

        var merged = new DataMap(second);
        // { a: 1, b: { x: 1 } } under { b: { x: 2, y: 3 } } gives { a: 1, b: { x: 2, y: 3 } }, as
        // the second map is merged last.
        foreach (var (key, value) in first.Concat(second))
        {
            merged[key] = Merge(merged[key], value);
        }

        return merged;
    }

    private static void Adopt(DataMap parent, DataList children)
    {
        var all = (parent["children"] ??= new DataList(children)).AsList();
        children.ToList().ForEach(all.Add);
    }
}
