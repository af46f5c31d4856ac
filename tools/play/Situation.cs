using Orvo.Game;

namespace Orvo.Tools;

public static class Situation
{
    /// <summary>The state of the running game in a few lines, for the report of a run that has gone wrong.</summary>
    public static string Describe()
    {
        var player = InstanceManager.Instance.PlayerController;
        var room = player?.PathCheckController.PathManager;
        var (scene, camera) = (SceneSettingManager.Instance.CurrentScene, CameraManager.Instance);
        return $"""
              place:  {scene}/{room?.Name}, x {player?.Owner.X - room?.Owner.X:0}, time scale {Time.Scale}
              player: {player?.CurrentState?.GetType().Name}, attackable {player?.IsAttackable}, camera on {camera.Target?.Name}
              killer: {InstanceManager.Instance.MonsterController?.CurrentState?.GetType().Name}
              story:  {EventManager.Instance.State}, {EventManager.Instance.RunningEvent}
              panels: {string.Join(", ", UIManager.Instance.OpenedUIList.Select(panel => panel.Name))}
            """;
    }
}
