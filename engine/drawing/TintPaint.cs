using SkiaSharp;

namespace Orvo.Engine;

/// <summary>The one paint that sprites are drawn with, and the colour filters it has needed lately.</summary>
internal sealed class TintPaint
{
    private const int MostFilters = 512;

    [ThreadStatic] private static TintPaint? _current;

    private readonly SKPaint _paint = new();
    private readonly Dictionary<uint, SKColorFilter> _filters = [];

    /// <summary>The paint, good until the next call on this thread.</summary>
    public static SKPaint For(SKColor tint, SKBlendMode blend)
    {
        _current ??= new TintPaint();
        var (paint, colour) = (_current._paint, tint.WithAlpha(255));
        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        paint.BlendMode = blend;
        paint.ColorFilter = colour == SKColors.White ? null : _current.Filter(colour);
        return paint;
    }

    /// <summary>Multiplies by the colour.</summary>
    private SKColorFilter Filter(SKColor colour)
    {
        if (_filters.TryGetValue((uint)colour, out var filter))
        {
            return filter;
        }

        if (_filters.Count == MostFilters)
        {
            foreach (var old in _filters.Values)
            {
                old.Dispose();
            }

            _filters.Clear();
        }

        return _filters[(uint)colour] = SKColorFilter.CreateBlendMode(colour.WithAlpha(255), SKBlendMode.Modulate);
    }
}
