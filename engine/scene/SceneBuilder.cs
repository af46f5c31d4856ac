/*
 * Turns content maps into a tree of objects in two passes. Make creates an object, applies its
 * keys through Apply and recurses into its children, gathering the components in one list; Wire
 * then walks that list to fill references, and only afterwards runs the loading hooks. The top
 * object has no parent meanwhile, so nothing in the tree is active until it is attached or run as
 * a root. A builder holds the state of one build, so each entry point makes its own.
 */
namespace Orvo.Engine;

/// <summary>A tree that is made and wired but not yet active, with the assets it names.</summary>
public sealed record BuiltScene(SceneObject Root, IReadOnlySet<Asset> Assets);

/// <summary>
/// Makes objects from content whose templates are already expanded: first the tree, then its values and references.
/// </summary>
public sealed class SceneBuilder
{
    /// <summary>
    /// Used only for the unknown-key error. The switch in Apply decides what is accepted, so a new
    /// key belongs in both.
    /// </summary>
    private static readonly string[] ObjectKeys =
        ["name", "x", "y", "z", "scale", "rotation", "active", "tag", "layer", "children"];

    private readonly List<Component> _components = [];
    private readonly HashSet<Asset> _assets = [];
    private readonly List<ContentException>? _errors;

    private SceneBuilder(List<ContentException>? errors = null) => _errors = errors;

    /// <summary>Builds an inactive scene. Given a list, it collects every error there in place of throwing the first.</summary>
    public static BuiltScene Build(IEnumerable<DataNode> objects, List<ContentException>? errors = null)
    {
        var builder = new SceneBuilder(errors);
        var root = new SceneObject("Scene", null);
        foreach (var node in objects)
        {
            builder.Attempt(() => builder.Make(node.AsMap(), root));
        }

        builder.Wire(outerScope: null);
        return new BuiltScene(root, builder._assets);
    }

    internal static void AddTo(SceneObject parent, IEnumerable<DataNode> objects)
    {
        var builder = new SceneBuilder();
        var holder = new SceneObject("Added", null);
        foreach (var node in objects)
        {
            builder.Make(node.AsMap(), holder);
        }

        builder.Wire(outerScope: parent);
        // Attaching comes last because SetParent may activate the branch, and by then its
        // references are filled. The holder stays in the tree above the added objects.
        holder.SetParent(parent);
    }

    /// <summary>References that leave the new object are resolved from where its <paramref name="original"/> stands.</summary>
    internal static SceneObject Instantiate(DataMap source, SceneObject? parent, SceneObject? original = null)
    {
        parent ??= Scenes.Root;
        var builder = new SceneBuilder();
        var made = builder.Make(source, null);
        builder.Wire(original?.Parent ?? parent);
        made.SetParent(parent);
        return made;
    }

    private SceneObject Make(DataMap source, SceneObject? parent)
    {
        var made = new SceneObject(source["name"]?.AsString() ?? "Object", parent) { Source = source };
        foreach (var (key, value) in source)
        {
            // Each key is attempted alone, so when errors are collected, one bad value does not
            // hide those in later keys or children.
            Attempt(() => Apply(made, key, value));
        }

        // This waits until all keys are applied, so that a Rect given in the content wins.
        // Otherwise the widget's Rect takes its values from the object's own map.
        if (made.Get<Widget>() != null && made.Get<Rect>() == null)
        {
            Apply(made, nameof(Rect), new DataMap(source));
        }

        foreach (var child in source["children"]?.AsList() ?? Enumerable.Empty<DataNode>())
        {
            Attempt(() => Make(child.AsMap(), made));
        }

        return made;
    }

    private void Apply(SceneObject made, string key, DataNode value)
    {
        switch (key)
        {
            case "name" or "children":
                break;
            case "x" or "y" or "z":
                // The letter's distance from 'x' is the element index: x gives 0, y gives 1, z
                // gives 2.
                made.LocalPosition = made.LocalPosition.WithElement(key[0] - 'x', value.AsFloat());
                break;
            case "scale":
                made.LocalScale = value.As<Vector2>();
                break;
            case "rotation":
                made.LocalRotation = value.AsFloat();
                break;
            case "active":
                made.SetActive(value.AsBool());
                break;
            case "tag":
                made.Tag = value.AsString();
                break;
            case "layer":
                made.Layer = value.AsString();
                break;
            case [>= 'A' and <= 'Z', ..]:
                // "Door#left" gives the type Door and the label "left"; without a '#' the label is
                // null.
                var typeAndLabel = key.Split('#', 2);
                var component = Runtime.Current.Types.Create(typeAndLabel[0], value);
                (component.Source, component.Label) = (value, typeAndLabel.ElementAtOrDefault(1));
                _components.Add(made.Add(component));
                break;
            default:
                throw ContentException.Unknown(value, "key", key, ObjectKeys);
        }
    }

    private void Wire(SceneObject? outerScope)
    {
        foreach (var component in _components)
        {
            Attempt(() => new SceneBinder(component, outerScope, _assets).Fill(component, component.Source!));
        }

        // A hook may count on every reference being there.
        foreach (var component in _errors is { Count: > 0 } ? [] : _components)
        {
            Attempt(component.FinishLoading);
        }
    }

    /// <summary>
    /// Without a list the filter fails and the error ends the build. Exceptions of other types pass
    /// through either way.
    /// </summary>
    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error) when (_errors != null)
        {
            _errors.Add(error);
        }
    }
}
