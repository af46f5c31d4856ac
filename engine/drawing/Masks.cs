using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Soft shapes that take the colour of the paint. Each covers the square from -1 to 1.</summary>
internal static class Masks
{
    private const int Pixels = 128;

    private static readonly ConcurrentDictionary<int, SKImage> Pools = [];

    public static SKRect Square { get; } = new(-1, -1, 1, 1);

    public static SKSamplingOptions Smooth { get; } = new(SKFilterMode.Linear);

    /// <summary>Clear in the middle, full in the corners.</summary>
    public static SKImage Vignette { get; } = Bake(point => Scatter.Ease((point.Length() - 0.5f) / 0.85f));

    /// <summary>Light from the centre, opening to the right by so many degrees.</summary>
    public static SKImage Pool(float angle) => Pools.GetOrAdd(Math.Clamp((int)angle, 1, 360), BakePool);

    private static SKImage BakePool(int angle) => Bake(point =>
    {
        // A bright heart and a long tail, with no rim where it ends.
        var distance = MathF.Min(point.Length(), 1);
        var falloff = MathF.Pow(1 - distance * distance, 2);
        if (angle == 360)
        {
            return falloff / (1 + 2.5f * distance * distance);
        }

        var offAxis = MathF.Abs(float.RadiansToDegrees(MathF.Atan2(point.Y, point.X))) / (angle / 2f);
        return falloff * Scatter.Ease((1 - offAxis) / 0.6f);
    });

    private static SKImage Bake(Func<Vector2, float> coverage)
    {
        var alphas = new byte[Pixels * Pixels];
        for (var i = 0; i < alphas.Length; i++)
        {
            var point = new Vector2(i % Pixels + 0.5f, i / Pixels + 0.5f) * 2 / Pixels - Vector2.One;
            alphas[i] = (byte)MathF.Round(255 * coverage(point));
        }

        return SKImage.FromPixelCopy(new SKImageInfo(Pixels, Pixels, SKColorType.Alpha8), alphas);
    }
}
