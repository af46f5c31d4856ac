using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Draws the current frame: the lit world, then the widgets. One renderer serves one kind of canvas.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly List<WorldRenderer> _seen = [];
    private readonly List<Box> _seenOnScreen = [];
    private readonly ScratchSurface _holes = new();
    private readonly LightMap _lightMap = new();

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

        Widgets.Draw(canvas);
    }

    public void Dispose()
    {
        _holes.Dispose();
        _lightMap.Dispose();
    }

    private void DrawWorld(SKCanvas canvas, Camera camera, Vector2 size)
    {
        var view = camera.WorldToPixels(size);
        Gather(view, new Box(Vector2.Zero, size));

        // What is unlit and has nothing lit in front of it is simply drawn after the light, as glare always is.
        var lastLit = _seen.FindLastIndex(static renderer => !renderer.Unlit);
        if (lastLit >= 0)
        {
            // The world is drawn straight onto the canvas and lit where it lies; only what unlit things leave unlit
            // needs a picture of its own, and only where they are. The grey filter's layer starts clear, so the
            // background is laid again.
            canvas.Clear(camera.Background.ToSkia().WithAlpha(255));
            Box? holes = null;
            for (var i = 0; i <= lastLit; i++)
            {
                if (!IsGlare(_seen[i]))
                {
                    Draw(canvas, _seen[i], view, new WorldPainter(IsLightPending: false));
                    holes = _seen[i].KeepsItsColoursSomewhere ? Union(holes, _seenOnScreen[i]) : holes;
                }
            }

            _lightMap.Apply(canvas, holes is { } cut ? DrawHoles(canvas, cut, view, size, lastLit) : null, camera, size);
        }

        for (var i = 0; i < _seen.Count; i++)
        {
            if (i > lastLit || IsGlare(_seen[i]))
            {
                Draw(canvas, _seen[i], view, new WorldPainter(IsLightPending: false));
            }
        }

        _seen.Clear();
        _seenOnScreen.Clear();
    }

    /// <summary>
    /// How much of each pixel takes light, in alpha: none where an unlit thing is, until something lit covers it again.
    /// </summary>
    private ScratchSurface DrawHoles(SKCanvas canvas, Box holes, Matrix3x2 view, Vector2 size, int lastLit)
    {
        var mask = _holes.Begin(canvas, (int)size.X, (int)size.Y);
        mask.Clear(SKColors.Black);
        mask.Save();
        mask.ClipRect(new SKRect(holes.Min.X, holes.Min.Y, holes.Max.X, holes.Max.Y));
        var first = _seen.FindIndex(static renderer => renderer.KeepsItsColoursSomewhere);
        for (var i = first; i <= lastLit; i++)
        {
            if (!IsGlare(_seen[i]) && _seenOnScreen[i].Overlaps(holes))
            {
                Draw(mask, _seen[i], view, new WorldPainter(IsLightPending: true));
            }
        }

        mask.Restore();
        return _holes;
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
        foreach (var renderer in _seen)
        {
            _seenOnScreen.Add(renderer.Bounds!.Value.Transformed(view));
        }
    }

    private static Box Union(Box? a, Box b) => a is { } some ? new Box(Vector2.Min(some.Min, b.Min), Vector2.Max(some.Max, b.Max)) : b;

    private static bool IsGlare(WorldRenderer renderer) => renderer.Unlit && renderer.Additive;

    private static void Draw(SKCanvas canvas, WorldRenderer renderer, Matrix3x2 view, WorldPainter painter)
    {
        var depth = canvas.Save();
        canvas.Concat((renderer.Owner.WorldMatrix * view).ToSkia());
        renderer.Draw(canvas, painter);
        canvas.RestoreToCount(depth);
    }
}
