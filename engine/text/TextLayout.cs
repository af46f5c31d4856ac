namespace Orvo.Engine;

/// <summary>A shaped text wrapped in a box, at the largest size that fits.</summary>
internal sealed class TextLayout
{
    /// <summary>In ems and the same for every face, so that a change of language moves nothing.</summary>
    public const float LineHeight = 1.3f;

    public const float Ascent = 1f;

    /// <summary>Keeps a text that was given exactly its own width from wrapping on a rounding error.</summary>
    private const float Slack = 0.01f;

    private readonly List<ShapedText.Line> _lines = [];

    public TextLayout(ShapedText text, Frame frame)
    {
        Text = text;
        Settings = frame;
        FontSize = frame.FontSize;
        while ((Overflows = !Fits()) && FontSize > frame.MinFontSize)
        {
            FontSize = Math.Max(frame.MinFontSize, FontSize - 1);
        }
    }

    /// <summary>The box and how to fill it. A smallest size below the font size turns auto-size on.</summary>
    public readonly record struct Frame(Vector2 Box, float FontSize, float MinFontSize, bool Wraps = true, float LineSpacing = 1);

    public ShapedText Text { get; }

    public Frame Settings { get; }

    public float FontSize { get; }

    public bool Overflows { get; }

    public IReadOnlyList<ShapedText.Line> Lines => _lines;

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    public float LineStep => LineHeight * Settings.LineSpacing * FontSize;

    private bool Fits()
    {
        var wordsAreWhole = Text.Wrap(Settings.Wraps ? (Settings.Box.X + Slack) / FontSize : float.MaxValue, _lines);
        Size = _lines.Count == 0
            ? Vector2.Zero
            : new Vector2(_lines.Max(line => line.Width) * FontSize, LineHeight * FontSize + (_lines.Count - 1) * LineStep);
        // A single line may be a little taller than its box: much of its height is air.
        var height = _lines.Count == 1 ? FontSize : Size.Y;
        return wordsAreWhole && Size.X <= Settings.Box.X + Slack && height <= Settings.Box.Y + Slack;
    }
}
