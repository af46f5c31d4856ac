using static Orvo.Game.InputManager;

namespace Orvo.Game;

/// <summary>A prompt for confirm or cancel, whose pad button follows the swap option.</summary>
public sealed class ControlChangeImage2 : ControlChangeImage
{
    [SceneValue] private Sprite? _PS4Sprite2;
    [SceneValue] private Sprite? _XBOXSprite2;

    /// <summary>The mobile pictures show the pad button too. Left out, the picture does not change.</summary>
    [SceneValue] private Sprite? _MobileSprite2;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Image != null)
        {
            Listen(InputManager.Instance.ReactivePropertyIsChangingGamePadConfirm, _ => SetSpriteByControlType());
        }
    }

    protected override void SetSpriteByControlType()
    {
        var control = InputManager.Instance.Control;
        Image!.Sprite = (control, InputManager.Instance.IsChangingGamePadConfirm) switch
        {
            (EControl.PS4, true) => _PS4Sprite2,
            (EControl.XBOX, true) => _XBOXSprite2,
            (EControl.Mobile, true) => _MobileSprite2 ?? SpriteOf(control),
            _ => SpriteOf(control),
        };
    }
}
