namespace Orvo.Engine;

/// <summary>A volume in the world: a trigger, which reports what is in it, or a solid, which stops movers.</summary>
public abstract class Collider : Component
{
    /// <summary>The middle of the volume, from the object's origin.</summary>
    [SceneValue] public Vector2 Center { get; set; }

    [SceneValue] public bool IsTrigger { get; set; }

    public string Tag => Owner.Tag;

    public Box Bounds => Box.Around(Center, LocalSize).Transformed(Owner.WorldMatrix);

    /// <summary>Counts the times it was switched on. A contact from before the last of them is void.</summary>
    internal int Activation { get; private set; }

    internal List<(Collider Other, int Activation)> Contacts { get; } = [];

    protected abstract Vector2 LocalSize { get; }

    protected override void OnEnable()
    {
        Activation++;
        Contacts.Clear();
    }
}
