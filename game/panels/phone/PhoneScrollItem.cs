namespace Orvo.Game;

/// <summary>One contact in the phone's list.</summary>
public sealed class PhoneScrollItem : Component
{
    [SceneValue] private Image _cursorImage = null!;

    [SceneValue] public Button Button { get; private set; } = null!;

    [SceneValue] public Text NameText { get; private set; } = null!;

    /// <summary>The key of this contact's calls in the phone table.</summary>
    [SceneValue] public int Index { get; private set; }

    public void SetCursor(bool on) => _cursorImage.Owner.SetActive(on);
}
