/*
 * Plays one of two meetings, chosen by the scenario set in the scene. Scenario0 reveals Ilvane
 * behind a short blackout and then runs the base dialogue. Scenario1 speaks the dialogue itself
 * and moves Oyla to the target waypoint under the cover, without calling the base Process.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The two meetings with Ilvane in the hospital.</summary>
public sealed class EventHospitalIlvane : EventDialogue
{
    [SceneValue] private EScenario _scenario;
    [SceneValue] private SpineAnimationController? _ilvaneSpineAnimationController;
    [SceneValue] private AudioClip? _effectAudioClip;

    public enum EScenario
    {
        /// <summary>She is suddenly there after a flicker.</summary>
        Scenario0,

        /// <summary>They talk, and Oyla finds herself elsewhere.</summary>
        Scenario1,
    }

    /// <summary>
    /// Hidden from the start so that Scenario0 can switch her on in the dark. The actor may be
    /// missing here, since Scenario1 does not use it.
    /// </summary>
    protected override void OnFirstFrame() => _ilvaneSpineAnimationController?.Owner.SetActive(false);

    protected override IEnumerator Process() => _scenario == EScenario.Scenario1 ? Scenario1() : Scenario0();

    private static IEnumerator PlayerIdleCoroutine()
    {
        yield return Wait.Seconds(0.5f);
        yield return Player.SpineActionIdle();
    }

    private IEnumerator Scenario0()
    {
        var ilvane = _ilvaneSpineAnimationController ?? throw new ContentException(Source, $"{this} needs Ilvane's actor");
        BottomCover.Show();
        yield return Blink(0.2f);
        yield return Wait.Seconds(0.3f);
        yield return BottomCover.FadeInCoroutine(0.1f);
        ilvane.Owner.SetActive(true);
        // True when Oyla stands to the left: with Oyla at 100 and Ilvane at 300 it is flipped, and
        // at equal positions it is not.
        ilvane.FlipX = Player.Owner.Position.X < ilvane.Owner.Position.X;
        yield return BottomCover.FadeOutAndHide(0.1f);

        Audio.PlayOneShotSFX2(_effectAudioClip);
        yield return Wait.Seconds(0.1f);
        Player.TurnTo(ilvane.Owner);
        yield return Player.SpineActionSurprised();

        // Not yielded, so the dialogue opens while Oyla is still startled, and she drops into her
        // idle half a second later.
        StartRoutine(PlayerIdleCoroutine());
        yield return base.Process();
    }

    private IEnumerator Scenario1()
    {
        var destination = TargetWaypoint ?? throw new ContentException(Source, $"{this} needs 'targetWaypoint'");
        yield return Dialogue(DialogueID);
        PlayEventSound(_effectAudioClip);
        yield return BottomCover.ShowAndFadeIn(1);
        yield return PlayerMoveUtility.PathMoveCoroutine(destination, MoveDirection);
        yield return BottomCover.FadeOutAndHide(1);
    }
}
