using SkiaSharp;

namespace Orvo.Engine;

/// <summary>
/// A grid over a picture that bends along a chain of bones, so a sleeve or a tentacle is one unbroken drawing.
/// A point near a joint turns about it by a share of the joint's angle, which keeps a bent elbow round.
/// </summary>
internal sealed class BendMesh
{
    private const float SmallestCell = 8;
    private const int MostCellsASide = 28;

    private readonly RigBone[] _bones;
    private readonly Sprite _sprite;
    private readonly (Vector2 Point, float Along, int Bone, float Share)[] _grid;
    private readonly SKPoint[] _bent;
    private readonly SKPoint[] _texture;
    private readonly ushort[] _triangles;
    private readonly SKShader?[] _shaders = new SKShader?[5];

    public BendMesh(RigBone[] bones, RigSlot slot, Sprite sprite)
    {
        (_bones, _sprite) = (bones, sprite);
        var area = sprite.Shape.Trim;
        int Cells(float length) => slot.Bones.Length == 1 ? 1 : Math.Clamp((int)(length / SmallestCell), 1, MostCellsASide);
        var (columns, rows) = (Cells(area.Width), Cells(area.Height));
        _texture = [.. from y in Enumerable.Range(0, rows + 1)
                       from x in Enumerable.Range(0, columns + 1)
                       select new SKPoint(area.Left + area.Width * x / columns, area.Top + area.Height * y / rows)];
        _grid = [.. _texture.Select(point => Bind(slot, new Vector2(point.X, point.Y)))];
        _bent = new SKPoint[_grid.Length];

        // Where the picture folds over itself, the far end of the chain lies on top.
        _triangles = [.. from cell in Enumerable.Range(0, rows * columns)
                         let corner = cell + cell / columns
                         orderby _grid[corner].Along
                         from offset in new[] { 0, 1, columns + 1, 1, columns + 2, columns + 1 }
                         select (ushort)(corner + offset)];
    }

    public SKPoint[] Bend(float[] pose, Matrix3x2[] carried)
    {
        for (var i = 0; i < _grid.Length; i++)
        {
            var (point, _, bone, share) = _grid[i];
            var moved = Vector2.Transform(point, share >= 1
                ? carried[bone]
                : Channels.Local(pose, bone, _bones[bone].Joint, share) * carried[_bones[bone].Parent]);
            _bent[i] = new SKPoint(moved.X, moved.Y);
        }

        return _bent;
    }

    public void Draw(SKCanvas canvas, float[] pose, Matrix3x2[] carried, SKPaint paint)
    {
        // Meshes drawn without a graphics card get no mipmaps, and ink lines would sparkle, so the level is chosen here.
        var shrinking = _sprite.Shape.Density / new Vector2(canvas.TotalMatrix.ScaleX, canvas.TotalMatrix.SkewY).Length();
        var level = GraphicsCard.Current != null ? 0 : (int)Math.Clamp(MathF.Log2(shrinking) + 0.3f, 0, _shaders.Length - 1);
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, Bend(pose, carried), _texture, null, _triangles);
        paint.Shader = _shaders[level] ??= CreateShader(level);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    public void Release()
    {
        Array.ForEach(_shaders, shader => shader?.Dispose());
        Array.Clear(_shaders);
    }

    /// <summary>The picture, halved so many times, over its place in the rest pose.</summary>
    private SKShader CreateShader(int halvings)
    {
        var (image, area) = (_sprite.Image, _sprite.Shape.Trim);
        if (image.IsTextureBacked)
        {
            return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, _sprite.Sampling,
                SKMatrix.CreateScaleTranslation(area.Width / image.Width, area.Height / image.Height, area.Left, area.Top));
        }

        using var bitmap = new SKBitmap(Math.Max(1, image.Width >> halvings), Math.Max(1, image.Height >> halvings));
        using var pixels = bitmap.PeekPixels();
        image.ScalePixels(pixels, Skeleton.Sampling);
        bitmap.SetImmutable();
        return bitmap.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScaleTranslation(area.Width / bitmap.Width, area.Height / bitmap.Height, area.Left, area.Top));
    }

    /// <summary>Finds the last bone of the chain that has a say in a point, and how much.</summary>
    private (Vector2 Point, float Along, int Bone, float Share) Bind(RigSlot slot, Vector2 point)
    {
        var joints = Array.ConvertAll(slot.Bones, bone => _bones[bone].Joint);
        var (bone, share, along) = (slot.Bones[0], 1f, 0f);
        for (var i = 1; i < joints.Length && share >= 1; i++)
        {
            var before = joints[i] - joints[i - 1];
            var after = i + 1 < joints.Length ? joints[i + 1] - joints[i] : before;
            var spread = MathF.Min(slot.Softness, MathF.Min(before.Length(), after.Length()) / 2);
            var past = Vector2.Dot(point - joints[i], Vector2.Normalize(Vector2.Normalize(before) + Vector2.Normalize(after)));
            if (!(past > -spread))
            {
                break;
            }

            (bone, share) = (slot.Bones[i], MathF.Min(1, (past + spread) / (2 * spread)));
            along += share;
        }

        return (point, along, bone, share);
    }
}
