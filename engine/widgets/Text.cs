using SkiaSharp;

namespace Orvo.Engine;

/// <summary>Rich text in a rectangle. It is shaped only when it is measured or drawn, and again only when it changes.</summary>
public sealed class Text : Graphic, ILayout
{
    [ThreadStatic] private static SKPaint? s_paint;

    [SceneValue] private string _text = "";
    [SceneValue] private Font _font = Font.Serif;
    [SceneValue] private float _size = 32;

    /// <summary>When given, a text that does not fit shrinks as far as this size.</summary>
    [SceneValue] private float? _minSize;

    [SceneValue] private Alignment _align = Alignment.Center;
    [SceneValue] private bool _wrap = true;
    [SceneValue] private bool _bold;
    [SceneValue] private bool _italic;
    [SceneValue] private float _lineSpacing = 1;

    /// <summary>Added after each letter, in ems.</summary>
    [SceneValue] private float _letterSpacing;

    /// <summary>Which sides of the rectangle follow the text.</summary>
    [SceneValue] private Fit _fit;

    /// <summary>Width of a line around the letters.</summary>
    [SceneValue] private float _outline;

    [SceneValue] private Color _outlineColor = Color.Black;

    /// <summary>Offset of a shadow.</summary>
    [SceneValue] private Vector2 _shadow;

    [SceneValue] private Color _shadowColor = Color.Black with { A = 0.7f };

    private ShapedText? _shaped;
    private TextLayout? _layout;
    private TextPicture? _picture;

    public string Value { get => _text; set => Change(ref _text, value ?? ""); }

    public Font Font { get => _font; set => Change(ref _font, value); }

    public float FontSize { get => _size; set => Change(ref _size, value); }

    /// <summary>The room that the lines take.</summary>
    public Vector2 PreferredSize => Layout.Size;

    /// <summary>Ideographs have no italic. A slanted word still stands out, but a whole text is easier to read upright.</summary>
    private FontStyle Style =>
        (_bold ? FontStyle.Bold : 0) | (_italic && Widgets.Region == ScriptRegion.None ? FontStyle.Italic : 0);

    /// <summary>Whether the lines leave the rectangle or cut a word, even at the smallest size.</summary>
    internal bool Overflows => Fit == Fit.None && Layout.Overflows;

    private Fit Fit => Rect.FitFor(_fit);

    private ShapedText Shaped => _shaped?.Region == Widgets.Region
        ? _shaped
        : _shaped = new ShapedText(new RichText(_text, Style), _font, _letterSpacing, Widgets.Region);

    private TextLayout Layout
    {
        get
        {
            var wraps = _wrap && !Fit.HasFlag(Fit.Width);
            var smallest = Fit == Fit.None ? _minSize ?? _size : _size;
            var frame = new TextLayout.Frame(Rect.Size, _size, smallest, wraps, _lineSpacing);
            return _layout = _layout?.Text == Shaped && _layout.Settings == frame ? _layout : new TextLayout(Shaped, frame);
        }
    }

    void ILayout.Arrange()
    {
        if (Fit != Fit.None)
        {
            Rect.Size = Fit.Apply(Rect.Size, PreferredSize);
        }
    }

    internal override void Draw(SKCanvas canvas, SKColor tint)
    {
        if (_picture?.Layout != Layout)
        {
            _picture?.Dispose();
            _picture = new TextPicture(Layout, _align);
        }
        var paint = s_paint ??= new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var corner = new Vector2(Rect.Min.X, -Rect.Min.Y - Rect.Height);
        canvas.Scale(1, -1);
        paint.StrokeWidth = _outline * 2;
        paint.Style = _outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (_shadow != Vector2.Zero)
        {
            paint.Color = Faded(_shadowColor, tint);
            _picture.Draw(canvas, paint, corner + new Vector2(_shadow.X, -_shadow.Y), useColorTags: false);
        }
        if (_outline > 0)
        {
            paint.Color = Faded(_outlineColor, tint);
            _picture.Draw(canvas, paint, corner, useColorTags: false);
        }
        (paint.Style, paint.Color) = (SKPaintStyle.Fill, tint);
        _picture.Draw(canvas, paint, corner, useColorTags: true);
    }

    private static SKColor Faded(Color color, SKColor tint) => (color with { A = color.A * tint.Alpha / 255 }).ToSkia();

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            (setting, _shaped) = (value, null);
            if (Fit != Fit.None)
            {
                Widgets.InvalidateLayout();
            }
        }
    }
}
