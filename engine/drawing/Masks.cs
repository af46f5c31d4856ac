using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Soft shapes that take the colour of the paint. Each covers the square from -1 to 1.</summary>
internal static class Masks
{
    private static readonly ConcurrentDictionary<int, SKImage> Pools = [];

    public static SKRect Square { get; } = new(-1, -1, 1, 1);

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    /// <summary>Clear in the middle, full in the corners.</summary>
    public static SKImage Vignette { get; } = Bake(64, point => Scatter.Ease((point.Length() - 0.5f) / 0.85f));

    /// <summary>Light from the centre, opening to the right by so many degrees.</summary>
    public static SKImage Pool(float angle) => Pools.GetOrAdd(Math.Clamp((int)angle, 1, 360), BakePool);

    private static SKImage BakePool(int angle) => Bake(angle == 360 ? 128 : 256, point => PoolAt(angle, point));

    /// <summary>How much of a pool's light reaches <paramref name="point"/> of its square, as its mask holds it.</summary>
    public static float PoolAt(float angle, Vector2 point)
    {
        // A bright heart and a long tail, with no rim where it ends.
        var opening = Math.Clamp((int)angle, 1, 360);
        var distance = MathF.Min(point.Length(), 1);
        var falloff = MathF.Pow(1 - distance * distance, 2);
        if (opening == 360)
        {
            return falloff / (1 + 2.5f * distance * distance);
        }

        var offAxis = MathF.Abs(float.RadiansToDegrees(MathF.Atan2(point.Y, point.X))) / (opening / 2f);
        return falloff * Scatter.Ease((1 - offAxis) / 0.6f);
    }

    private static SKImage Bake(int pixels, Func<Vector2, float> coverage)
    {
        var alphas = new byte[pixels * pixels];
        for (var i = 0; i < alphas.Length; i++)
        {
            var point = new Vector2(i % pixels + 0.5f, i / pixels + 0.5f) * 2 / pixels - Vector2.One;
            alphas[i] = (byte)MathF.Round(255 * coverage(point));
        }

        return SKImage.FromPixelCopy(new SKImageInfo(pixels, pixels, SKColorType.Alpha8), alphas);
    }
}
