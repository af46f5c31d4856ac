/*
 * Draws and measures a skeleton in its present pose. Measure and Draw call Solve first, because
 * the helpers read _pose and _carried as they stand. For each slot in array order, Shown picks the
 * picture, TintOf works out its color, and DrawPicture places it by one bone or bends it along
 * several.
 */
using SkiaSharp;

namespace Orvo.Engine;

public sealed partial class Skeleton
{
    internal static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>What the present pose covers, in the owner's space.</summary>
    public SKRect Measure()
    {
        Solve();
        // Starts inside out, so that the first point sets both corners; with no point, least stays
        // above most and the result is empty.
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < _data.Slots.Length; i++)
        {
            var slot = _data.Slots[i];
            foreach (var point in Shown(i) is { } picture ? MeshOf(slot, picture).Bend(_pose, _carried) : [])
            {
                var placed = Vector2.Transform(new Vector2(point.X, point.Y), _data.Placement);
                (least, most) = (Vector2.Min(least, placed), Vector2.Max(most, placed));
            }
        }

        return least.X > most.X ? SKRect.Empty : new SKRect(least.X, least.Y, most.X, most.Y);
    }

    /// <summary>
    /// Draws without light, y up. A fade takes the figure as a whole, so its parts never show through each other.
    /// </summary>
    public void DrawAsOne(SKCanvas canvas, SKColor tint, bool flipX = false)
    {
        // Either call returns the count from before it, so one restore undoes both kinds. The
        // layer carries the fade, and the parts go in at alpha 255 so that it is not applied
        // twice.
        var saved = tint.Alpha == 255
            ? canvas.Save()
            : canvas.SaveLayer(TintPaint.For(SKColors.White.WithAlpha(tint.Alpha), SKBlendMode.SrcOver));
        Draw(canvas, tint.WithAlpha(255), flipX, default, allUnlit: false, additive: false);
        canvas.RestoreToCount(saved);
    }

    internal void Draw(SKCanvas canvas, SKColor tint, bool flipX, WorldPainter painter, bool allUnlit, bool additive)
    {
        Solve();
        canvas.Save();
        // Placement acts first, then the mirror, so the figure flips about the owner's own x = 0.
        canvas.Concat((_data.Placement * Matrix3x2.CreateScale(flipX ? -1 : 1, 1)).ToSkia());
        for (var i = 0; i < _data.Slots.Length; i++)
        {
            var (slot, picture) = (_data.Slots[i], Shown(i));
            var unlit = allUnlit || slot.Unlit;
            if (picture is not null)
            {
                DrawPicture(canvas, slot, picture, painter.Paint(TintOf(i, tint), unlit, additive));
            }
        }

        canvas.Restore();
    }

    private SKColor TintOf(int slot, SKColor tint)
    {
        var first = Channels.OfSlot(slot, _data.Bones.Length);
        // The cast truncates, so the half rounds: 255 at 0.5 gives 128. The clamp holds a channel
        // above 1 at 255.
        byte Mix(byte value, int channel) => (byte)Math.Clamp(value * _pose[first + channel] + 0.5f, 0, 255);
        return new SKColor(Mix(tint.Red, Channels.Red), Mix(tint.Green, Channels.Green), Mix(tint.Blue, Channels.Blue),
            Mix(tint.Alpha, Channels.Alpha));
    }

    private void DrawPicture(SKCanvas canvas, RigSlot slot, RigPicture picture, SKPaint paint)
    {
        if (slot.Bones.Length > 1)
        {
            MeshOf(slot, picture).Draw(canvas, _pose, _carried, paint);
            return;
        }

        canvas.Save();
        canvas.Concat(_carried[slot.Bones[0]].ToSkia());
        canvas.DrawImage(picture.Sprite.Image, picture.Sprite.Shape.Trim, picture.Sprite.Sampling, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Kept on the picture, so skeletons of the same RigData share one mesh and pass their own pose
    /// at each call.
    /// </summary>
    private BendMesh MeshOf(RigSlot slot, RigPicture picture) => picture.Mesh ??= new BendMesh(_data.Bones, slot, picture.Sprite);

    /// <summary>The slot's picture in this pose and skin. Of several that fit, the last one wins.</summary>
    private RigPicture? Shown(int slot)
    {
        var own = _pose.AsSpan(Channels.OfSlot(slot, _data.Bones.Length));
        var pictures = _data.Slots[slot].Pictures;
        // A slot whose alpha is not above 0 shows nothing, and so adds nothing to Measure either.
        for (var i = pictures.Length - 1; i >= 0 && own[Channels.Alpha] > 0; i--)
        {
            // In a rig without skins _skin stays 0, so its pictures need the lowest bit set.
            if (pictures[i].Variant == (int)own[Channels.Variant] && (pictures[i].Skins >> _skin & 1) != 0)
            {
                return pictures[i];
            }
        }

        return null;
    }
}
