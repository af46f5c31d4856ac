namespace Orvo.Game;

/// <summary>A menu item whose value is stepped to the left and right.</summary>
public sealed class BloodBackgroundSelector : BloodBackgroundText
{
    [SceneValue] public Text ValueText { get; private set; } = null!;
    [SceneValue] public Button LeftButton { get; private set; } = null!;
    [SceneValue] public Button RightButton { get; private set; } = null!;
}
