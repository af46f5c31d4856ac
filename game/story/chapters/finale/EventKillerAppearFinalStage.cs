/*
 * Stages the killer's entrance as one fixed sequence. He is put on a blank animation before the
 * camera leaves the player, so he can be moved to his waypoint before the appear animation shows
 * him. OnFind comes last, once the dialogue is over and the camera is back.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The camera turns to watch the killer rise, and comes back just before he does.</summary>
public sealed class EventKillerAppearFinalStage : EventFocusCamera
{
    [SceneValue] private MonsterWaypoint _monsterAppearWaypoint = null!;
    [SceneValue] private string _dialogueID = "";

    protected override IEnumerator Process()
    {
        var killer = Killer ?? throw new ContentException(Source, $"{this} needs a killer in its scene");
        killer.OnCustom();
        killer.SpineAnimationController.PlayAnimation(MonsterController.AnimationNameBlank, false);
        yield return GiveCameraCoroutine();

        killer.PlaceAt(_monsterAppearWaypoint);
        killer.TurnTo(Player.Owner);
        if (killer is FinalStageMonsterController glowing)
        {
            // Not waited for, so the light comes up during the appear animation.
            StartRoutine(glowing.LightCoroutine(0, glowing.LightRange));
        }

        yield return killer.SpineAnimationController.PlayAndWait(MonsterController.AnimationNameAppear);
        killer.SpineAnimationController.PlayAnimation(MonsterController.AnimationNameIdlePatrol1, true);
        yield return Dialogue(_dialogueID);

        yield return ReturnCameraCoroutine();
        killer.OnFind();
    }
}
