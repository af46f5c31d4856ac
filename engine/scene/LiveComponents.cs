/*
 * Gathers a type's list from the scenes when Of first asks for it, then keeps it current through
 * Add and Remove. Components that still need their first-frame hook wait in a queue beside the
 * lists.
 */
namespace Orvo.Engine;

/// <summary>Keeps a list of the live components of every type that somebody has asked for.</summary>
internal sealed class LiveComponents
{
    private readonly Dictionary<Type, IList> _lists = [];
    private readonly Dictionary<Type, IList[]> _listsOfType = [];
    private readonly Queue<Component> _awaitingFirstFrame = [];

    public List<T> Of<T>() where T : class
    {
        if (!_lists.TryGetValue(typeof(T), out var list))
        {
            _lists[typeof(T)] = list = Gather<T>();
            // The cached matches of component type to lists lack the new list, so they are worked
            // out again on demand.
            _listsOfType.Clear();
        }

        return (List<T>)list;
    }

    public void Add(Component component, bool needsFirstFrame)
    {
        foreach (var list in ListsOf(component.GetType()))
        {
            list.Add(component);
        }

        if (needsFirstFrame)
        {
            _awaitingFirstFrame.Enqueue(component);
        }
    }

    public void Remove(Component component)
    {
        foreach (var list in ListsOf(component.GetType()))
        {
            list.Remove(component);
        }
    }

    public void RunFirstFrameHooks()
    {
        // Takes in components that a hook adds meanwhile. One that is no longer live is passed
        // over, and is queued again when it next goes live.
        while (_awaitingFirstFrame.TryDequeue(out var component))
        {
            component.RunFirstFrame();
        }
    }

    private static List<T> Gather<T>() where T : class =>
        [.. Scenes.FindAll<Component>(includeInactive: true).Where(component => component.IsLive).OfType<T>()];

    private IList[] ListsOf(Type type) => _listsOfType.TryGetValue(type, out var lists) ? lists : Match(type);

    private IList[] Match(Type type) =>
        _listsOfType[type] = [.. _lists.Where(pair => pair.Key.IsAssignableFrom(type)).Select(pair => pair.Value)];
}
