using SkiaSharp;

namespace Orvo.Engine;

// A loading scene decodes on another thread, and may meet the frame that first draws the sprite.
public sealed partial class Sprite
{
    private static readonly SKSamplingOptions s_throughMipmaps = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    private readonly Lock _decoding = new();
    private SKImage? _image;
    private float _decodedShare;
    private float? _largestUse;
    private bool _isOnCard;
    private Task? _fetching;

    /// <summary>The bitmap, which covers <see cref="SpriteShape.Trim"/>. It may be another one in the next frame.</summary>
    public SKImage Image
    {
        get
        {
            var card = GraphicsCard.Current;
            if (_image == null || (card != null && (!_isOnCard || _decodedShare < ShareWanted(card))))
            {
                Decode(card);
                UploadIfDecoded(card);
            }

            if (IsScenery)
            {
                card?.KeepWhileShown(this);
            }

            return _image!;
        }
    }

    internal override bool IsScenery => _largestUse != null;

    /// <summary>Its pixels are in memory or on the card, and drawing it now would not wait for them.</summary>
    internal bool IsDecoded => _image != null;

    /// <summary>Baked this fine, a sprite is a figure: usually seen much reduced, and close up in a capture.</summary>
    private bool HasMipmaps => Shape.Density > MipmapDensity;

    /// <summary>
    /// How every draw samples it. Asking for mipmaps that were not uploaded would have the card copy and reduce the
    /// picture each time the copy had dropped out of its cache: a long stall the first time, and in a room of large
    /// figures, every frame.
    /// </summary>
    internal SKSamplingOptions Sampling => HasMipmaps ? s_throughMipmaps : s_smooth;

    /// <summary>A capture shows her head and hands, and the hands that hold her, five times the size of the usual view.</summary>
    private const float CloseUpMagnification = 5;

    /// <summary>The largest baked picture has 3.3 million pixels; this many take 64 MB decoded.</summary>
    private const long MostPixels = 4096 * 4096;

    /// <summary>A head or a hand, which a capture shows close up.</summary>
    private bool IsCloseUpPart => HasMipmaps && MathF.Max(Shape.Trim.Width, Shape.Trim.Height) < 170;

    /// <summary>False while the picture is still being decoded on another thread, which asking sets going.</summary>
    internal bool IsReady
    {
        get
        {
            if (GraphicsCard.Current is not { } card)
            {
                return true;
            }

            if (IsBulky)
            {
                card.KeepWhileShown(this);
            }

            if (_image != null || _fetching is { IsFaulted: true })
            {
                return true;
            }

            _fetching = _fetching is { IsCompleted: false } ? _fetching : Task.Run(Preload);
            return false;
        }
    }

    public override void Preload()
    {
        if (_image == null)
        {
            Decode(GraphicsCard.Current);
            GraphicsCard.Current?.Expect(this);
        }
    }

    public override void Release()
    {
        lock (_decoding)
        {
            _image?.Dispose();
            (_image, _isOnCard) = (null, false);
        }
    }

    /// <summary>Says how large the world shows it, as a share of its natural size in a panel.</summary>
    internal void ExpectUse(float scale) => _largestUse = MathF.Max(_largestUse ?? 0, scale);

    internal void UploadIfDecoded(GraphicsCard? card)
    {
        lock (_decoding)
        {
            if (card != null && !_isOnCard && _image != null)
            {
                // If the card has no room, the picture is drawn from memory.
                if (_image.ToTextureImage(card.Context, HasMipmaps, budgeted: false) is { } texture)
                {
                    _image.Dispose();
                    _image = texture;
                }

                _isOnCard = true;
            }
        }
    }

    /// <summary>How many of these points of the frame (y down) the picture covers at least that opaque.</summary>
    internal int CountOpaque(IEnumerable<Vector2> points, float opacity)
    {
        var image = Image;
        using var pixels = image.PeekPixels() ?? throw new InvalidOperationException("The picture is not in memory.");
        var trim = Shape.Trim;
        var (across, down) = (image.Width / trim.Width, image.Height / trim.Height);
        var least = (byte)Math.Clamp(MathF.Ceiling(opacity * 255), 1, 255);
        var count = 0;
        foreach (var point in points)
        {
            var (x, y) = ((point.X - trim.Left) * across, (point.Y - trim.Top) * down);
            if (x >= 0 && y >= 0 && x < image.Width && y < image.Height && pixels.GetPixelColor((int)x, (int)y).Alpha >= least)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Reads the picture's size from its header, and refuses one that could not have been baked for this game.</summary>
    public override void Check() => CheckPixels();

    /// <summary>As <see cref="Check"/>, and gives how many pixels the picture has.</summary>
    internal long CheckPixels()
    {
        _ = Shape;
        using var data = SKData.CreateCopy(Entry.ReadBytes().AsSpan(SpriteShape.ByteCount));
        using var codec = OpenCodec(data);
        return (long)codec.Info.Width * codec.Info.Height;
    }

    private static SKCodec OpenCodec(SKData data)
    {
        var codec = SKCodec.Create(data) ?? throw new InvalidDataException("A picture is damaged.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > MostPixels)
        {
            codec.Dispose();
            throw new InvalidDataException($"A picture claims {width} by {height} pixels.");
        }

        return codec;
    }

    /// <summary>The baked picture after its header, read outside the managed heap.</summary>
    private static unsafe SKData ReadBaked(AssetEntry entry)
    {
        SKData? whole = null;
        entry.ReadInto(length =>
        {
            whole = SKData.Create(length);
            return new Span<byte>((void*)whole.Data, length);
        });
        using (whole)
        {
            var header = Math.Min(SpriteShape.ByteCount, (int)whole!.Size);
            return whole.Subset((ulong)header, (ulong)(whole.Size - header));
        }
    }

    private static SKBitmap DecodeBitmap(AssetEntry entry, float share)
    {
        using var data = ReadBaked(entry);
        using var codec = OpenCodec(data);
        var wanted = new SKSizeI((int)MathF.Ceiling(codec.Info.Width * share), (int)MathF.Ceiling(codec.Info.Height * share));

        // Some formats can be decoded small; the others are decoded whole and then reduced.
        var offered = codec.GetScaledDimensions(share);
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var bitmap = SKBitmap.Decode(codec, new SKImageInfo(offered.Width, offered.Height, SKColorType.Rgba8888, alpha))
            ?? throw new InvalidDataException("A picture is damaged.");
        if (bitmap.Width <= wanted.Width + 1)
        {
            return bitmap;
        }

        using (bitmap)
        {
            return bitmap.Resize(wanted, new SKSamplingOptions(SKFilterMode.Linear, share < 0.5f ? SKMipmapMode.Linear : SKMipmapMode.None));
        }
    }

    /// <summary>
    /// A picture whose header was sound may still hold pixels that are not, if it came from outside. It is drawn as
    /// nothing, once and for all, rather than fail in every frame that shows it.
    /// </summary>
    private SKBitmap DecodeOrNothing(ref float share)
    {
        try
        {
            return DecodeBitmap(Entry, share);
        }
        catch (InvalidDataException fault)
        {
            Log.Error($"A picture{(Name == "" ? "" : $" {Name}")} is left out: {fault.Message}");
            share = 1;
            var nothing = new SKBitmap(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
            nothing.Erase(SKColors.Transparent);
            return nothing;
        }
    }

    /// <summary>How much of the baked width and height the screen can show.</summary>
    private float ShareWanted(GraphicsCard? card) => card == null ? 1 : MathF.Min(card.Density * ShareAtCanvasSize, 1);

    /// <summary>The share of the baked pixels that a screen of the canvas's 1080 lines needs.</summary>
    private float ShareAtCanvasSize => IsCloseUpPart
        ? SpriteRenderer.WorldUnit * CloseUpMagnification / Shape.Density
        : (_largestUse ?? 1) / MathF.Min(Shape.Density, 1);

    private void Decode(GraphicsCard? card)
    {
        lock (_decoding)
        {
            var share = ShareWanted(card);
            if (_image == null || _decodedShare < share)
            {
                using var bitmap = DecodeOrNothing(ref share);

                // An immutable bitmap shares its pixels with the image instead of copying them.
                bitmap.SetImmutable();
                _image?.Dispose();
                (_image, _decodedShare, _isOnCard) = (SKImage.FromBitmap(bitmap), share, false);
            }
        }
    }
}
