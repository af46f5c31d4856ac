using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Where a sprite's pixels lie. Rectangles are in units around the pivot, y down, as they were drawn.</summary>
/// <param name="Frame">The whole picture, transparent margins included.</param>
/// <param name="Trim">What the bitmap covers: less than the frame, or a little more where ink overhangs it.</param>
/// <param name="Border">Nine-slice widths: left, top, right, bottom.</param>
/// <param name="Density">Pixels to a unit.</param>
/// <param name="IsOpaque">Whether the bitmap fills the frame and hides everything behind it.</param>
public readonly record struct SpriteShape(SKRect Frame, SKRect Trim, Vector4 Border, float Density, bool IsOpaque)
{
    /// <summary>How many bytes of a baked sprite come before its encoded bitmap.</summary>
    public const int ByteCount = 13 * sizeof(float) + 1;

    /// <summary>How far ink may overhang the frame, in units.</summary>
    public const float Bleed = 8;

    /// <summary>Reads the start of a baked sprite and closes the stream.</summary>
    public static SpriteShape Read(Stream baked)
    {
        using var reader = new BinaryReader(baked);
        Vector4 Four() => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        static SKRect Rect(Vector4 sides) => new(sides.X, sides.Y, sides.Z, sides.W);
        return new SpriteShape(Rect(Four()), Rect(Four()), Four(), reader.ReadSingle(), reader.ReadBoolean());
    }

    /// <summary>The bytes of a baked sprite: this shape, then the bitmap as PNG or WebP.</summary>
    public byte[] Pack(ReadOnlySpan<byte> encodedBitmap)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        ReadOnlySpan<float> numbers =
        [
            Frame.Left, Frame.Top, Frame.Right, Frame.Bottom, Trim.Left, Trim.Top, Trim.Right, Trim.Bottom,
            Border.X, Border.Y, Border.Z, Border.W, Density,
        ];
        foreach (var number in numbers)
        {
            writer.Write(number);
        }

        writer.Write(IsOpaque);
        writer.Write(encodedBitmap);
        return stream.ToArray();
    }
}
