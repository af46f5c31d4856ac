/*
 * Plays the killer's search as one fixed sequence. The cover hides the path move and the placing
 * of the killer, then lifts on his walk to the scout waypoint. Two routines run on the actor
 * beside the main one: the walk, which is waited for, and the wipe, which is not. The music
 * changes once he has vanished, and again after the dialogue.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Oyla ducks behind the next door while the killer searches past her and melts away.</summary>
public sealed class EventPoliceEscape : EventPathMoveKillerChase
{
    private const float MusicFadeTime = 3;
    private const float WipeTime = 1.2f;

    [SceneValue] private Waypoint _monsterScoutWaypoint = null!;
    [SceneValue] private float _monsterScoutSpeed = 500;
    [SceneValue] private SceneObject? _goMonsterLight;
    [SceneValue] private string _searchAnimationName = MonsterController.AnimationNameIdleScout1;

    /// <summary>Fades away under his hand.</summary>
    [SceneValue] private SpriteRenderer? _wipedSpriteRenderer;
    [SceneValue] private string _questID = "";

    protected override IEnumerator Process()
    {
        yield return BottomCover.ShowAndFadeIn(FadeTime);
        yield return PathMove();

        ActorSkeleton.FlipX = true;
        Actor.PlaceAt(MonsterStartWaypoint);
        Player.OnHide(EventHiding.EType.C);
        ActorSkeleton.PlayAnimation(MonsterController.AnimationNameRunScout, true);

        // On the actor, because this spot's room has just been hidden.
        var search = Actor.StartRoutine(KillerMoveCoroutine(_monsterScoutWaypoint.Owner, _monsterScoutSpeed));
        _goMonsterLight?.SetActive(false);
        yield return BottomCover.FadeOutAndHide(FadeTime);
        // The walk began before the cover lifted, so this waits only for whatever part of it is
        // left.
        yield return search;

        // Runs alongside the search animation: the sprite holds for 1.2 seconds, then fades over
        // another 1.2, ending about 2.4 seconds in.
        Actor.StartRoutine(WipeCoroutine());
        yield return ActorSkeleton.PlayAndWait(_searchAnimationName);
        yield return ActorSkeleton.PlayAndWait(MonsterController.AnimationNameDisappear);
        ActorSkeleton.Owner.SetActive(false);
        ChangeMusic(OrvoDefine.AudioClip.Mute, OrvoDefine.AudioClip.Amb_Nightmare);
        // As long as the fades just started, so she leaves her hiding place only once the music
        // has changed.
        yield return Wait.Seconds(MusicFadeTime);

        yield return Player.SpineActionEndHide(EventHiding.EType.C);
        yield return Wait.Seconds(1);
        yield return Dialogue(OrvoDefine.UniqueDialogueID.PoliceEscapeDialogueID);
        ClearQuest(_questID);
        ChangeMusic(OrvoDefine.AudioClip.Police_Horror, OrvoDefine.AudioClip.Horror_Mood);
    }

    private IEnumerator WipeCoroutine()
    {
        yield return Wait.Seconds(WipeTime);
        yield return Ramp.Unscaled(WipeTime, share => _wipedSpriteRenderer?.Alpha = 1 - share);
    }

    private static void ChangeMusic(string main, string sub)
    {
        Audio.PlayMainBGM(Clip(main), MusicFadeTime);
        Audio.PlaySubBGM(Clip(sub), MusicFadeTime);
    }
}
