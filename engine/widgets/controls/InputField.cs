/*
 * Edits a string while focused and mirrors it into a label. Any pointer event that Control lets
 * through gives focus; from then on ReadKeys runs each frame, until the last press was on
 * something else or the field is disabled. Every edit goes through Value, which cuts the text to
 * length and refreshes the label.
 */
namespace Orvo.Engine;

/// <summary>One line of typed text. It takes the keys from a click on it until a click elsewhere.</summary>
public sealed class InputField : Control
{
    [SceneValue] private string _text = "";
    [SceneValue] private Text _label = null!;
    [SceneValue] private int _maxLength = 32;

    public string Value
    {
        get => _text;
        set
        {
            _text = value.Length > _maxLength ? value[.._maxLength] : value;
            // The bar is a caret for the label alone and never enters _text.
            _label.Value = IsFocused ? _text + "|" : _text;
        }
    }

    public bool IsFocused { get; private set; }

    private protected override void Handle(PointerEvent pointer) => Focus(true);

    protected override void OnCreate()
    {
        Value = _text;
        EveryFrame().Where(_ => IsFocused).Subscribe(_ => ReadKeys());
    }

    protected override void OnDisable() => Focus(false);

    private void Focus(bool isFocused)
    {
        // Only a real change reaches the device, so disabling an unfocused field leaves text input
        // as it is.
        if (IsFocused != isFocused)
        {
            Device.Current.SetTextInput(isFocused);
        }
        IsFocused = isFocused;
        // Assigned again to redraw the label with or without the caret, so IsFocused must be set
        // first.
        Value = _text;
    }

    private void ReadKeys()
    {
        if (!WasPressedLast)
        {
            Focus(false);
        }
        else if (InputState.Current[Key.Backspace].WasPressed && _text.Length > 0)
        {
            Value = _text[..^1];
        }
        else if (InputState.Current.TypedText.Length > 0)
        {
            Value += InputState.Current.TypedText;
        }
    }
}
