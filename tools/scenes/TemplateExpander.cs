namespace Orvo.Tools;

/// <summary>Turns objects that use templates, loops and conditions into plain objects. See docs/content/scenes.md.</summary>
public sealed class TemplateExpander
{
    public const string Folder = "templates/";

    private const int DeepestUse = 40;

    private static readonly string[] s_directives = ["use", "with", "set", "if", "for", "repeat", "children", "params", "export"];
    private static readonly string[] s_objectKeys = ["name", "x", "y", "z", "scale", "rotation", "active", "tag", "layer", "slot"];

    private readonly Dictionary<string, DataMap> _templates = [];
    private int _depth;

    public TemplateExpander(IEnumerable<DataNode> templateFiles)
    {
        foreach (var (name, template) in templateFiles.SelectMany(file => file.AsMap()))
        {
            if (!_templates.TryAdd(name, template.AsMap()))
            {
                throw new ContentException(template, $"the template '{name}' is also defined in {_templates[name].File}");
            }
        }
    }

    /// <summary>With all of the game's templates.</summary>
    public static TemplateExpander For(ImportContext context) => new(context.Files(Folder, ".yaml").Select(context.ReadYaml));

    /// <summary>With all of the game's templates, outside a content build.</summary>
    public static TemplateExpander ForGame() => For(new ImportContext(new SourceTree(Repository.Assets), Folder));

    /// <summary>Expands one object or a list of them.</summary>
    public DataList Expand(DataNode objects)
    {
        var expanded = ExpandAll(objects, new Scope());
        foreach (var each in expanded.SelectMany(SelfAndDescendants))
        {
            each["slot"] = null;
        }

        return expanded;
    }

    private static IEnumerable<DataMap> SelfAndDescendants(DataNode root)
    {
        var pending = new Queue<DataNode>([root]);
        while (pending.TryDequeue(out var next))
        {
            yield return next.AsMap();
            next.AsMap()["children"]?.AsList().ToList().ForEach(pending.Enqueue);
        }
    }

    /// <summary>One scope for each time that the object is made.</summary>
    private static IEnumerable<Scope> Repetitions(DataMap source, Scope scope)
    {
        Scope Inner(int index, string? name = null, DataNode? value = null)
        {
            var inner = new Scope(scope);
            inner.Set("i", new DataScalar($"{index}", source.File, source.Line));
            if (name != null)
            {
                inner.Set(name, value!);
            }

            return inner;
        }

        if (source["for"] is { } loop)
        {
            var (name, values) = loop.AsMap().Count == 1 ? loop.AsMap().First() : throw new ContentException(loop, "write for: { name: [values] }");
            return scope.Substitute(values).AsList().Select((value, index) => Inner(index, name, value));
        }

        return source["repeat"] is { } count
            ? Enumerable.Range(0, Math.Max((int)Math.Ceiling(scope.Substitute(count).AsDouble()), 0)).Select(index => Inner(index))
            : [scope];
    }

    /// <summary>Maps merge key by key; anything else replaces. A value that is nothing replaces nothing.</summary>
    private static DataNode Merge(DataNode? under, DataNode over)
    {
        if (under is not DataMap first || over is not DataMap second)
        {
            return over.IsNull ? under ?? over : over;
        }

        var merged = new DataMap(second.File, second.Line);
        foreach (var (key, value) in first.Concat(second))
        {
            merged[key] = Merge(merged[key], value);
        }

        return merged;
    }

    private static void Adopt(DataMap parent, DataList children)
    {
        var all = (parent["children"] ??= new DataList(children.File, children.Line)).AsList();
        children.ToList().ForEach(all.Add);
    }

    private DataList ExpandAll(DataNode objects, Scope scope)
    {
        var expanded = new DataList(objects.File, objects.Line);
        objects = objects is DataScalar ? scope.Substitute(objects) : objects;
        foreach (var source in objects is DataMap single ? [single] : objects.AsList().Select(item => item.AsMap()))
        {
            foreach (var inner in Repetitions(source, scope).Where(inner => source["if"] is not { } test || Scope.IsTrue(inner.Substitute(test))))
            {
                expanded.Add(ExpandOne(source, inner));
            }
        }

        return expanded;
    }

    private DataMap ExpandOne(DataMap source, Scope scope)
    {
        var parameters = new DataMap(source.File, source.Line);
        var made = source["use"] is { } use ? Use(scope.Substitute(use), source, scope, out parameters) : new DataMap(source.File, source.Line);
        Overlay(made, source, scope, parameters);
        return made;
    }

    /// <summary>A template that extends another is a use of it that takes all of its parameters too, and passes them on.</summary>
    private DataMap Find(DataNode name, int depth = 0)
    {
        var template = _templates.GetValueOrDefault(name.AsString()) ?? throw ContentException.Unknown(name, "template", name.AsString(), _templates.Keys);
        if (template["extends"] is not { } baseName)
        {
            return template;
        }

        var inherited = depth < DeepestUse
            ? Find(baseName, depth + 1)["params"]?.AsMap()
            : throw new ContentException(name, $"the template '{name.AsString()}' extends itself");
        var use = new DataMap(template.File, template.Line) { ["use"] = baseName, ["params"] = inherited };
        foreach (var key in inherited?.Keys ?? [])
        {
            use[key] = new DataScalar($"${key}", template.File, template.Line);
        }

        use = Merge(use, template).AsMap();
        use["extends"] = null;
        return use;
    }

    private DataMap Use(DataNode name, DataMap source, Scope scope, out DataMap parameters)
    {
        var template = Find(name);
        parameters = template["params"]?.AsMap() ?? new DataMap(template.File, template.Line);
        var given = source["with"] is { } with ? scope.Substitute(with).AsMap().Allow([.. parameters.Keys]) : null;

        var inner = new Scope();
        foreach (var (key, fallback) in parameters)
        {
            var value = given?[key] ?? (source[key] is { } direct && !s_directives.Contains(key) ? scope.Substitute(direct) : null);
            inner.Set(key, value is { IsNull: false } ? value
                : fallback is DataScalar { Text: "required" } ? throw new ContentException(source, $"'{name.AsString()}' needs '{key}'")
                : inner.Substitute(fallback));
        }

        if (++_depth > DeepestUse)
        {
            throw new ContentException(name, $"the template '{name.AsString()}' uses itself");
        }

        var made = new DataMap(source.File, source.Line);
        ExpandOne(template, inner).ToList().ForEach(entry => made[entry.Key] = entry.Value);
        _depth--;
        if (_templates[name.AsString()]["extends"] != null && template["name"] == null)
        {
            made["name"] = null;
        }

        made["name"] ??= new DataScalar(string.Concat(name.AsString().Split('-').Select(word => char.ToUpperInvariant(word[0]) + word[1..])), name.File, name.Line);
        return made;
    }

    /// <summary>Lays what <paramref name="source"/> says over an object: its values, its changes to descendants, its children.</summary>
    private void Overlay(DataMap made, DataMap source, Scope scope, DataMap? parameters)
    {
        foreach (var (writtenKey, written) in source.Where(entry => !s_directives.Contains(entry.Key)))
        {
            var key = scope.SubstituteKey(writtenKey, written);
            if (key is [>= 'A' and <= 'Z', ..])
            {
                OverlayComponent(made, key, written, scope);
            }
            else if (parameters?[key] == null || key == "name")
            {
                _ = s_objectKeys.Contains(key) ? key : throw ContentException.Unknown(written, "key", key, [.. parameters?.Keys ?? [], .. s_objectKeys, .. s_directives]);
                made[key] = scope.Substitute(written) is { IsNull: false } value ? value : made[key];
            }
        }

        foreach (var (path, change) in source["set"]?.AsMap() ?? Enumerable.Empty<KeyValuePair<string, DataNode>>())
        {
            var target = scope.SubstituteKey(path, change).Split('/').Aggregate(made, (parent, name) => Descendant(parent, name, change));
            Overlay(target, change as DataMap ?? new DataMap(change.File, change.Line) { ["children"] = change }, scope, null);
        }

        if (source["children"] is { } children)
        {
            Adopt(SelfAndDescendants(made).FirstOrDefault(each => each["slot"] != null) ?? made, Unslotted(ExpandAll(children, scope), source));
        }
    }

    /// <summary>A slot belongs to the template that declares it, not to the templates that it uses for its own children.</summary>
    private static DataList Unslotted(DataList children, DataMap declarer)
    {
        var own = declarer["children"] is DataScalar ? [] : WrittenSlots(declarer).ToHashSet();
        foreach (var each in children.SelectMany(SelfAndDescendants).Where(each => each["slot"] is { } slot && !own.Contains(slot)))
        {
            each["slot"] = null;
        }

        return children;
    }

    private static IEnumerable<DataNode> WrittenSlots(DataNode written) => written switch
    {
        DataList list => list.SelectMany(WrittenSlots),
        DataMap map => [.. map["slot"] is { } slot ? [slot] : Array.Empty<DataNode>(), .. map["children"] is { } children ? WrittenSlots(children) : []],
        _ => [],
    };

    private static void OverlayComponent(DataMap made, string key, DataNode written, Scope scope)
    {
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
        var descendants = SelfAndDescendants(parent).Skip(1).Where(each => each["name"] != null).ToList();
        return descendants.Find(each => each["name"]!.AsString() == name)
            ?? throw ContentException.Unknown(at, "object", name, descendants.Select(each => each["name"]!.AsString()));
    }
}
