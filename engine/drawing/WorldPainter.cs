using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// Chooses the paints of world pictures. In the picture of what takes light, the alpha channel says how much of each
/// pixel does: an unlit picture cuts a hole in that channel, and whatever is drawn in front fills it again.
/// </summary>
/// <param name="IsLightPending">
/// True while drawing that picture; false, the default, for the colours themselves, in the world or in a panel.
/// </param>
internal readonly record struct WorldPainter(bool IsLightPending)
{
    public SKPaint Paint(SKColor tint, bool unlit, bool additive) => IsLightPending && unlit
        ? TintPaint.For(SKColors.White.WithAlpha(tint.Alpha), SKBlendMode.DstOut)
        : TintPaint.For(tint, additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);

    /// <summary>Draws a sprite at natural size around its pivot. As for any sprite, the canvas's y must point down.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKColor tint, bool unlit, bool additive) =>
        sprite.Draw(canvas, sprite.Shape.Frame, Paint(tint, unlit, additive));
}
