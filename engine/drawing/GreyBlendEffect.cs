using SkiaSharp;

namespace Orvo.Engine;

/// <summary>On the camera's object, drains the world of colour and lays a picture over it. Widgets are spared.</summary>
public sealed class GreyBlendEffect : Component
{
    /// <summary>From 0, full colour, to 1, grey.</summary>
    [SceneValue] private float _grayscaleAmount = 0.5f;

    /// <summary>Stretched over the view.</summary>
    [SceneValue] private Sprite? _blendTexture;

    [SceneValue] private float _blendOpacity = 0.5f;

    private SKPaint? _greying;

    public float GrayscaleAmount
    {
        get => _grayscaleAmount;
        set
        {
            if (value != _grayscaleAmount)
            {
                (_grayscaleAmount, _greying) = (value, null);
            }
        }
    }

    public Sprite? BlendTexture { get => _blendTexture; set => _blendTexture = value; }

    public float BlendOpacity { get => _blendOpacity; set => _blendOpacity = value; }

    internal void Begin(SKCanvas canvas) => canvas.SaveLayer(_greying ??= new SKPaint { ColorFilter = Grey(_grayscaleAmount) });

    internal void End(SKCanvas canvas, Vector2 size)
    {
        canvas.Restore();

        // The picture is decoded on another thread while the first frames go without it, mostly behind a door's cover.
        if (_blendTexture is { IsReady: true } picture)
        {
            picture.Draw(canvas, new SKRect(0, 0, size.X, size.Y), Color.White.WithAlpha(_blendOpacity).ToSkia());
        }
    }

    private static SKColorFilter Grey(float amount)
    {
        var (r, g, b, kept) = (0.299f * amount, 0.587f * amount, 0.114f * amount, 1 - amount);
        return SKColorFilter.CreateColorMatrix(
        [
            r + kept, g, b, 0, 0,
            r, g + kept, b, 0, 0,
            r, g, b + kept, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
