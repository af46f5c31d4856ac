using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A sprite, or a plain colour when it has none.</summary>
public sealed class Image : Graphic
{
    private const float ArcStep = MathF.Tau / 8;

    [SceneValue] private Sprite? _sprite;
    [SceneValue] private EMode _mode = EMode.Stretch;

    /// <summary>Which way the image grows as its amount goes from 0 to 1.</summary>
    [SceneValue] private EFill _fill = EFill.Right;

    [SceneValue] private float _amount = 1;

    public enum EMode
    {
        /// <summary>Over the whole rectangle; a sprite with a border keeps the border's size.</summary>
        Stretch,
        Tile,

        /// <summary>As large as fits without changing shape.</summary>
        Contain,

        /// <summary>Over the whole rectangle without changing shape; the rest is cut off.</summary>
        Cover,
    }

    public enum EFill
    {
        Right,
        Left,
        Up,
        Down,

        /// <summary>Clockwise from the top.</summary>
        Ring,
        RingBackwards,
    }

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }

    public float FillAmount { get => _amount; set => _amount = Math.Clamp(value, 0, 1); }

    public void SetNativeSize() => Rect.Size = _sprite?.Size ?? Rect.Size;

    internal override void Draw(SKCanvas canvas, SKColor tint)
    {
        // Panels fade in, so a page that comes a frame or two late is not noticed, where a stall would be.
        if (_sprite is { IsReady: false })
        {
            return;
        }

        var bounds = Rect.Bounds;
        var box = new SKRect(bounds.Left, -bounds.Bottom, bounds.Right, -bounds.Top);
        canvas.Scale(1, -1);
        if (_amount < 1 || _mode == EMode.Cover)
        {
            ClipToFill(canvas, box);
        }

        if (_sprite == null)
        {
            canvas.DrawRect(box, TintPaint.For(tint, SKBlendMode.SrcOver));
        }
        else if (_mode == EMode.Tile)
        {
            _sprite.DrawTiled(canvas, box, tint);
        }
        else if (_mode != EMode.Stretch)
        {
            var shape = _sprite.Shape.Frame.Size;
            _sprite.Draw(canvas, _mode == EMode.Cover ? box.AspectFill(shape) : box.AspectFit(shape), tint);
        }
        else if (_sprite.HasBorder)
        {
            _sprite.DrawSliced(canvas, box, tint);
        }
        else
        {
            _sprite.Draw(canvas, box, tint);
        }
    }

    protected override void OnCreate()
    {
        if (Rect.IsUnsized && Rect.Size == Vector2.Zero)
        {
            SetNativeSize();
        }
    }

    private void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (_fill is EFill.Ring or EFill.RingBackwards)
        {
            ClipToSector(canvas, box, _amount * MathF.Tau, _fill == EFill.Ring ? 1 : -1);
            return;
        }
        var (width, height) = (box.Width * _amount, box.Height * _amount);
        canvas.ClipRect(_fill switch
        {
            EFill.Right => box with { Right = box.Left + width },
            EFill.Left => box with { Left = box.Right - width },
            EFill.Up => box with { Top = box.Bottom - height },
            _ => box with { Bottom = box.Top + height },
        });
    }

    private static void ClipToSector(SKCanvas canvas, SKRect box, float sweep, int direction)
    {
        var reach = box.Width + box.Height;
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        for (var angle = 0f; angle < sweep + ArcStep; angle += ArcStep)
        {
            var (sin, cos) = MathF.SinCos(Math.Min(angle, sweep));
            builder.LineTo(box.MidX + sin * reach * direction, box.MidY - cos * reach);
        }
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
