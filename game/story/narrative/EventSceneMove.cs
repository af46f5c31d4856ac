/*
 * Hands its scene, waypoint index and facing straight to Stage.MoveToScene, without a fade, a
 * quest or a check for the current scene.
 */
namespace Orvo.Game;

public sealed class EventSceneMove : OrvoEvent
{
    [SceneValue] private int _targetSceneWaypointIndex;
    [SceneValue] private PlayerMoveUtility.EMoveDirection _moveDirection;

    [SceneValue] public SceneSettingManager.EScene TargetScene { get; private set; } = SceneSettingManager.EScene.None;

    protected override IEnumerator Process()
    {
        Stage.MoveToScene(TargetScene, _targetSceneWaypointIndex, _moveDirection);
        yield return null;
    }
}
