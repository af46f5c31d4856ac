using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A baked picture. Its bitmap is decoded when it is first drawn and can be released again.</summary>
[AssetKind("sprites")]
public sealed partial class Sprite(AssetEntry entry) : Asset(entry)
{
    private SpriteShape? _shape;

    /// <summary>A sprite over baked bytes that something else carries, such as a rig's body part.</summary>
    public Sprite(byte[] baked)
        : this(new AssetEntry("", baked))
    {
    }

    public SpriteShape Shape => _shape ??= SpriteShape.Read(Entry.OpenStart(SpriteShape.ByteCount));

    /// <summary>Width and height in units, transparent margins included.</summary>
    public Vector2 Size => new(Shape.Frame.Width, Shape.Frame.Height);

    /// <summary>The pivot as a fraction of the size, from the bottom left corner.</summary>
    public Vector2 Pivot => new Vector2(-Shape.Frame.Left, Shape.Frame.Bottom) / Size;

    public bool HasBorder => Shape.Border != Vector4.Zero;

    public bool IsOpaque => Shape.IsOpaque;

    /// <summary>A slide, a backdrop or a whole page.</summary>
    public override bool IsBulky => Size.X * Size.Y > 250_000;

    /// <summary>The same picture in far fewer pixels, for a thumbnail. It leaves the full bitmap undecoded.</summary>
    public Sprite Reduced(int divisor)
    {
        using var small = DecodeBitmap(Entry, 1f / divisor);
        using var encoded = small.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite((Shape with { Density = Shape.Density / divisor }).Pack(encoded.AsSpan()));
    }
}
