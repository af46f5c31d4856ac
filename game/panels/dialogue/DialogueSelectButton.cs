/*
 * Marks the focused answer by swapping its background sprite. DialogueSelectButtonGroupUI binds
 * the Button and decides what a click does.
 */
namespace Orvo.Game;

/// <summary>One answer of the choice menu.</summary>
public sealed class DialogueSelectButton : OrvoPointerText
{
    [SceneValue] private Image _backgroundImage = null!;
    [SceneValue] private Sprite _spriteDim = null!;
    [SceneValue] private Sprite _spriteSelection = null!;

    [SceneValue] public Button Button { get; private set; } = null!;

    public override void SetFocus(bool on) => _backgroundImage.Sprite = on ? _spriteSelection : _spriteDim;
}
