using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The killer strolls along the butcher's row, and only then notices her.</summary>
public sealed class EventMarketButcher : OrvoEvent
{
    private const float WalkSpeed = 500;

    [SceneValue] private MonsterWaypoint _monsterStartWaypoint = null!;
    [SceneValue] private MonsterWaypoint _monsterEndWaypoint = null!;
    [SceneValue] private string _questID = "";

    protected override IEnumerator Process()
    {
        var killer = Killer ?? throw new ContentException(Source, $"{this} needs a killer in its scene");
        killer.OnCustom();
        killer.SpineAnimationController.PlayAnimation(MonsterController.AnimationNameWalk, true);
        killer.PlaceAt(_monsterStartWaypoint);
        Player.Move(OrvoCharacterController.EDirection.Left, 0);

        yield return killer.MoveTo(_monsterEndWaypoint.Owner, WalkSpeed);
        killer.OnFind();
        ClearQuest(_questID);
    }
}
