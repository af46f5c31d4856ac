using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A laid-out text ready to draw, from the top left of its box with y down.</summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>How far a written letter turns, in degrees, and rises or sinks, in ems; and how steeply its line drifts.</summary>
    private const float MostTurn = 3.5f;
    private const float MostRise = 0.045f;
    private const float MostDrift = 0.012f;

    private readonly List<(SKTextBlob Blob, SKColor? Color)> _runs = [];

    public TextPicture(TextLayout layout, Alignment alignment)
    {
        Layout = layout;
        var (glyphs, size, box, shares) = (layout.Text.Glyphs, layout.FontSize, layout.Settings.Box, alignment.Shares());
        var baseline = (box.Y - layout.Size.Y) * shares.Y + TextLayout.Ascent * size;
        using var builder = new SKTextBlobBuilder();
        foreach (var line in layout.Lines)
        {
            var left = (box.X - line.Width * size) * shares.X;
            var pen = new Vector2(left, baseline);
            for (int start = line.Start, end; start < line.End; start = end)
            {
                var first = glyphs[start];
                end = start + 1;
                while (end < line.End && glyphs[end].Face == first.Face && glyphs[end].Color == first.Color)
                {
                    end++;
                }
                using var font = first.Face.At(size);
                if (first.Face.IsWritten)
                {
                    var written = builder.AllocateRotationScaleRun(font, end - start);
                    for (var i = start; i < end; i++)
                    {
                        written.Glyphs[i - start] = glyphs[i].Id;
                        written.Positions[i - start] = Written(glyphs[i], pen, pen.X - left, size, line.Start, i);
                        pen.X += glyphs[i].Advance * size;
                    }
                }
                else
                {
                    var run = builder.AllocatePositionedRun(font, end - start);
                    for (var i = start; i < end; i++)
                    {
                        run.Glyphs[i - start] = glyphs[i].Id;
                        run.Positions[i - start] = pen + glyphs[i].Offset * size;
                        pen.X += glyphs[i].Advance * size;
                    }
                }
                _runs.Add((builder.Build()!, first.Color));
            }
            baseline += layout.LineStep;
        }
    }

    public TextLayout Layout { get; }

    /// <summary>
    /// Where a written letter goes: a little above or below the line and turned a little about the middle of its foot, and
    /// each line drifting gently as a hand without a ruler does. The same letter at the same place always comes out the same.
    /// </summary>
    private static SKRotationScaleMatrix Written(ShapedText.Glyph glyph, Vector2 pen, float along, float size, int line, int index)
    {
        var drift = Wobble(line, -1) * MostDrift * along;
        var (turn, rise) = (Wobble(line, index) * MostTurn, Wobble(index, line + 7) * MostRise * size);
        var middle = glyph.Advance * size / 2;
        var at = pen + glyph.Offset * size + new Vector2(middle, rise + drift);
        return SKRotationScaleMatrix.CreateDegrees(1, turn, at.X, at.Y, middle, 0);
    }

    /// <summary>From -1 to 1, the same for the same two numbers.</summary>
    private static float Wobble(int a, int b)
    {
        var hash = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ 0x9e3779b9u;
        hash ^= hash >> 15;
        hash *= 0x2c1b3c6du;
        hash ^= hash >> 12;
        return hash / (float)uint.MaxValue * 2 - 1;
    }

    /// <summary>Draws in the paint's colour; a colour tag replaces its hue but still fades with it.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, Vector2 offset, bool useColorTags)
    {
        var color = paint.Color;
        foreach (var (blob, tag) in _runs)
        {
            paint.Color = useColorTags && tag is { } own ? own.WithAlpha((byte)(own.Alpha * color.Alpha / 255)) : color;
            canvas.DrawText(blob, offset.X, offset.Y, paint);
        }
    }

    public void Dispose()
    {
        foreach (var (blob, _) in _runs)
        {
            blob.Dispose();
        }
    }
}
