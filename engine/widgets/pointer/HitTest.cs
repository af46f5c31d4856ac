/*
 * Walks the canvases and their trees backwards, so the first hit is the one drawn last. Children
 * are tried before their parent, which is painted beneath them, and an object counts only if
 * something on it stops the pointer.
 */
namespace Orvo.Engine;

/// <summary>Finds the front widget at a screen point: the reverse of the drawing order.</summary>
internal static class HitTest
{
    public static SceneObject? Find(List<Canvas> backToFront, Vector2 point)
    {
        for (var i = backToFront.Count - 1; i >= 0; i--)
        {
            var root = backToFront[i].Owner;
            // Covers groups above the canvas; those from its root down are checked in the
            // recursion.
            if (CanvasGroup.Over(root.Parent).BlocksRaycasts && Find(root, point) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    private static SceneObject? Find(SceneObject item, Vector2 point)
    {
        // Rules out the whole subtree: a child that sticks out of a mask cannot be hit where it is
        // clipped.
        if (item.Get<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }
            || (item.Get<Mask>() is { Enabled: true } mask && !mask.Rect.Contains(point)))
        {
            return null;
        }
        for (var i = item.Children.Count - 1; i >= 0; i--)
        {
            if (Widgets.SharesCanvasWithParent(item.Children[i]) && Find(item.Children[i], point) is { } hit)
            {
                return hit;
            }
        }
        return item.Rect is { } rect && rect.Contains(point) && StopsPointer(item) ? item : null;
    }

    /// <summary>
    /// Hover handlers, scroll views and objects with a pointer stream stop the pointer even without
    /// a graphic.
    /// </summary>
    private static bool StopsPointer(SceneObject item) =>
        item.Get<Graphic>() is { Enabled: true, RaycastTarget: true }
        || item.Get<IPointerHover>() != null
        || item.Get<ScrollView>() != null
        || item.Rect?.PointerEvents != null;
}
