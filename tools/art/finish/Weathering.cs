/*
 * Ages a painted bitmap in place. Each pixel that is not fully transparent is turned back to plain
 * colour, stained by noise sampled at its position in units, given grain by its position in
 * pixels, and stored multiplied by its alpha again. The stains come in a fixed order: blotches,
 * drips, pits, silt, then the vignette, each working on the colour left by the one before.
 */
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>Forty years under water, pixel by pixel: blotches, runs, pitting and silt, on toothed paper.</summary>
internal sealed class Weathering(Stage stage, Finish finish)
{
    /// <summary>
    /// These are dyes that multiply the colour, so 1 leaves a channel alone and less darkens it.
    /// </summary>
    private static readonly Vector3 Damp = new(0.66f, 0.70f, 0.60f);
    private static readonly Vector3 Tea = new(0.70f, 0.60f, 0.44f);
    private static readonly Vector3 Rust = new(0.62f, 0.52f, 0.40f);
    /// <summary>
    /// Unlike the dyes, this is a colour on the 0 to 255 scale, which the silt blends towards.
    /// </summary>
    private static readonly Vector3 Mud = new(88, 78, 54);
    private static readonly Vector3 Dusk = new(0.36f, 0.36f, 0.46f);

    private readonly Noise _blotches = new(stage, 190, 240, salt: 10, octaves: 5);
    private readonly Noise _runs = new(stage, 17, 420, salt: 11, octaves: 2);
    private readonly Noise _patches = new(stage, 260, 330, salt: 12);
    private readonly Noise _pits = new(stage, 9, 8, salt: 13, octaves: 2);

    /// <param name="area">What the bitmap covers, in units.</param>
    /// <param name="drawn">The bounds of what is painted: silt only rises on what stands on y = 0.</param>
    public void Apply(SKBitmap bitmap, SKRect area, SKRect drawn)
    {
        // Drips and foxing are not in the sum because they act only through grime.
        if (finish.Grain + finish.Grime + finish.Silt + finish.Vignette <= 0)
        {
            return;
        }

        // A drawing 400 high gets silt 80 high, and anything above 650 stops at 130. Zero switches
        // silt off.
        var siltHeight = MathF.Abs(drawn.Bottom) < 25 && !stage.TilesY ? MathF.Min(130, drawn.Height * 0.2f) : 0;
        var pixels = bitmap.GetPixelSpan();
        var (width, height) = (bitmap.Width, bitmap.Height);
        for (var row = 0; row < height; row++)
        {
            var y = area.Top + (row + 0.5f) * area.Height / height;
            for (var column = 0; column < width; column++)
            {
                var pixel = pixels.Slice((row * width + column) * 4, 4);
                // Empty pixels have nothing to stain, and the division by alpha below would fail
                // on them.
                if (pixel[3] == 0)
                {
                    continue;
                }

                var x = area.Left + (column + 0.5f) * area.Width / width;
                var colour = Weather(new Vector3(pixel[0], pixel[1], pixel[2]) * (255f / pixel[3]), x, y, siltHeight);
                colour *= 1 + finish.Grain * (0.03f * Noise.Speck(column, row) + 0.022f * Noise.Speck(column / 2 + 977, row / 2));
                // Clamped before the alpha goes back in, so that no channel can exceed the alpha.
                colour = Vector3.Clamp(colour, Vector3.Zero, new Vector3(255)) * (pixel[3] / 255f);
                (pixel[0], pixel[1], pixel[2]) = ((byte)colour.X, (byte)colour.Y, (byte)colour.Z);
            }
        }
    }

    /// <summary>
    /// Also falls when from is greater than to: from 0.4 to 0.3, a value of 0.3 gives 1 and 0.4
    /// gives 0.
    /// </summary>
    private static float Ramp(float value, float from, float to) => Math.Clamp((value - from) / (to - from), 0, 1);

    private static Vector3 Stain(Vector3 colour, Vector3 dye, float amount) => colour * Vector3.Lerp(Vector3.One, dye, amount);

    private Vector3 Weather(Vector3 colour, float x, float y, float siltHeight)
    {
        var (blotch, patch, pit, run) = (_blotches.At(x, y), _patches.At(x, y), _pits.At(x, y), _runs.At(x, y));
        var grime = finish.Grime;

        // A dried stain is darkest along its very edge.
        var stain = Ramp(blotch, 0.26f, 0.3f) * (0.24f + 0.3f * Ramp(blotch, 0.4f, 0.3f));
        colour = Stain(colour, finish.Foxing > 0 ? Tea : Damp, grime * stain * Ramp(patch, -0.7f, 0.3f));
        colour *= 1 - (0.03f * finish.Grain + 0.07f * grime) * (blotch + 0.3f * pit);
        var drip = Ramp(run + 0.25f * blotch, 0.25f, 0.7f) * Ramp(-patch, -0.1f, 0.5f);
        colour = Stain(colour, Rust, grime * finish.Drips * 0.6f * drip);
        // Only the peaks of pitting and blotch together rust; the line below lightens the opposite
        // troughs, so no pixel gets both.
        colour = Stain(colour, Rust, grime * 0.9f * Ramp(pit + 0.45f * blotch, 0.98f, 1.1f));
        colour *= 1 + grime * 0.2f * Ramp(-pit - 0.45f * blotch, 1.02f, 1.1f);

        if (siltHeight > 0 && finish.Silt > 0)
        {
            // Depth is 1 at the ground and 0 at the silt's height, before noise. The cover is then
            // 0.7 and 0.2: a faint veil that reaches higher, plus two steps with sharp edges.
            var depth = 1 + y / siltHeight + 0.3f * blotch + 0.1f * run + 0.07f * pit;
            var cover = 0.25f * Ramp(depth, -1.2f, 0.3f) + 0.2f * Ramp(depth, 0.1f, 0.14f) + 0.25f * Ramp(depth, 0.55f, 0.6f);
            // Silt keeps the drawing under it: ink stays dark.
            var lightness = MathF.Min(1.1f, (colour.X + colour.Y + colour.Z) / 260);
            colour = Vector3.Lerp(colour, Mud * lightness, MathF.Min(1, cover * finish.Silt));
        }

        if (finish.Vignette > 0)
        {
            // Measured in fractions of the frame: the squared distance is 0.25 at the middle of a
            // side and 0.5 in a corner, where the dusk is full.
            var fromCentre = new Vector2((x - stage.Frame.MidX) / stage.Frame.Width, (y - stage.Frame.MidY) / stage.Frame.Height);
            colour = Stain(colour, Dusk, finish.Vignette * Ramp(fromCentre.LengthSquared() + 0.02f * blotch, 0.1f, 0.5f));
        }

        return colour;
    }
}
