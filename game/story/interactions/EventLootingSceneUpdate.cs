namespace Orvo.Game;

/// <summary>One of several containers that share their contents: taking from one empties them all.</summary>
public sealed class EventLootingSceneUpdate : EventLooting
{
    protected override void ShowAsLooted() => SceneSettingManager.Instance.UpdateLooting();
}
