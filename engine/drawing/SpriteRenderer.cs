using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Shows a sprite in the world with its pivot on the object.</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    /// <summary>The usual view is 1300 units high where the widgets' canvas is 1080.</summary>
    internal const float WorldUnit = 1080f / 1300;

    [SceneValue] private Sprite? _sprite;
    [SceneValue] private Color _color = Color.White;
    [SceneValue] private bool _flipX;
    [SceneValue] private bool _flipY;

    /// <summary>Width and height in units. Where one is zero, the sprite's own is used.</summary>
    [SceneValue] private Vector2 _size;

    /// <summary>Fills the size by repeating the sprite instead of stretching it.</summary>
    [SceneValue] private bool _tiled;

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }

    public Color Color { get => _color; set => _color = value; }

    public float Alpha { get => _color.A; set => _color = _color.WithAlpha(value); }

    public bool FlipX { get => _flipX; set => _flipX = value; }

    public bool FlipY { get => _flipY; set => _flipY = value; }

    public Vector2 Size { get => _size; set => _size = value; }

    public bool Tiled { get => _tiled; set => _tiled = value; }

    internal override SKRect LocalBounds =>
        _sprite is null || _color.A <= 0 ? SKRect.Empty : Mirror.MapRect(Target(_sprite));

    /// <summary>From the sprite's space, where y is down, to the owner's.</summary>
    private SKMatrix Mirror => SKMatrix.CreateScale(_flipX ? -1 : 1, _flipY ? 1 : -1);

    internal override void Draw(SKCanvas canvas, WorldPainter painter)
    {
        canvas.Concat(Mirror);
        var paint = painter.Paint(_color.ToSkia(), Unlit, Additive);
        if (_tiled)
        {
            _sprite!.DrawTiled(canvas, Target(_sprite), paint);
        }
        else
        {
            _sprite!.Draw(canvas, Target(_sprite), paint);
        }
    }

    protected override void OnLoaded()
    {
        base.OnLoaded();
        var (matrix, stretch) = (Owner.WorldMatrix, _sprite == null || _tiled ? 1 : MathF.Max(_size.Y / _sprite.Size.Y, 1));
        _sprite?.ExpectUse(new Vector2(matrix.M21, matrix.M22).Length() * stretch * WorldUnit);
    }

    /// <summary>
    /// How many of these points of the world it draws over at least that opaque, by the picture's own pixels: what stands
    /// in front of something hides it only where it is drawn.
    /// </summary>
    internal int Covers(IEnumerable<Vector2> world, float opacity)
    {
        if (_sprite is null || _color.A < opacity)
        {
            return 0;
        }

        var target = Target(_sprite);
        var frame = _sprite.Shape.Frame;
        var (x, y) = (frame.Width / target.Width, frame.Height / target.Height);
        return _sprite.CountOpaque(world.Select(point =>
        {
            var local = Owner.ToLocal(point);
            var drawn = Mirror.MapPoint(local.X, local.Y);
            if (!_tiled)
            {
                return new Vector2(drawn.X * x, drawn.Y * y);
            }

            // Each tile is the frame at its own size again, from the rectangle's top left corner, and none lies outside it.
            return target.Contains(drawn)
                ? new Vector2(frame.Left + (drawn.X - target.Left) % frame.Width, frame.Top + (drawn.Y - target.Top) % frame.Height)
                : new Vector2(float.NaN);
        }), opacity / MathF.Max(_color.A, 1e-4f));
    }

    /// <summary>Where a point of the picture's own drawing, in its units with y down, lies in the world.</summary>
    internal Vector2 ToWorld(Vector2 drawing)
    {
        var (target, frame) = (Target(_sprite!), _sprite!.Shape.Frame);
        var local = Mirror.MapPoint(drawing.X * target.Width / frame.Width, drawing.Y * target.Height / frame.Height);
        return Owner.ToWorld(new Vector2(local.X, local.Y));
    }

    private SKRect Target(Sprite sprite)
    {
        var frame = sprite.Shape.Frame;
        var (x, y) = (_size.X > 0 ? _size.X / frame.Width : 1, _size.Y > 0 ? _size.Y / frame.Height : 1);
        return new SKRect(frame.Left * x, frame.Top * y, frame.Right * x, frame.Bottom * y);
    }
}
