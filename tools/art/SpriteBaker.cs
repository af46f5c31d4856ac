using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvo.Tools;

/// <summary>What a bake assumes where the sheet says nothing, and the colours it swaps ("#rrggbb" to "#rrggbb").</summary>
public sealed record BakeOptions(string Finish = "prop", float? Density = null,
    IReadOnlyDictionary<string, string>? Colours = null);

/// <summary>Turns drawings into the bytes of a <see cref="Sprite"/>. Safe to call from many threads.</summary>
public static class SpriteBaker
{
    /// <summary>The longest side that every graphics card takes as a texture.</summary>
    private const int MostPixels = 4096;

    /// <summary>Bakes a sheet's symbols side by side; a file without any is one picture, named after it.</summary>
    public static List<(string Name, byte[] Baked)> BakeAll(SvgSheet sheet, BakeOptions? options = null,
        Predicate<string>? wants = null)
    {
        string NameOf(string? id) => id ?? Path.GetFileNameWithoutExtension(sheet.Path);
        List<string?> ids = [.. sheet.SymbolIds];
        if (ids.Count == 0 && sheet.Root.Elements().Any(element => element.Name.LocalName is not ("defs" or "style")))
        {
            ids.Add(null);
        }

        try
        {
            // Handed out one at a time, since one picture can take a hundred times as long as the next.
            var wanted = Partitioner.Create(ids.FindAll(id => wants?.Invoke(NameOf(id)) ?? true), loadBalance: true);
            return [.. wanted.AsParallel().AsOrdered().Select(id => (NameOf(id), Bake(sheet, id, options)))];
        }
        catch (AggregateException errors) when (errors.InnerException is ContentException first)
        {
            throw first;
        }
    }

    /// <summary>Bakes one symbol of a sheet, or with no id the whole file.</summary>
    public static byte[] Bake(SvgSheet sheet, string? id, BakeOptions? options = null)
    {
        options ??= new BakeOptions();
        var symbol = SvgStyle.InPlace(
            id is null ? sheet.Root : sheet.Find(id) ?? throw SvgSheet.Error(sheet.Root, $"There is no symbol '{id}'."));
        var finish = Finish.Of(symbol, options.Finish);
        var marks = new SvgReader(new Random(Seed(symbol))).Read(symbol);
        var frame = symbol.Numbers("viewBox") switch
        {
            [] => Mark.BoundsOf(marks),
            [var x, var y, var width, var height] => SKRect.Create(x, y, width, height),
            _ => throw symbol.Error("A viewBox is written \"x y width height\"."),
        };
        if (!(frame.Width > 0 && frame.Height > 0))
        {
            throw symbol.Error("The picture has no size.");
        }

        // With no viewBox there is nothing to crop it.
        finish = finish with { IsBackdrop = finish.IsBackdrop && symbol.Own("viewBox") is not null };
        var tiling = symbol.Inherited("tile") ?? "";
        var (tilesX, tilesY) = (tiling.Contains('x'), tiling.Contains('y'));
        var area = finish.IsBackdrop || tilesX || tilesY ? frame : SKRect.Inflate(frame, SpriteShape.Bleed, SpriteShape.Bleed);
        var density = MathF.Min(symbol.InheritedNumber("density") ?? options.Density ?? finish.Density,
            MostPixels / MathF.Max(area.Width, area.Height));
        using var bitmap = Paint(marks, new Stage(frame, density, tilesX, tilesY, Seed(symbol)), area, finish, options.Colours);
        return Pack(bitmap, new SpriteShape(frame, area, Border(symbol), density, IsOpaque: false),
            isLossless: finish.Grain == 0);
    }

    /// <summary>Takes a ready bitmap as it is: a pixel to a unit, the pivot in its middle. None unless it is whole.</summary>
    public static byte[]? FromBitmap(byte[] encoded)
    {
        using var codec = SKCodec.Create(new MemoryStream(encoded));
        if (codec is null)
        {
            return null;
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        var frame = SKRect.Create(-width / 2f, -height / 2f, width, height);
        return Pack(bitmap, new SpriteShape(frame, frame, Vector4.Zero, 1, IsOpaque: false), isLossless: true);
    }

    /// <summary>A string's own hash changes from run to run; this does not.</summary>
    internal static int Seed(SvgStyle symbol) =>
        (symbol.Own("seed") ?? symbol.Own("id") ?? "").Aggregate(17, (hash, letter) => (hash * 31 + letter) & 0xffffff);

    internal static SKBitmap Paint(
        List<Mark> marks, Stage stage, SKRect area, Finish finish, IReadOnlyDictionary<string, string>? colours)
    {
        int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * stage.Density));
        var bitmap = new SKBitmap(Pixels(area.Width), Pixels(area.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(bitmap.Width / area.Width, bitmap.Height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        new Painter(canvas, stage, finish, new SvgPaints(stage, colours)).Paint(marks);
        new Weathering(stage, finish).Apply(bitmap, area, Mark.BoundsOf(marks));
        return bitmap;
    }

    private static Vector4 Border(SvgStyle symbol) => symbol.Numbers("slice") switch
    {
        [] => Vector4.Zero,
        [var all] => new Vector4(all),
        [var sides, var ends] => new Vector4(sides, ends, sides, ends),
        [var left, var top, var right, var bottom] => new Vector4(left, top, right, bottom),
        _ => throw symbol.Error("A slice is written \"all\", \"sides ends\" or \"left top right bottom\"."),
    };

    /// <summary>Trims and encodes a bitmap that covers the shape's whole trim rectangle.</summary>
    private static byte[] Pack(SKBitmap bitmap, SpriteShape shape, bool isLossless)
    {
        var (used, isOpaque) = Survey(bitmap);
        var area = shape.Trim;
        var toUnits =
            SKMatrix.CreateScaleTranslation(area.Width / bitmap.Width, area.Height / bitmap.Height, area.Left, area.Top);
        using var whole = bitmap.PeekPixels();
        using var trimmed = whole.ExtractSubset(used)!;

        // Grain would make a lossless file huge, and hides what a lossy one drops; smooth glows are the other way round.
        using var encoded = isLossless
            ? trimmed.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))
            : trimmed.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, 93));
        return (shape with { Trim = toUnits.MapRect(used), IsOpaque = isOpaque }).Pack(encoded!.AsSpan());
    }

    private static (SKRectI Used, bool IsOpaque) Survey(SKBitmap bitmap)
    {
        const uint Faintest = 0x01000000, Solid = 0xff000000;
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        SKRectI? used = null;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyInRange(Faintest, uint.MaxValue) is var first and >= 0)
            {
                // A clear pixel is kept all round, so that the edge stays smooth when the sprite is turned.
                var span = new SKRectI(first - 1, y - 1, row.LastIndexOfAnyInRange(Faintest, uint.MaxValue) + 2, y + 2);
                used = SKRectI.Union(used ?? span, span);
            }
        }

        return (SKRectI.Intersect(used ?? new SKRectI(0, 0, 1, 1), bitmap.Info.Rect), !pixels.ContainsAnyInRange(0u, Solid - 1));
    }
}
