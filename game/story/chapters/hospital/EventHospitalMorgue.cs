/*
 * Runs the morgue scene as a chain of numbered poses, 4 to 8, each set by ShowSituation on the
 * figures' rig and the room's. Process orders the shots; the pose changes after the first happen
 * while BottomCover is dark, so that the jump between them is not seen. DarkChangeCoroutine wraps
 * the first two changes, while KillerMovingCoroutine and KillerLastCoroutine work the cover
 * themselves. The base path move comes last, and FadeBetweenCoroutine then undoes the zoom.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>
/// The killer comes into the morgue, seen in flickers. One rig plays both of them; then the door takes her away.
/// </summary>
public sealed class EventHospitalMorgue : EventPathMove
{
    /// <summary>Inactive until the scene starts. Has "Situation_4" to "Situation_8".</summary>
    [SceneValue] private SpineAnimationController _morgueSpineAnimationController = null!;

    /// <summary>The furniture, with the same animations. It is a rig apart so that the figures' can be any outfit.</summary>
    [SceneValue] private SpineAnimationController? _roomSpineAnimationController;

    /// <summary>The ceiling lamp, and its colours when he enters and in the last shot.</summary>
    [SceneValue] private Light _topPointLight = null!;
    [SceneValue] private Color _topLightAppearColor = Color.White;
    [SceneValue] private Color _topLightLastColor = Color.White;

    [SceneValue] private Light _oylaPointLight = null!;
    [SceneValue] private AudioClip? _oylaAudioClip;
    [SceneValue] private AudioClip? _oylaChairAudioClip;
    [SceneValue] private string _dialogueID0 = "";
    [SceneValue] private string _dialogueID1 = "";

    /// <summary>These two are cut off, after eight seconds and after two.</summary>
    [SceneValue] private string _dialogueID3 = "";
    [SceneValue] private string _dialogueID4 = "";

    [SceneValue] private AudioClip? _killerEnterAudioClip;
    [SceneValue] private AudioClip? _audioClip1;
    [SceneValue] private AudioClip? _audioClip2;
    [SceneValue] private AudioClip? _audioClip3;
    [SceneValue] private AudioClip? _audioClip4;
    [SceneValue] private AudioClip? _audioClipLoop;

    /// <summary>
    /// Filled from ZoomIn in the last shot and read in FadeBetweenCoroutine. It is 0 until then, so
    /// the base move must not run before KillerLastCoroutine.
    /// </summary>
    private float _defaultCameraOrthoSize;

    protected override IEnumerator Process()
    {
        yield return Say(_dialogueID0);
        _morgueSpineAnimationController.Owner.SetActive(true);
        _morgueSpineAnimationController.Initialize();
        ShowSituation(4);
        yield return Wait.Seconds(1);

        Audio.PlayOneShotSFX2(_killerEnterAudioClip);
        Audio.PlayOneShotSFX2(_audioClip1);
        // Left to run beside the scene: it needs 2 seconds in all, while the next step starts
        // after 0.8, so the lamp is still changing when the flicker begins.
        StartRoutine(TopPointLightCoroutine(delayTime: 0.4f, fadeTime: 1.6f));
        yield return Wait.Seconds(0.8f);

        Audio.PlayOneShotSFX2(_audioClip2);
        Audio.PlayMainBGM(_audioClipLoop, 3);
        yield return DarkChangeCoroutine(KillerAppearCoroutine());
        yield return Say(_dialogueID1);

        Audio.PlayOneShotSFX2(_audioClip3);
        yield return DarkChangeCoroutine(OylaFellCoroutine());
        yield return KillerMovingCoroutine();
        yield return KillerLastCoroutine();
        yield return SayWithin(_dialogueID4, 2);
        yield return base.Process();
    }

    protected override IEnumerator FadeBetweenCoroutine()
    {
        yield return null;
        CameraRig.Camera.OrthographicSize = _defaultCameraOrthoSize;
    }

    private static IEnumerator Say(string dialogueID) =>
        DialogueUtility.DialogueCoroutine(dialogueID, canClose: false, onBackgroundTiltImage: false);

    private static IEnumerator ForcedStopDialogueCoroutine(Routine dialogue, float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        // If the player has already closed the dialogue there is nothing to cut off. Otherwise the
        // routine is stopped midway and can no longer close its own window, so that is done here.
        if (UI.DialogueUI.IsCurrentUI)
        {
            dialogue.Stop();
            Close(UI.DialogueUI);
        }
    }

    /// <summary>The light fails, and in the dark something changes.</summary>
    private static IEnumerator DarkChangeCoroutine(IEnumerator middle)
    {
        BottomCover.Show();
        yield return Blink(0.2f);
        yield return Wait.Seconds(0.6f);
        yield return InTheDark(middle);
        yield return BlinkAfter(0.2f, 0.2f);
        BottomCover.Hide();
    }

    private static IEnumerator InTheDark(IEnumerator change)
    {
        yield return BottomCover.FadeInCoroutine(0.1f);
        yield return change;
        yield return BottomCover.FadeOutCoroutine(0.1f);
    }

    /// <summary>
    /// Each pause comes before its own blink: 0.7, 0.3 and 0.2 give three blinks that follow one
    /// another faster and faster.
    /// </summary>
    private static IEnumerator BlinkAfter(params float[] pauses)
    {
        foreach (var pause in pauses)
        {
            yield return Wait.Seconds(pause);
            yield return Blink(0.1f);
        }
    }

    private IEnumerator SayWithin(string dialogueID, float seconds)
    {
        // Two routines run here, the dialogue and the timer that may cut it off. Whichever ends
        // the dialogue, the wait below returns, and the timer is then stopped so that it cannot
        // close a later dialogue.
        var cutOff = StartRoutine(ForcedStopDialogueCoroutine(StartRoutine(Say(dialogueID)), seconds));
        yield return WhileCurrent(UI.DialogueUI);
        cutOff.Stop();
    }

    private IEnumerator TopPointLightCoroutine(float delayTime, float fadeTime)
    {
        yield return Wait.Seconds(delayTime);
        var from = _topPointLight.Color;
        // The colour follows the share of time gone by: 0.4 seconds into a fade of 1.6 is a
        // quarter of the way. The loop can leave before reaching 1, so the line after it sets the
        // exact colour.
        for (var elapsed = 0f; elapsed < fadeTime; elapsed += Time.Delta)
        {
            _topPointLight.Color = Color.Lerp(from, _topLightAppearColor, elapsed / fadeTime);
            yield return null;
        }

        _topPointLight.Color = _topLightAppearColor;
    }

    private IEnumerator KillerAppearCoroutine()
    {
        ShowSituation(5);
        yield return null;
    }

    private IEnumerator OylaFellCoroutine()
    {
        Audio.PlayOneShotSFX2(_oylaChairAudioClip);
        ShowSituation(6);
        yield return Wait.Seconds(0.3f);
        // Started apart, so that the cover can lift without waiting for the light, which comes on
        // a second later.
        StartRoutine(OylaTurnOnLightCoroutine());
    }

    private IEnumerator OylaTurnOnLightCoroutine()
    {
        yield return Wait.Seconds(1);
        _oylaPointLight.Owner.SetActive(true);
        Player.SpineAudioController.PlayOneShot(_oylaAudioClip);
    }

    private IEnumerator KillerMovingCoroutine()
    {
        // The cover is shown here and not hidden at the end, because KillerLastCoroutine goes on
        // using it and hides it when the shot is over.
        BottomCover.Show();
        yield return Wait.Seconds(1.2f);
        yield return BottomCover.FadeInCoroutine(0.1f);
        ShowSituation(7);
        yield return BottomCover.FadeOutCoroutine(0.1f);
        yield return BlinkAfter(0.7f, 0.3f, 0.2f);
        yield return HardFlashes();
    }

    private IEnumerator KillerLastCoroutine()
    {
        Audio.PlayMainBGM(null, 2);
        yield return BottomCover.ShowAndFadeIn(0.1f);
        yield return Wait.Seconds(0.2f);
        yield return SayWithin(_dialogueID3, 8);
        yield return Wait.Seconds(1);

        // The pose, the lamp colour and the zoom are all set while the cover is still black. The
        // shot appears at once when the alpha is put to 0 below, together with the shake.
        ShowSituation(8);
        Audio.PlaySFX(_audioClip4);
        _topPointLight.Color = _topLightLastColor;
        _defaultCameraOrthoSize = ZoomIn();
        yield return Wait.Seconds(2);

        CameraRig.StartDamagedShake();
        BottomCover.CoverImageAlpha = 0;
        yield return Wait.Seconds(0.1f);
        BottomCover.Hide();
    }

    private void ShowSituation(int number)
    {
        // Both rigs get the same name, so 4 plays "Situation_4" on each and the figures stay
        // matched to the furniture. The room's rig may be left out.
        var animation = $"Situation_{number}";
        _morgueSpineAnimationController.PlayAnimation(animation, true);
        _roomSpineAnimationController?.PlayAnimation(animation, true);
    }
}
