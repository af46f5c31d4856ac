namespace Orvo.Game;

/// <summary>One ID in a list of the developer overlay.</summary>
public sealed class TestListRow : Component
{
    private static readonly Color Red = new(1, 0.5f, 0.5f);
    private static readonly Color Blue = new(0.5f, 0.7f, 1);

    [SceneValue] private Image _background = null!;
    [SceneValue] private Image _icon = null!;

    [SceneValue] public Text IDText { get; private set; } = null!;
    [SceneValue] public Button Button { get; private set; } = null!;

    public void ShowIcon(Sprite? sprite)
    {
        _icon.Sprite = sprite;
        _icon.Owner.SetActive(sprite != null);
    }

    /// <summary>Red while the flag is open; blue, and without its button, once it is cleared.</summary>
    public void Follow(Func<bool> isCleared) => Listen(Watch(isCleared), cleared =>
    {
        _background.Color = cleared ? Blue : Red;
        Button.Owner.SetActive(!cleared);
    });
}
