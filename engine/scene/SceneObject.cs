namespace Orvo.Engine;

/// <summary>A node of the scene tree: a name, a transform, components and children.</summary>
public sealed partial class SceneObject : IDestructible
{
    private readonly List<SceneObject> _children = [];
    private bool _isRunningRoot;

    /// <summary>
    /// Makes an empty object under <paramref name="parent"/>. Without a parent it stays inactive until it gets one.
    /// </summary>
    public SceneObject(string name, SceneObject? parent)
    {
        Name = name;
        SetParent(parent);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The name that ray casts select by.</summary>
    public string Layer { get; set; } = "";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The object's own flag, whatever its ancestors'.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The content this object was made from. None if code made it.</summary>
    public DataMap? Source { get; internal set; }

    /// <summary>
    /// Grows whenever any object is moved in the tree or switched, so that a cached walk knows when it is stale.
    /// </summary>
    public static int TreeVersion { get; private set; }

    /// <summary>The rectangle, if this is a widget.</summary>
    public Rect? Rect { get; internal set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                TreeVersion++;
            }
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (ActiveSelf != active && !IsDestroyed)
        {
            ActiveSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>, keeping its local transform unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        var position = keepWorldPosition ? Position : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        InvalidateTransform();
        Rect.PlaceBranch(this);
        if (keepWorldPosition)
        {
            Position = position;
        }

        RefreshActivity();
    }

    /// <summary>The child of that name, or the descendant at a path such as "Frame/Floor".</summary>
    public SceneObject? FindChild(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
        {
            found = found?._children.Find(child => child.Name == name);
        }

        return found;
    }

    public bool IsUnder(SceneObject ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>This object and all below it, in hierarchy order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next._children.Count - 1; i >= 0; i--)
            {
                pending.Push(next._children[i]);
            }
        }
    }

    /// <summary>Makes this object again as its content describes it, for example a list row from a hidden model.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => SceneBuilder.Instantiate(
        Source ?? throw new InvalidOperationException($"{this} was not made from content."), parent, original: this);

    /// <summary>Takes effect at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        _isRunningRoot = false;
        SetActive(false);
        foreach (var doomed in SelfAndDescendants().ToList().Where(doomed => !doomed.IsDestroyed))
        {
            doomed.IsDestroyed = true;
            doomed._components.ForEach(static component => component.RunDestroy());
            doomed.EndSubscriptions();
        }

        Parent?._children.Remove(this);
        TreeVersion++;
    }

    public override string ToString() => Parent?.Parent == null ? Name : $"{Parent}/{Name}";

    /// <summary>Lets an object without a parent be active: the top of a scene.</summary>
    internal void RunAsRoot()
    {
        _isRunningRoot = true;
        RefreshActivity();
    }

    private void RefreshActivity()
    {
        TreeVersion++;

        // All flags first, so that a creation hook finds the rest of its tree active.
        if (UpdateActiveFlags())
        {
            RefreshComponents();
        }
    }

    private bool UpdateActiveFlags()
    {
        var active = ActiveSelf && (Parent?.ActiveInHierarchy ?? _isRunningRoot);
        if (active == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = active;
        foreach (var child in _children)
        {
            child.UpdateActiveFlags();
        }

        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Refresh();
        }

        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.ActiveSelf)
            {
                child.RefreshComponents();
            }

            // A hook has moved or removed children: start over, which is harmless.
            if (i >= _children.Count || _children[i] != child)
            {
                i = -1;
            }
        }
    }
}
