namespace Orvo.Game;

/// <summary>One cell of the gallery.</summary>
public sealed class MainMenuAchievementSlot : Component
{
    private const int ThumbnailDivisor = 6;

    /// <summary>The name of a cutscene slide. It is looked up when needed, so the menu does not load all the slides.</summary>
    [SceneValue] private string _slide = "";

    [SceneValue] public Toggle Toggle { get; private set; } = null!;
    [SceneValue] public Image Image { get; private set; } = null!;

    public Sprite? BigSprite => ResourcesManager.Instance.GetCutsceneSprite(_slide);

    public Sprite? SmallSprite => field ??= BigSprite?.Reduced(ThumbnailDivisor);
}
