/*
 * Puts the killer in place beyond the door before the base class moves the player through it, then
 * plays the shock and lets the killer find her. A scene without a killer still gets the move, the
 * sounds and the surprise.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The killer is waiting on the other side of the door.</summary>
public sealed class EventPathMoveKillerAppear : EventPathMove
{
    [SceneValue] private Waypoint _monsterAppearWaypoint = null!;

    /// <summary>A comma list of quests, cleared before the door opens.</summary>
    [SceneValue] private string _questID = "";

    protected override IEnumerator Process()
    {
        var killer = Killer;
        killer?.OnAppearIdle();
        killer?.PlaceAt(_monsterAppearWaypoint);
        killer?.TurnTo(TargetWaypoint.Owner);
        ClearQuests(_questID);
        yield return base.Process();

        Audio.PlayOneShotSFX(OrvoDefine.AudioClip.Anxious);
        yield return Wait.RealSeconds(0.7f);
        if (killer != null)
        {
            Player.TurnTo(killer.Owner);
        }

        Player.SpineAudioController.PlayOneShot(OrvoDefine.AudioClip.KillerKill);
        yield return Player.SpineActionSurprised();
        // Runs on the Director and is not awaited, so this event can end first and the killer
        // notices her 0.2 seconds later.
        Director.StartRoutine(AfterCoroutine());
    }

    private static IEnumerator AfterCoroutine()
    {
        yield return Wait.Seconds(0.2f);
        Killer?.OnFind();
    }
}
