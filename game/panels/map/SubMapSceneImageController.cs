namespace Orvo.Game;

/// <summary>A map outside the map panel, with a cursor of its own.</summary>
public sealed class SubMapSceneImageController : Component
{
    [SceneValue] private Image _playerCursorImage = null!;
    [SceneValue] private MapSceneImage _mapSceneImage = null!;

    protected override void OnEnable() => _mapSceneImage.SetPlayerCursorImage(_playerCursorImage);
}
