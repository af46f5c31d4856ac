namespace Orvo.Engine;

/// <summary>One of a few options, picked from a list that opens on a click.</summary>
public sealed class Dropdown : Control
{
    [SceneValue] private string[] _options = [];

    /// <summary>Shows the chosen option.</summary>
    [SceneValue] private Text _label = null!;

    /// <summary>A child that is shown while the list is open.</summary>
    [SceneValue] private SceneObject _list = null!;

    /// <summary>A text in the list that fits its height; it gets one line an option.</summary>
    [SceneValue] private Text _lines = null!;

    public IReadOnlyList<string> Options
    {
        get => _options;
        set
        {
            _options = [.. value];
            Value = 0;
        }
    }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Max(0, Math.Min(value, _options.Length - 1));
            _label.Value = _options.ElementAtOrDefault(field) ?? "";
            _lines.Value = string.Join('\n', _options);
            _list.SetActive(false);
        }
    }

    private protected override void Handle(PointerEvent pointer)
    {
        if (pointer.Kind != PointerEvent.EKind.Click)
        {
            return;
        }
        if (_list.ActiveSelf && !Rect.Contains(pointer.Position))
        {
            Value = (int)((1 - _lines.Rect.FractionsAt(pointer.Position).Y) * _options.Length);
        }
        else
        {
            _list.SetActive(!_list.ActiveSelf);
        }
    }

    protected override void OnCreate()
    {
        Value = Value;
        EveryFrame().Where(_ => _list.ActiveSelf && !WasPressedLast).Subscribe(_ => _list.SetActive(false));
    }
}
