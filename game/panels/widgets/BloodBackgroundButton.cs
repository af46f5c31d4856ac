namespace Orvo.Game;

/// <summary>A menu item that is clicked.</summary>
public sealed class BloodBackgroundButton : BloodBackgroundText
{
    [SceneValue] public Button Button { get; private set; } = null!;
}
