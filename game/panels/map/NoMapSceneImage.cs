namespace Orvo.Game;

/// <summary>The blank page that stands in for the map of the place the player is in, until that is found.</summary>
public sealed class NoMapSceneImage : MapSceneImage
{
    [SceneValue] public Text NoMapText { get; private set; } = null!;

    public void SetScene(SceneSettingManager.EScene scene) => Scene = scene;
}
