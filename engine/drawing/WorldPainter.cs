using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Chooses the paints of world pictures. While the light is yet to be laid over the world, the canvas's alpha says how
/// much of each pixel takes it: an unlit picture keeps its colours and cuts that alpha, and whatever is drawn in
/// front fills it again.
/// </summary>
/// <param name="IsLightPending">
/// True while drawing the world under the light to come; false, the default, after it, or in a panel.
/// </param>
internal readonly record struct WorldPainter(bool IsLightPending)
{
    // Over the canvas's colours as the paint's blend would lay them; the alpha left is what still takes light.
    private static readonly SKBlender Unlit = Blender("src.rgb + dst.rgb * (1 - src.a)");
    private static readonly SKBlender UnlitAdded = Blender("min(src.rgb + dst.rgb, 1)");

    public SKPaint Paint(SKColor tint, bool unlit, bool additive)
    {
        var paint = TintPaint.For(tint, additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        if (IsLightPending && unlit)
        {
            paint.Blender = additive ? UnlitAdded : Unlit;
        }

        return paint;
    }

    /// <summary>Draws a sprite at natural size around its pivot. As for any sprite, the canvas's y must point down.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKColor tint, bool unlit, bool additive) =>
        sprite.Draw(canvas, sprite.Shape.Frame, Paint(tint, unlit, additive));

    private static SKBlender Blender(string colour)
    {
        var effect = SKRuntimeEffect.CreateBlender(
            $"half4 main(half4 src, half4 dst) {{ return half4({colour}, dst.a * (1 - src.a)); }}", out var errors);
        return effect?.ToBlender() ?? throw new InvalidOperationException(errors);
    }
}
