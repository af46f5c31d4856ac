using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// A widget's rectangle, anchored in its parent's. The owner's position is the pivot, so moving, turning or scaling the owner
/// moves, turns or scales the rectangle. Under a canvas, world positions are screen pixels from the bottom left.
/// </summary>
public sealed class Rect : Component
{
    /// <summary>Left out, it is the centre; or the whole parent, if neither place nor size is given.</summary>
    [SceneValue] private Anchor? _anchor;

    /// <summary>From the anchor to the pivot.</summary>
    [SceneValue] private Vector2? _at;

    /// <summary>Along a side that stretches, it is added to the parent's. Left out, an image or a text brings its own.</summary>
    [SceneValue] private Vector2? _size;

    /// <summary>As fractions from the bottom left. Left out, it follows the anchor.</summary>
    [SceneValue] private Vector2? _pivot;

    /// <summary>Left, top, right, bottom: how far stretched sides stay from the parent's.</summary>
    [SceneValue] private Sides _margin;

    /// <summary>Keeps its place although its parent is a layout group.</summary>
    [SceneValue] private bool _ignoreLayout;

    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private Vector2 _sizeDelta;

    /// <summary>Where the anchor lay in the parent's space when the rectangle was last placed.</summary>
    private Vector2 _anchorPoint;

    public Vector2 AnchorMin => _anchorMin;

    public Vector2 AnchorMax => _anchorMax;

    public Vector2 Pivot
    {
        get => _pivot.GetValueOrDefault();
        set
        {
            _pivot = value;
            Place();
            Resized();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y) - _anchorPoint;
        set => Owner.LocalPosition = new Vector3(_anchorPoint + value, Owner.LocalPosition.Z);
    }

    /// <summary>The true size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (Vector2.DistanceSquared(value, field) > 1e-6f)
            {
                _sizeDelta += value - field;
                field = value;
                Resized();
            }
        }
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The lower left corner in the owner's space.</summary>
    public Vector2 Min => -Pivot * Size;

    internal Subject<PointerEvent>? PointerEvents { get; set; }

    internal bool IgnoresLayout => _ignoreLayout;

    /// <summary>The sides whose length a layout group sets.</summary>
    internal Fit Imposed { get; set; }

    /// <summary>Nothing says how large it is, so what it shows may decide.</summary>
    internal bool IsUnsized => _size == null && _anchorMin == _anchorMax;

    /// <summary>In the owner's space, where Top is the lowest y.</summary>
    internal SKRect Bounds => SKRect.Create(Min.X, Min.Y, Width, Height);

    /// <summary>Moves the anchors; the offsets from them stay.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (_anchorMin, _anchorMax) = (min, max);
        Place();
    }

    public void SetAnchor(Anchor anchor)
    {
        (_anchorMin, _anchorMax) = anchor.Corners();
        Place();
    }

    /// <summary>The screen position of a point given as fractions of the rectangle from its bottom left.</summary>
    public Vector2 ScreenPointAt(Vector2 fractions) => Vector2.Transform(Min + fractions * Size, Owner.WorldMatrix);

    /// <summary>The reverse of <see cref="ScreenPointAt"/>. Not a number when the rectangle has no area.</summary>
    public Vector2 FractionsAt(Vector2 screenPoint)
    {
        Matrix3x2.Invert(Owner.WorldMatrix, out var toLocal);
        return (Vector2.Transform(screenPoint, toLocal) - Min) / Size;
    }

    public bool Contains(Vector2 screenPoint) => FractionsAt(screenPoint) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    /// <summary>The object's rectangle. One that has none gets one that fills its parent.</summary>
    public static Rect Of(SceneObject owner) => owner.Rect ?? owner.GetOrAdd<Rect>().Attach();

    /// <summary>Follows the parent: called when that is resized or exchanged.</summary>
    internal void Place()
    {
        var parent = Nearest(Owner.Parent);
        var (parentMin, parentSize) = (parent?.Min ?? default, parent?.Size ?? default);
        var (at, sizeDelta) = (AnchoredPosition, _sizeDelta);
        _anchorPoint = parentMin + parentSize * (_anchorMin + (_anchorMax - _anchorMin) * Pivot);
        AnchoredPosition = at;
        Size = parentSize * (_anchorMax - _anchorMin) + sizeDelta;
        _sizeDelta = sizeDelta;
    }

    /// <summary>Keeps the size but stops following the parent's, which in a layout group may be following this one.</summary>
    internal void Unstretch()
    {
        if (_anchorMin != _anchorMax)
        {
            _sizeDelta = Size;
            SetAnchor(Anchor.Center);
            Widgets.InvalidateLayout();
            if (IsUnsized)
            {
                Owner.Get<Image>()?.SetNativeSize();
            }
        }
    }

    /// <summary>Which sides follow the content, given what was asked for.</summary>
    internal Fit FitFor(Fit asked) => (asked == Fit.None && IsUnsized ? Fit.Both : asked) & ~Imposed;

    /// <summary>Places the top rectangles of a branch.</summary>
    internal static void PlaceBranch(SceneObject branch)
    {
        if (branch.Rect is { } rect)
        {
            rect.Place();
        }
        else
        {
            PlaceChildren(branch);
        }
    }

    private static void PlaceChildren(SceneObject parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            PlaceBranch(parent.Children[i]);
        }
    }

    protected override void OnLoaded() => Attach();

    protected override void OnCreate() => Attach();

    private Rect Attach()
    {
        if (Owner.Rect == this)
        {
            return this;
        }
        (_anchorMin, _anchorMax) = (_anchor ?? (_at == null && _size == null ? Anchor.Fill : Anchor.Center)).Corners();
        _pivot ??= (_anchorMin + _anchorMax) / 2;
        var stretch = _anchorMax - _anchorMin;
        var inset = _margin.Total * stretch;
        _sizeDelta = _size.GetValueOrDefault() - inset;
        AnchoredPosition += _at.GetValueOrDefault() + new Vector2(_margin.Left, _margin.Bottom) * stretch - inset * Pivot;
        Owner.Rect = this;
        Place();
        return this;
    }

    private static Rect? Nearest(SceneObject? start) => start == null ? null : start.Rect ?? Nearest(start.Parent);

    private void Resized()
    {
        Widgets.InvalidateLayout();
        PlaceChildren(Owner);
    }
}
