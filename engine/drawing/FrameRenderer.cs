using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Draws the current frame: the lit world, then the widgets. One renderer serves one kind of canvas.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly List<WorldRenderer> _seen = [];
    private readonly LightMap _lightMap = new();

    /// <summary>
    /// Whether the canvas keeps an alpha channel, through which the world is lit. On one that does not, such as a
    /// window whose pixels have none, the world is drawn in a layer that does.
    /// </summary>
    public bool CanvasKeepsAlpha { get; set; } = true;

    /// <summary>Whether the widgets are drawn over the world: not for a picture of the world alone.</summary>
    public bool DrawsWidgets { get; set; } = true;

    public void Draw(SKCanvas canvas, int width, int height)
    {
        var size = new Vector2(width, height);
        var camera = Camera.Main;
        canvas.Clear((camera?.Background ?? Color.Black).ToSkia().WithAlpha(255));
        if (camera is not null)
        {
            var effect = camera.Owner.Get<GreyBlendEffect>() is { Enabled: true } enabled ? enabled : null;
            effect?.Begin(canvas);
            DrawWorld(canvas, camera, size);
            effect?.End(canvas, size);
        }

        if (DrawsWidgets)
        {
            Widgets.Draw(canvas);
        }
    }

    public void Dispose() => _lightMap.Dispose();

    private void DrawWorld(SKCanvas canvas, Camera camera, Vector2 size)
    {
        var view = camera.WorldToPixels(size);
        Gather(view, new Box(Vector2.Zero, size));

        // What is unlit and has nothing lit in front of it is simply drawn after the light, as glare always is.
        var lastLit = _seen.FindLastIndex(static renderer => !renderer.Unlit);
        if (lastLit >= 0)
        {
            // The world is drawn straight onto the canvas and lit where it lies. The canvas's alpha says how much of
            // each pixel takes light: an unlit thing cuts it, and whatever is drawn in front fills it again. The grey
            // filter's layer starts clear, so the background is laid again.
            var depth = CanvasKeepsAlpha ? canvas.Save() : canvas.SaveLayer();
            canvas.Clear(camera.Background.ToSkia().WithAlpha(255));
            for (var i = 0; i <= lastLit; i++)
            {
                if (!IsGlare(_seen[i]))
                {
                    Draw(canvas, _seen[i], view, new WorldPainter(IsLightPending: true));
                }
            }

            _lightMap.Apply(canvas, camera, size);
            canvas.RestoreToCount(depth);
        }

        for (var i = 0; i < _seen.Count; i++)
        {
            if (i > lastLit || IsGlare(_seen[i]))
            {
                Draw(canvas, _seen[i], view, default);
            }
        }

        _seen.Clear();
    }

    private void Gather(Matrix3x2 view, Box screen)
    {
        foreach (var renderer in Runtime.Current.Active<WorldRenderer>())
        {
            if (renderer.Bounds is { } bounds && bounds.Transformed(view).Overlaps(screen))
            {
                _seen.Add(renderer);
            }
        }

        _seen.Sort(WorldRenderer.BackToFront);
    }

    private static bool IsGlare(WorldRenderer renderer) => renderer.Unlit && renderer.Additive;

    private static void Draw(SKCanvas canvas, WorldRenderer renderer, Matrix3x2 view, WorldPainter painter)
    {
        var depth = canvas.Save();
        canvas.Concat((renderer.Owner.WorldMatrix * view).ToSkia());
        renderer.Draw(canvas, painter);
        canvas.RestoreToCount(depth);
    }
}
