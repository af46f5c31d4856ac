/*
 * Changes the library from its first look to its second, either at once or as a scene.
 * OnFirstFrame applies the second look directly when the quest is already clear. Process ends the
 * countdown, then fades the light, music and sprites over the same two seconds before the
 * dialogue, the walk and the inherited cutscene. Both paths rely on the mirror having been
 * initialized in OnFirstFrame.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The countdown stops, the mirror lights, and the library turns into what it was. Then the cutscene.</summary>
public sealed class EventGymEndLibrary : EventCutscene
{
    private const float FadeTime = 2;

    [SceneValue] private string _dialogueID = "";
    [SceneValue] private AudioClip? _changeAudioClip;

    /// <summary>The room's first look, and its second.</summary>
    [SceneValue] private SpriteRenderer?[] _beforeSpriteRenderers = [];
    [SceneValue] private SpriteRenderer?[] _afterSpriteRenderers = [];

    [SceneValue] private SpineAnimationController _mirrorAnimationController = null!;
    [SceneValue] private string _mirrorIdleAnimationName = "";
    [SceneValue] private Light _mirrorLight = null!;
    [SceneValue] private PlayerWaypoint _playerWalkWaypoint = null!;
    [SceneValue] private CoroutineController _coroutineController = null!;

    /// <summary>Once this is clear, the scene loads with the second look.</summary>
    [SceneValue] private string _checkChangeQuestID = "";
    [SceneValue] private IronDoorController _ironDoorController = null!;

    protected override void OnFirstFrame()
    {
        _mirrorAnimationController.Initialize();
        _mirrorLight.Owner.SetActive(false);
        if (Quests.IsQuestClear(_checkChangeQuestID))
        {
            ShowSecondLook();
            SetActive(_beforeSpriteRenderers, false);
            _mirrorAnimationController.PlayAnimation(_mirrorIdleAnimationName, false);
        }
    }

    protected override IEnumerator Process()
    {
        // Done first, so that the countdown cannot run out during the scene.
        _coroutineController.SetCoroutine(null);
        UI.TimerUI.Hide();
        _ironDoorController.SetState(IronDoorController.EState.Normal);

        // The countdown may already have turned the camera to the door.
        CameraRig.Target = Player.Owner;
        Player.SpineAnimationController.FlipX = false;
        // This routine and the next are not waited for; they play alongside the cross-fade, which
        // alone holds the sequence back.
        StartRoutine(Player.SpineActionSurprised());
        StartRoutine(MirrorLightCoroutine(FadeTime));
        Audio.PlayMainBGM(null, FadeTime);
        yield return ChangeAfterCoroutine();

        yield return Wait.Seconds(0.5f);
        yield return Player.SpineActionIdle();
        yield return Wait.Seconds(1.5f);
        yield return Dialogue(_dialogueID);
        yield return Wait.Seconds(0.2f);

        yield return Player.SpineActionWalk(_playerWalkWaypoint.Owner);
        Player.SpineAnimationController.PlayAnimation(PlayerController.AnimationNameCharge, true);
        yield return Wait.Seconds(1);
        yield return base.Process();
    }

    /// <summary>
    /// Tidies the room for the cutscene: the mirror light goes off, the mirror returns to idle and
    /// the player stands still. A scene without a killer is allowed.
    /// </summary>
    protected override IEnumerator FadeBetweenCoroutine()
    {
        Killer?.OnTeleport();
        _mirrorLight.Owner.SetActive(false);
        _mirrorAnimationController.PlayAnimation(_mirrorIdleAnimationName, false);
        yield return Player.SpineActionIdle();
    }

    private IEnumerator MirrorLightCoroutine(float fadeTime)
    {
        _mirrorLight.Owner.SetActive(true);
        // Has no yield, so the light is switched on at the call, and its range is read as the
        // fade's target before the fade can change it.
        return _mirrorLight.FadeRange(0, _mirrorLight.Range, fadeTime);
    }

    private IEnumerator ChangeAfterCoroutine()
    {
        yield return null;
        Audio.PlayOneShotSFX2(_changeAudioClip);
        ShowSecondLook();
        // Makes the newly enabled sprites transparent before the ramp starts, so they do not flash
        // up. At share 0.25 the second look has alpha 0.25 and the first 0.75.
        CrossFade(0);
        yield return Ramp.Unscaled(FadeTime, CrossFade);
        SetActive(_beforeSpriteRenderers, false);
    }

    private void CrossFade(float share)
    {
        SetAlpha(_afterSpriteRenderers, share);
        SetAlpha(_beforeSpriteRenderers, 1 - share);
    }

    /// <summary>
    /// Leaves the first look alone, because Process still needs it for the cross-fade; each caller
    /// switches it off itself.
    /// </summary>
    private void ShowSecondLook()
    {
        SetActive(_afterSpriteRenderers, true);
        _mirrorAnimationController.Owner.SetActive(true);
    }
}
