/*
 * Keeps an object's components in the order they were added and finds them by type. Lookups use a
 * type test, so a base class or interface matches too, and a lookup for one result takes the first
 * match. Searches downwards share one list that Collect fills depth first.
 */
namespace Orvo.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        TreeVersion++;
        // Refresh comes last, when the component has its owner and is already in the list that
        // lookups search.
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new ContentException(Source, $"{this} needs a {typeof(T).Name}");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T[] GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>On this object or its nearest ancestor that has one, active or not.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>
    /// Gathers all matches before taking the first, so it costs a full walk of the branch.
    /// </summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>On this object and below it, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            // Only the child's own flag counts, so the search also works in a tree that is not
            // running. A switched-off child hides everything below it, but the starting object
            // itself is not tested.
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
