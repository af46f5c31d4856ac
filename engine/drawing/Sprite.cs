using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A baked picture. Its bitmap is decoded when it is first drawn and can be released again.</summary>
public sealed partial class Sprite
{
    private readonly Func<byte[]> _read;
    private SpriteShape? _shape;
    private SKImage? _image;

    /// <summary>A sprite over baked bytes that something else carries, such as a rig's body part.</summary>
    public Sprite(byte[] baked) => _read = () => baked;

    public SpriteShape Shape => _shape ??= SpriteShape.Read(_read());

    /// <summary>Width and height in units, transparent margins included.</summary>
    public Vector2 Size => new(Shape.Frame.Width, Shape.Frame.Height);

    /// <summary>The pivot as a fraction of the size, from the bottom left corner.</summary>
    public Vector2 Pivot => new Vector2(-Shape.Frame.Left, Shape.Frame.Bottom) / Size;

    public bool HasBorder => Shape.Border != Vector4.Zero;

    public bool IsOpaque => Shape.IsOpaque;

    /// <summary>The bitmap, which covers <see cref="SpriteShape.Trim"/>.</summary>
    public SKImage Image => _image ??= Decode();

    public void Preload() => _ = Image;

    public void Release()
    {
        _image?.Dispose();
        _image = null;
    }

    private SKImage Decode()
    {
        var baked = _read();
        _shape ??= SpriteShape.Read(baked);
        using var bitmap = SKBitmap.Decode(baked.AsSpan(SpriteShape.ByteCount));
        // An immutable bitmap shares its pixels with the image instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
