/*
 * Expands written objects by recursion. Expand starts ExpandAll with an empty scope; that asks
 * Repetitions for one scope per copy, tests 'if' in each, and hands the copy to ExpandOne.
 * ExpandOne has Use build the template's object, if there is one, and then has Overlay lay the
 * source over it, which calls ExpandAll again for the children. Templates are read once, in the
 * constructor, while the depth counter is shared by the whole recursion and stops templates that
 * use themselves.
 */
namespace Orvo.Tools;

/// <summary>Turns objects that use templates, loops and conditions into plain objects. See docs/content/scenes.md.</summary>
public sealed partial class TemplateExpander
{
    public const string Folder = "templates/";

    /// <summary>
    /// Limits both a chain of 'extends' and uses nested inside template bodies: 40 levels pass and
    /// the next one throws.
    /// </summary>
    private const int DeepestUse = 40;

    /// <summary>
    /// Directives steer the expansion, so Overlay doesn't copy them to the object, and a parameter
    /// with such a name can only be given through 'with'.
    /// </summary>
    private static readonly string[] Directives = ["use", "with", "set", "if", "for", "repeat", "children", "params", "export"];
    private static readonly string[] ObjectKeys = ["name", "x", "y", "z", "scale", "rotation", "active", "tag", "layer", "slot"];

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
            // Slots only tell Overlay where children go, so none may remain in the result.
            each["slot"] = null;
        }

        return expanded;
    }

    private static IEnumerable<DataMap> SelfAndDescendants(DataNode root)
    {
        // A queue gives the objects level by level, which Overlay relies on to find the nearest
        // slot or name.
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
            inner.Set("i", new DataScalar($"{index}", source));
            if (name != null)
            {
                inner.Set(name, value!);
            }

            return inner;
        }

        if (source["for"] is { } loop)
        {
            // { side: [left, right] } gives two scopes: side = left with i = 0, and side = right
            // with i = 1.
            var (name, values) = loop.AsMap().Count == 1
                ? loop.AsMap().First()
                : throw new ContentException(loop, "write for: { name: [values] }");
            return scope.Substitute(values).AsList().Select((value, index) => Inner(index, name, value));
        }

        // A count is rounded up, so 2.2 makes three, and zero or less makes none. An object
        // without a loop uses the outer scope itself and gets no 'i' of its own.
        return source["repeat"] is { } count
            ? Enumerable.Range(0, Math.Max((int)Math.Ceiling(scope.Substitute(count).AsDouble()), 0))
                .Select(index => Inner(index))
            : [scope];
    }

    private DataList ExpandAll(DataNode objects, Scope scope)
    {
        var expanded = new DataList(objects);
        // A scalar here stands for objects held elsewhere, such as a parameter that carries
        // children.
        objects = objects is DataScalar ? scope.Substitute(objects) : objects;
        foreach (var source in objects is DataMap single ? [single] : objects.AsList().Select(item => item.AsMap()))
        {
            foreach (var inner in Repetitions(source, scope))
            {
                // The test runs in the scope of the copy, so it can drop single turns of a loop by
                // their index or value.
                if (source["if"] is not { } test || Scope.IsTrue(inner.Substitute(test)))
                {
                    expanded.Add(ExpandOne(source, inner));
                }
            }
        }

        return expanded;
    }

    private DataMap ExpandOne(DataMap source, Scope scope)
    {
        var parameters = new DataMap(source);
        var made = source["use"] is { } use ? Use(scope.Substitute(use), source, scope, out parameters) : new DataMap(source);
        // The source is read in the caller's scope and comes last, so it wins over what the
        // template made.
        Overlay(made, source, scope, parameters);
        return made;
    }

    /// <summary>
    /// A template that extends another is a use of it that takes all of its parameters too, and passes them on.
    /// </summary>
    private DataMap Find(DataNode name, int depth = 0)
    {
        var template = _templates.GetValueOrDefault(name.AsString())
            ?? throw ContentException.Unknown(name, "template", name.AsString(), _templates.Keys);
        if (template["extends"] is not { } baseName)
        {
            return template;
        }

        var inherited = depth < DeepestUse
            ? Find(baseName, depth + 1)["params"]?.AsMap()
            : throw new ContentException(name, $"the template '{name.AsString()}' extends itself");
        // If 'gate' extends 'door', which has the parameter w, this builds { use: door, params: {
        // w: ... }, w: $w }. The merge then lays the template over it: a 'w' written in 'gate'
        // replaces the passed-on value, and its own 'params' add to the inherited ones or change
        // their defaults.
        var use = new DataMap(template) { ["use"] = baseName, ["params"] = inherited };
        foreach (var key in inherited?.Keys ?? [])
        {
            use[key] = new DataScalar($"${key}", template);
        }

        use = Merge(use, template).AsMap();
        // Overlay would reject 'extends' as an unknown key.
        use["extends"] = null;
        return use;
    }

    private DataMap Use(DataNode name, DataMap source, Scope scope, out DataMap parameters)
    {
        var template = Find(name);
        parameters = template["params"]?.AsMap() ?? new DataMap(template);
        var given = source["with"] is { } with ? scope.Substitute(with).AsMap().Allow([.. parameters.Keys]) : null;

        // The new scope has no parent, so a template sees its parameters but not the variables of
        // its caller. Defaults are worked out in it too, in order, and can refer to parameters
        // that come earlier.
        var inner = new Scope();
        foreach (var (key, fallback) in parameters)
        {
            var direct = Directives.Contains(key) ? null : source[key];
            // 'with' goes before a key written directly on the object, and the default serves when
            // both give nothing.
            var value = given?[key] ?? (direct == null ? null : scope.Substitute(direct));
            if (value is not { IsNull: false })
            {
                value = fallback is DataScalar { Text: "required" }
                    ? throw new ContentException(source, $"'{name.AsString()}' needs '{key}'{Misspelt(key, source, parameters)}")
                    : inner.Substitute(fallback);
            }

            inner.Set(key, value);
        }

        if (++_depth > DeepestUse)
        {
            throw new ContentException(name, $"the template '{name.AsString()}' uses itself");
        }

        var made = new DataMap(source);
        foreach (var (key, value) in ExpandOne(template, inner))
        {
            made[key] = value;
        }
        _depth--;
        // The base has already put a name on the object. It is dropped unless the extending
        // template has one, so that the default comes from the template that was asked for.
        if (_templates[name.AsString()]["extends"] != null && template["name"] == null)
        {
            made["name"] = null;
        }

        made["name"] ??= new DataScalar(DefaultName(name.AsString()), name);
        return made;
    }

    /// <summary>The end of a message for a missing key that the source has under a slip of its name, such as 'atr' for 'art'.</summary>
    private static string Misspelt(string key, DataMap source, DataMap parameters) =>
        ContentException.Nearest(key, source.Keys.Where(given => parameters[given] == null && !Directives.Contains(given)))
            is { } slip
            ? $"; is '{slip}' meant for it?"
            : "";

    /// <summary>"iron-door" makes an "IronDoor".</summary>
    private static string DefaultName(string template) =>
        string.Concat(template.Split('-').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
}
