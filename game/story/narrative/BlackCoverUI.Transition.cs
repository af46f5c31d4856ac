/*
 * Clears quests and then makes at most one move, along a path to a waypoint or over to another
 * scene. The waypoint takes precedence when both are given, provided there is a player controller
 * to walk. ChangeScene chooses the call by the kind of target scene and logs an error for one it
 * has no move for.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

public partial class BlackCoverUI
{
    /// <summary>Behind the cover after a cutscene or a video: quests, then a move within the scene or out of it.</summary>
    public static IEnumerator QuestAndPathMoveAndSceneMoveCoroutine(
        string questID, SceneSettingManager.EScene targetScene, PlayerWaypoint? targetWaypoint, int targetSceneWaypointIndex,
        PlayerMoveUtility.EMoveDirection moveDirection)
    {
        ClearQuests(questID);
        if (targetWaypoint != null && InstanceManager.Instance.PlayerController != null)
        {
            yield return PlayerMoveUtility.PathMoveCoroutine(targetWaypoint, moveDirection);
        }
        else if (targetScene != SceneSettingManager.EScene.None && targetScene != SceneFlow.CurrentScene)
        {
            // A target of None, or the scene already running, means staying put, so neither gets
            // this far.
            ChangeScene(targetScene, targetSceneWaypointIndex, moveDirection);
        }
    }

    private static void ChangeScene(SceneSettingManager.EScene scene, int waypointIndex, PlayerMoveUtility.EMoveDirection facing)
    {
        if (SceneSettingManager.IsInGameScene(scene))
        {
            MoveToScene(scene, waypointIndex, facing);
        }
        else if (scene == SceneSettingManager.EScene.Credit)
        {
            SceneFlow.MoveCreditScene();
        }
        else if (scene == SceneSettingManager.EScene.MainMenu)
        {
            SceneFlow.MoveMainMenuScene();
        }
        else
        {
            Log.Error($"MoveOutGameScene Error : {scene}");
        }
    }
}
