namespace Orvo.Game;

/// <summary>A number between a minus and a plus button.</summary>
public sealed class TestStepper : Component
{
    [SceneValue] public Text Text { get; private set; } = null!;
    [SceneValue] public Button Plus { get; private set; } = null!;
    [SceneValue] public Button Minus { get; private set; } = null!;
}
