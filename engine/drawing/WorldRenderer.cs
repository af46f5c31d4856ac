using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Something the camera sees. Drawn by layer, then by order, then in the order of creation.</summary>
public abstract class WorldRenderer : Component
{
    private static long _created;

    private readonly long _serial = Interlocked.Increment(ref _created);

    [SceneValue] private SortingLayer _layer = SortingLayer.Middle;

    /// <summary>Within a layer, higher is nearer.</summary>
    [SceneValue] private int _order;

    /// <summary>Keeps its own colours however dark the room is.</summary>
    [SceneValue] private bool _unlit;

    /// <summary>Adds to what lies behind. When also unlit it is glare, which shines over everything lit.</summary>
    [SceneValue] private bool _additive;

    public SortingLayer Layer { get => _layer; set => _layer = value; }

    public int Order { get => _order; set => _order = value; }

    public bool Unlit { get => _unlit; set => _unlit = value; }

    public bool Additive { get => _additive; set => _additive = value; }

    /// <summary>What it may cover in the world, or none while it shows nothing.</summary>
    public Box? Bounds => LocalBounds is { IsEmpty: false } local
        ? new Box(new Vector2(local.Left, local.Top), new Vector2(local.Right, local.Bottom)).Transformed(Owner.WorldMatrix)
        : null;

    /// <summary>What <see cref="Draw"/> may cover, in the owner's space (Top is the lowest y). Empty draws nothing.</summary>
    internal abstract SKRect LocalBounds { get; }

    /// <summary>Draws in the owner's space, y up, through <paramref name="painter"/>.</summary>
    internal abstract void Draw(SKCanvas canvas, WorldPainter painter);

    internal static int BackToFront(WorldRenderer a, WorldRenderer b) =>
        ((int)a._layer, a._order, a._serial).CompareTo(((int)b._layer, b._order, b._serial));
}
