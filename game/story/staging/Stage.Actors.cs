namespace Orvo.Game;

// Steps that move the player, the killer and a script's own actors.
internal static partial class Stage
{
    public static IEnumerator MoveTo(this OrvoCharacterController actor, SceneObject target, float speed)
    {
        while (!actor.IsAt(target))
        {
            actor.MoveToDestination(target.Position, speed);
            yield return null;
        }
    }

    public static void MoveToScene(
        SceneSettingManager.EScene scene, int waypointIndex, PlayerMoveUtility.EMoveDirection facing) =>
        SceneFlow.MoveInGameScene(scene, waypointIndex, PlayerMoveUtility.GetFlipX(facing), "", "");

    /// <summary>Keeps the heartbeat from drowning a scene.</summary>
    public static void HushHeartbeat() =>
        Player.PlayerAudioController.FadeOutExhausted(PlayerAudioController.DialogueBioAudioFadeTime);

    public static void RestoreHeartbeat() =>
        Player.PlayerAudioController.FadeInExhausted(PlayerAudioController.DialogueBioAudioFadeTime);

    /// <summary>Puts the scene's killer at a mark and lets him find the player.</summary>
    public static void SetKillerLoose(Waypoint at)
    {
        if (Killer is not { } killer)
        {
            Log.Error("Killer Null");
            return;
        }

        killer.PlaceAt(at);
        killer.OnFind();
    }

    /// <summary>Turns the camera slowly to something else.</summary>
    /// <returns>The follow factor to put back afterwards.</returns>
    public static float PanCameraTo(SceneObject target)
    {
        const float PanMoveFactor = 2;
        var before = CameraRig.MoveFactor;
        CameraRig.MoveFactor = PanMoveFactor;
        CameraRig.Target = target;
        return before;
    }

    /// <returns>The camera's size to put back afterwards.</returns>
    public static float ZoomIn()
    {
        const float CloseUp = 0.65f;
        var before = CameraRig.Camera.OrthographicSize;
        CameraRig.Camera.OrthographicSize = before * CloseUp;
        return before;
    }
}
