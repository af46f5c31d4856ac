using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Orvo.Engine;

/// <summary>One font file, ready to shape and to draw. It lives as long as the process.</summary>
internal sealed class Typeface
{
    private const float FakeItalicSkew = -0.2f;

    private readonly SKTypeface _skia;
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly FontStyle _style;

    public Typeface(SKTypeface skia, FontStyle style)
    {
        _skia = skia;
        _style = style;
        using var blob = skia.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetFunctionsOpenType();
        EmsPerUnit = 1f / face.UnitsPerEm;
    }

    public float EmsPerUnit { get; }

    /// <summary>A hand that is written rather than set: its letters are drawn a little off the line, each its own way.</summary>
    public bool IsWritten { get; init; }

    public string Family => _skia.FamilyName;

    public bool Covers(int codePoint) => _shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => _shaper.Shape(buffer);

    /// <summary>Unhinted, so that a line is as wide at every window size as it was measured.</summary>
    public SKFont At(float size) => new(_skia, size)
    {
        Hinting = SKFontHinting.None,
        Subpixel = true,
        BaselineSnap = false,
        Embolden = _style.HasFlag(FontStyle.Bold) && !_skia.IsBold,
        SkewX = _style.HasFlag(FontStyle.Italic) && !_skia.IsItalic ? FakeItalicSkew : 0,
    };
}
