/*
 * Maps a pointer position to a number between two ends, and that number back to a fill and a
 * handle position. A press or drag sets Value, which clamps, redraws and then notifies, in that
 * order, so listeners see the slider already up to date.
 */
namespace Orvo.Engine;

/// <summary>A value picked along the width of the rectangle.</summary>
public sealed class Slider : Control
{
    private readonly Subject<float> _changes = new();

    [SceneValue] private float _min;
    [SceneValue] private float _max = 1;
    [SceneValue] private float _value;

    /// <summary>Filled as far as the value.</summary>
    [SceneValue] private Image? _fill;

    /// <summary>Anchored at the value along its parent.</summary>
    [SceneValue] private Rect? _handle;

    public float Value
    {
        get => _value;
        set
        {
            value = Math.Clamp(value, _min, _max);
            // Clamp passes NaN through, and NaN differs from everything, so it needs its own test.
            if (_value != value && !float.IsNaN(value))
            {
                _value = value;
                ShowValue();
                _changes.OnNext(value);
            }
        }
    }

    public Observable<float> Changes => _changes;

    internal override bool TakesDrags => true;

    private protected override void Handle(PointerEvent pointer)
    {
        if (pointer.Kind is PointerEvent.EKind.Down or PointerEvent.EKind.Drag)
        {
            // With ends 10 and 20, a quarter of the way along gives 12.5. A drag past the
            // rectangle is clamped by the setter.
            Value = float.Lerp(_min, _max, Rect.FractionsAt(pointer.Position).X);
        }
    }

    protected override void OnCreate() => ShowValue();

    private void ShowValue()
    {
        // Brings a loaded value into range without notifying anyone.
        _value = Math.Clamp(_value, _min, _max);
        // Equal ends would divide zero by zero, so they show as empty.
        var share = _max > _min ? (_value - _min) / (_max - _min) : 0;
        _fill?.FillAmount = share;
        _handle?.SetAnchors(_handle.AnchorMin with { X = share }, _handle.AnchorMax with { X = share });
    }
}
