/*
 * Keeps an image in step with the control scheme: the first frame subscribes to it, and each
 * notice calls SetSpriteByControlType. That method is virtual so that a subclass can choose among
 * more pictures while reusing SpriteOf.
 */
using static Orvo.Game.InputManager;

namespace Orvo.Game;

/// <summary>Shows the prompt picture of the current control scheme, and hides where there is none.</summary>
public class ControlChangeImage : Component
{
    [SceneValue] private Sprite? _keyboardSprite;
    [SceneValue] private Sprite? _PS4Sprite;
    [SceneValue] private Sprite? _XBOXSprite;
    [SceneValue] private Sprite? _MobileSprite;

    private Image? _image;

    /// <summary>
    /// Looked up on first use and then kept; a missing image is looked for again on each read.
    /// </summary>
    protected Image? Image => _image ??= Owner.Get<Image>();

    protected override void OnFirstFrame()
    {
        if (Image != null)
        {
            Listen(InputManager.Instance.ReactivePropertyControl, _ => SetSpriteByControlType());
        }
    }

    protected Sprite? SpriteOf(EControl control) => control switch
    {
        EControl.Keyboard => _keyboardSprite,
        EControl.PS4 => _PS4Sprite,
        EControl.XBOX => _XBOXSprite,
        _ => _MobileSprite,
    };

    protected virtual void SetSpriteByControlType()
    {
        // Image cannot be null here by way of the subscription, which is made only after that
        // check.
        Image!.Sprite = SpriteOf(InputManager.Instance.Control);
        if (Image.Sprite == null)
        {
            Owner.SetActive(false);
        }
    }
}
