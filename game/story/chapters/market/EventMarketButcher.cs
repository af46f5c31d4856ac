/*
 * Takes the killer out of his usual behaviour, walks him past each coat with the camera on him,
 * and then sets him on the player. WalkTo starts each stretch, and the quest is cleared once he
 * has been told to find her.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The killer strolls along the butcher's row, counting its coats, and only then notices her.</summary>
public sealed class EventMarketButcher : OrvoEvent
{
    private const string CountAnimationName = "Count";

    [SceneValue] private MonsterWaypoint _monsterStartWaypoint = null!;
    [SceneValue] private MonsterWaypoint _monsterEndWaypoint = null!;

    /// <summary>Where he stops on the way, to count a coat.</summary>
    [SceneValue] private MonsterWaypoint[] _coatWaypoints = [];
    [SceneValue] private float _walkSpeed = 500;
    [SceneValue] private string _questID = "";

    protected override IEnumerator Process()
    {
        var killer = Killer ?? throw new ContentException(Source, $"{this} needs a killer in its scene");
        killer.OnCustom();
        killer.PlaceAt(_monsterStartWaypoint);
        Player.Move(OrvoCharacterController.EDirection.Left, 0);
        CameraRig.Target = killer.Owner;

        // The coats are visited in the order of the array; if it is empty, he walks straight to
        // the end.
        foreach (var coat in _coatWaypoints)
        {
            yield return WalkTo(killer, coat);
            yield return killer.SpineAnimationController.PlayAndWait(CountAnimationName);
        }

        yield return WalkTo(killer, _monsterEndWaypoint);
        CameraRig.Target = Player.Owner;
        killer.OnFind();
        ClearQuest(_questID);
    }

    /// <summary>
    /// This is no iterator itself: the walking animation starts as soon as it is called, which also
    /// replaces the counting one, and the caller waits on the movement returned.
    /// </summary>
    private IEnumerator WalkTo(MonsterController killer, MonsterWaypoint mark)
    {
        killer.SpineAnimationController.PlayAnimation(MonsterController.AnimationNameWalk, true);
        return killer.MoveTo(mark.Owner, _walkSpeed);
    }
}
