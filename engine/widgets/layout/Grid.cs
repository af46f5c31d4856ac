/*
 * Measures the block of cells from the child count and column count, then gives each child the
 * cell size and a place by its index.
 */
namespace Orvo.Engine;

/// <summary>Children in equal cells, row by row.</summary>
public sealed class Grid : LayoutGroup
{
    [SceneValue] private Vector2 _cell = new(100, 100);
    [SceneValue] private Vector2 _spacing;
    [SceneValue] private int _columns = 1;

    private protected override Vector2 Measure(List<Rect> children)
    {
        // Rounds the rows up: 7 children in 3 columns take (7 + 2) / 3 = 3 rows.
        var cells = new Vector2(Math.Min(_columns, children.Count), (children.Count + _columns - 1) / _columns);
        // The last cell has no spacing after it; without children that would leave a negative
        // size, hence the floor at zero.
        return Vector2.Max(Vector2.Zero, cells * (_cell + _spacing) - _spacing);
    }

    private protected override void Place(List<Rect> children, Vector2 start, Vector2 content)
    {
        for (var i = 0; i < children.Count; i++)
        {
            (children[i].Size, children[i].Imposed) = (_cell, Fit.Both);
            Put(children[i], start + new Vector2(i % _columns, i / _columns) * (_cell + _spacing));
        }
    }
}
