namespace Orvo.Game;

/// <summary>Holds the two panels that only the gym has. Their canvas fits itself to the screen like any other.</summary>
public sealed class GymUIManager : Component
{
    [SceneValue] public AxeUI AxeUI { get; private set; } = null!;

    [SceneValue] public CoreUI CoreUI { get; private set; } = null!;
}
