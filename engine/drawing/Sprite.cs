using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A baked picture. Its bitmap is decoded when it is first drawn and can be released again.</summary>
[AssetKind("sprites")]
public sealed partial class Sprite(AssetEntry entry) : Asset(entry)
{
    private readonly Lock _decoding = new();
    private SpriteShape? _shape;
    private SKImage? _image;

    /// <summary>A sprite over baked bytes that something else carries, such as a rig's body part.</summary>
    public Sprite(byte[] baked)
        : this(new AssetEntry("", baked))
    {
    }

    public SpriteShape Shape => _shape ??= SpriteShape.Read(Entry.Open());

    /// <summary>Width and height in units, transparent margins included.</summary>
    public Vector2 Size => new(Shape.Frame.Width, Shape.Frame.Height);

    /// <summary>The pivot as a fraction of the size, from the bottom left corner.</summary>
    public Vector2 Pivot => new Vector2(-Shape.Frame.Left, Shape.Frame.Bottom) / Size;

    public bool HasBorder => Shape.Border != Vector4.Zero;

    public bool IsOpaque => Shape.IsOpaque;

    /// <summary>The bitmap, which covers <see cref="SpriteShape.Trim"/>.</summary>
    public SKImage Image => _image ?? Decode();

    /// <summary>The same picture in far fewer pixels, for a thumbnail. It leaves the full bitmap undecoded.</summary>
    public Sprite Reduced(int divisor)
    {
        using var full = SKBitmap.Decode(Entry.ReadBytes().AsSpan(SpriteShape.ByteCount));
        var size = new SKSizeI(Math.Max(1, full.Width / divisor), Math.Max(1, full.Height / divisor));
        using var small = full.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var encoded = small.Encode(SKEncodedImageFormat.Png, 100);
        return new Sprite((Shape with { Density = Shape.Density / divisor }).Pack(encoded.AsSpan()));
    }

    public override void Preload() => _ = Image;

    public override void Release()
    {
        lock (_decoding)
        {
            _image?.Dispose();
            _image = null;
        }
    }

    // A loading scene decodes on other threads, and may meet the frame that first draws the sprite.
    private SKImage Decode()
    {
        lock (_decoding)
        {
            if (_image == null)
            {
                using var bitmap = SKBitmap.Decode(Entry.ReadBytes().AsSpan(SpriteShape.ByteCount));
                // An immutable bitmap shares its pixels with the image instead of copying them.
                bitmap.SetImmutable();
                _image = SKImage.FromBitmap(bitmap);
            }

            return _image;
        }
    }
}
