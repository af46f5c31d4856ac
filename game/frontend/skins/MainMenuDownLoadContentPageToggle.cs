namespace Orvo.Game;

/// <summary>The dot under the outfit screen that stands for one page.</summary>
public sealed class MainMenuDownLoadContentPageToggle : Component
{
    [SceneValue] public Toggle Toggle { get; private set; } = null!;

    public int Index { get; set; }
}
