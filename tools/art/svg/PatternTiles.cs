/*
 * Turns a pattern element into a repeating shader. The tile is painted by the sprite baker on a
 * stage of its own that tiles both ways, and is kept per element and density; only the matrix is
 * worked out for each use.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Xml.Linq;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Paints each pattern once for every sharpness it is needed at, and lays it as a shader.</summary>
internal static class PatternTiles
{
    /// <summary>
    /// Weak keys let the tiles go with their element, and the lazy value keeps threads that race
    /// from painting the same tile twice.
    /// </summary>
    private static readonly ConditionalWeakTable<XElement, ConcurrentDictionary<float, Lazy<SKImage>>> Painted = [];

    public static SKShader Shader(XElement pattern, SKMatrix placing, Stage stage)
    {
        var style = new SvgStyle(pattern);
        var (width, height) = (style.Number("width"), style.Number("height"));
        if (style.Tag != "pattern" || width < 1 || height < 1)
        {
            throw style.Error($"'{style.Own("id")}' is not a pattern with a width and a height in units.");
        }

        // Rounds up to a power of two, so that near sizes share a tile: 0.6 gives 1, and 3 is
        // capped at 2.
        var density = Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(stage.Density * placing.Magnification()))), 0.25f, 2);
        var tile = Painted.GetOrCreateValue(pattern).GetOrAdd(density, _ => new Lazy<SKImage>(() =>
        {
            var own = new Stage(new SKRect(0, 0, width, height), density, TilesX: true, TilesY: true, SpriteBaker.Seed(style));
            using var bitmap = SpriteBaker.Paint(new SvgReader(new Random(own.Seed)).Read(style), own, own.Frame,
                Finish.Of(style, "none"), null);
            return SKImage.FromBitmap(bitmap);
        })).Value;

        // A tiling sprite must hold a whole number of the pattern's own tiles.
        var period = placing.MapRect(new SKRect(0, 0, width, height));
        // With room for 512 and a period of 100, five tiles fit, each stretched by 1.024. At least
        // one is kept, which also avoids dividing by zero.
        static float Fit(bool tiles, float room, float size) =>
            tiles ? room / MathF.Max(1, MathF.Round(room / size)) / size : 1;
        // Read from the right: tile pixels to pattern units, then the placing, then the fit.
        var matrix = SKMatrix.CreateScale(
                Fit(stage.TilesX, stage.Frame.Width, period.Width), Fit(stage.TilesY, stage.Frame.Height, period.Height))
            .PreConcat(placing).PreConcat(SKMatrix.CreateScale(width / tile.Width, height / tile.Height));
        return tile.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), matrix);
    }
}
