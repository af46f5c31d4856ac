/*
 * Paints each canvas as a tree, parents before children and siblings in list order, so later
 * objects cover earlier ones. The public method flips the axes once and keeps that matrix as the
 * base for every object. The recursive one carries the accumulated opacity down, and leaves the
 * surface's save stack as it found it.
 */
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Draws the canvases, back to front.</summary>
internal static class WidgetPainter
{
    /// <summary>Draws on a surface whose units are screen pixels, y down.</summary>
    public static void Draw(SKCanvas surface, List<Canvas> canvases)
    {
        var start = surface.Save();
        // Together these map y to height - y: on a screen 1080 high, y = 100 lands at 980.
        surface.Translate(0, Widgets.ScreenSize.Y);
        surface.Scale(1, -1);
        var screen = surface.TotalMatrix;
        foreach (var canvas in canvases)
        {
            Draw(surface, screen, canvas.Owner, CanvasGroup.Over(canvas.Owner.Parent).Alpha);
        }
        surface.RestoreToCount(start);
    }

    private static void Draw(SKCanvas surface, in SKMatrix screen, SceneObject item, float alpha)
    {
        // Opacities multiply down the tree: a group at 0.5 inside another at 0.5 draws at 0.25. At
        // zero the whole subtree is skipped.
        alpha *= item.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        if (alpha <= 0)
        {
            return;
        }
        if (item.Get<Graphic>() is { Enabled: true, Alpha: > 0 } graphic)
        {
            var tint = graphic.Color * graphic.StateTint;
            var saved = Enter(surface, screen, item);
            graphic.Draw(surface, (tint with { A = tint.A * alpha }).ToSkia());
            surface.RestoreToCount(saved);
        }
        // -1 means no mask was entered. The clip must outlast the loop, since it applies to the
        // children but not to the object's own graphic, drawn above.
        var unmasked = -1;
        if (item.Get<Mask>() is { Enabled: true } mask)
        {
            unmasked = Enter(surface, screen, item);
            surface.ClipRect(mask.Rect.Bounds);
        }
        for (var i = 0; i < item.Children.Count; i++)
        {
            if (Widgets.SharesCanvasWithParent(item.Children[i]))
            {
                Draw(surface, screen, item.Children[i], alpha);
            }
        }
        if (unmasked >= 0)
        {
            surface.RestoreToCount(unmasked);
        }
    }

    private static int Enter(SKCanvas surface, in SKMatrix screen, SceneObject item)
    {
        var saved = surface.Save();
        // Replaces the matrix instead of adding to it, because WorldMatrix already includes the
        // parents. A clip set by a mask further up stays in force.
        surface.SetMatrix(screen.PreConcat(item.WorldMatrix.ToSkia()));
        return saved;
    }
}
