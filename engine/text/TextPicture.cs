using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A laid-out text ready to draw, from the top left of its box with y down.</summary>
internal sealed class TextPicture : IDisposable
{
    private readonly List<(SKTextBlob Blob, SKColor? Color)> _runs = [];

    public TextPicture(TextLayout layout, Alignment alignment)
    {
        Layout = layout;
        var (glyphs, size, box, shares) = (layout.Text.Glyphs, layout.FontSize, layout.Settings.Box, alignment.Shares());
        var baseline = (box.Y - layout.Size.Y) * shares.Y + TextLayout.Ascent * size;
        using var builder = new SKTextBlobBuilder();
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2((box.X - line.Width * size) * shares.X, baseline);
            for (int start = line.Start, end; start < line.End; start = end)
            {
                var first = glyphs[start];
                end = start + 1;
                while (end < line.End && glyphs[end].Face == first.Face && glyphs[end].Color == first.Color)
                {
                    end++;
                }
                using var font = first.Face.At(size);
                var run = builder.AllocatePositionedRun(font, end - start);
                for (var i = start; i < end; i++)
                {
                    run.Glyphs[i - start] = glyphs[i].Id;
                    run.Positions[i - start] = pen + glyphs[i].Offset * size;
                    pen.X += glyphs[i].Advance * size;
                }
                _runs.Add((builder.Build()!, first.Color));
            }
            baseline += layout.LineStep;
        }
    }

    public TextLayout Layout { get; }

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
