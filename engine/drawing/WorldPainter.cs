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
    /// <summary>How many times a picture has to be drawn, each time with the <see cref="Paint"/> of that pass.</summary>
    public int Passes(bool unlit) => unlit && IsLightPending ? 2 : 1;

    public SKPaint Paint(int pass, SKColor tint, bool unlit, bool additive)
    {
        if (Passes(unlit) == 1)
        {
            return TintPaint.For(tint, additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        }

        return pass == 0
            ? TintPaint.For(SKColors.White.WithAlpha(tint.Alpha), SKBlendMode.DstOut)
            : TintPaint.ForColourOnly(tint);
    }

    /// <summary>Draws a sprite at natural size around its pivot. As for any sprite, the canvas's y must point down.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKColor tint, bool unlit, bool additive)
    {
        for (var pass = 0; pass < Passes(unlit); pass++)
        {
            sprite.Draw(canvas, sprite.Shape.Frame, Paint(pass, tint, unlit, additive));
        }
    }
}
