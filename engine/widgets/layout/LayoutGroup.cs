namespace Orvo.Engine;

/// <summary>Places its active children in their order.</summary>
public abstract class LayoutGroup : Widget, ILayout
{
    private readonly List<Rect> _children = [];

    [SceneValue] private Sides _padding;
    [SceneValue] private Alignment _align = Alignment.TopLeft;

    /// <summary>Which sides of the group's own rectangle follow its children.</summary>
    [SceneValue] private Fit _fit;

    /// <summary>The size inside the padding.</summary>
    private protected Vector2 Room => Rect.Size - _padding.Total;

    private protected Vector2 Shares => _align.Shares();

    void ILayout.Arrange()
    {
        _children.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { ActiveSelf: true, Rect: { IgnoresLayout: false } child })
            {
                child.Unstretch();
                _children.Add(child);
            }
        }
        var content = Measure(_children);
        Rect.Size = Rect.FitFor(_fit).Apply(Rect.Size, content + _padding.Total);
        Place(_children, (Room - content) * Shares, content);
    }

    /// <summary>Sizes the children where that is the group's business, and gives the size of them all.</summary>
    private protected abstract Vector2 Measure(List<Rect> children);

    private protected abstract void Place(List<Rect> children, Vector2 start, Vector2 content);

    /// <summary>Puts a child's top left corner at an offset from the padding's, y down.</summary>
    private protected void Put(Rect child, Vector2 offset)
    {
        var corner = new Vector2(_padding.Left + offset.X, Rect.Height - _padding.Top - offset.Y - child.Height);
        child.Owner.LocalPosition = new Vector3(Rect.Min + corner - child.Min, child.Owner.LocalPosition.Z);
    }
}
