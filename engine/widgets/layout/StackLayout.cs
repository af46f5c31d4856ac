namespace Orvo.Engine;

/// <summary>Children one after another along an axis.</summary>
public abstract class StackLayout(Vector2 along) : LayoutGroup
{
    [SceneValue] private float _spacing;

    /// <summary>Makes every child as wide as a column, or as tall as a row.</summary>
    [SceneValue] private bool _stretch;

    private Vector2 Across => Vector2.One - along;

    private protected override Vector2 Measure(List<Rect> children)
    {
        var content = along * _spacing * Math.Max(0, children.Count - 1);
        foreach (var child in children)
        {
            if (_stretch)
            {
                child.Size = child.Size * along + Room * Across;
                child.Imposed = along == Vector2.UnitY ? Fit.Width : Fit.Height;
            }
            content = Vector2.Max(content + child.Size * along, child.Size * Across);
        }
        return content;
    }

    private protected override void Place(List<Rect> children, Vector2 start, Vector2 content)
    {
        foreach (var child in children)
        {
            Put(child, start + (content - child.Size) * Shares * Across);
            start += (child.Size + new Vector2(_spacing)) * along;
        }
    }
}

/// <summary>Left to right.</summary>
public sealed class Row() : StackLayout(Vector2.UnitX);

/// <summary>Top to bottom.</summary>
public sealed class Column() : StackLayout(Vector2.UnitY);
