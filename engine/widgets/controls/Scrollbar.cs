namespace Orvo.Engine;

/// <summary>The upright track of a scroll view. Its handle is hidden while everything is in view.</summary>
public sealed class Scrollbar : Control
{
    private const float SmallestHandle = 0.08f;

    /// <summary>A child that fills the track.</summary>
    [SceneValue] private Rect _handle = null!;

    /// <summary>The handle's share of the track. Left out, the share of the content that is in view.</summary>
    [SceneValue] private float? _size;

    private ScrollView? _view;

    public float Size
    {
        get => _size ?? (_view is { MaxOffset: > 0 } ? Math.Max(SmallestHandle, _view.Rect.Height / _view.Content.Height) : 1);
        set
        {
            if (_size != value)
            {
                _size = value;
                Follow(_view);
            }
        }
    }

    internal override bool TakesDrags => true;

    internal void Follow(ScrollView? view)
    {
        _view = view;
        _handle.Owner.SetActive(view is { MaxOffset: > 0 });
        if (view is { MaxOffset: > 0 })
        {
            var top = 1 - view.Offset / view.MaxOffset * (1 - Size);
            _handle.SetAnchors(_handle.AnchorMin with { Y = top - Size }, _handle.AnchorMax with { Y = top });
        }
    }

    private protected override void Handle(PointerEvent pointer)
    {
        if (_view == null || Size >= 1)
        {
            return;
        }
        var y = Rect.FractionsAt(pointer.Position).Y;
        if (pointer.Kind == PointerEvent.EKind.Drag)
        {
            _view.Offset += (Rect.FractionsAt(pointer.Position - pointer.Delta).Y - y) / (1 - Size) * _view.MaxOffset;
        }
        else if (pointer.Kind == PointerEvent.EKind.Down && !_handle.Contains(pointer.Position))
        {
            _view.Offset = (1 - y - Size / 2) / (1 - Size) * _view.MaxOffset;
        }
    }
}
