namespace Orvo.Engine;

/// <summary>Shows a part of a taller child, moved by wheel, drag, scrollbar or code.</summary>
public sealed class ScrollView : Mask
{
    private readonly Subject<float> _changes = new();

    /// <summary>A child anchored to the top.</summary>
    [SceneValue] private Rect _content = null!;

    [SceneValue] private Scrollbar? _scrollbar;

    /// <summary>Units scrolled by a notch of the wheel.</summary>
    [SceneValue] private float _wheelStep = 64;

    private (float Offset, float Range) _shown = (0, -1);

    public Rect Content => _content;

    /// <summary>How far the content is scrolled from its top: its anchored y.</summary>
    public float Offset
    {
        get => _content.AnchoredPosition.Y;
        set => _content.AnchoredPosition = _content.AnchoredPosition with { Y = value };
    }

    public float MaxOffset => Math.Max(0, _content.Height - Rect.Height);

    /// <summary>The offset, at the end of each frame that changed it.</summary>
    public Observable<float> Changes => _changes;

    internal void Turn(float notches) => Offset -= notches * _wheelStep;

    internal void Drag(Vector2 pixels) => Offset += pixels.Y / Canvas.ScaleFactor;

    /// <summary>Runs after layout, so that code may scroll to rows that it has only just added.</summary>
    internal void Settle()
    {
        if (_shown != (Offset, MaxOffset))
        {
            Offset = Math.Clamp(Offset, 0, MaxOffset);
            _shown = (Offset, MaxOffset);
            _scrollbar?.Follow(this);
            _changes.OnNext(Offset);
        }
    }
}
