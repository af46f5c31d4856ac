/*
 * Keeps an eye's picture in step with its state, so that callers only set IsOn.
 */
namespace Orvo.Game;

/// <summary>One eye of the silt heart.</summary>
public sealed class CoreEyeIcon : Component
{
    [SceneValue] private Image _image = null!;
    [SceneValue] private Sprite _onSprite = null!;
    [SceneValue] private Sprite _offSprite = null!;

    [SceneValue] public Button Button { get; private set; } = null!;

    /// <summary>The eye is open.</summary>
    public bool IsOn
    {
        // The initial true goes straight to the backing field without running the setter, so no
        // sprite is assigned until the first set.
        get;
        set
        {
            field = value;
            _image.Sprite = value ? _onSprite : _offSprite;
        }
    } = true;
}
