/*
 * Plays the confrontation as a timed sequence of camera moves, dialogues and actor animations.
 * SetScene prepares the actors, hides the sisters and darkens Oyla's light. The player object is
 * then moved to the first waypoint, the sisters are shown, the light rises, and the camera goes on
 * to them. After the second dialogue Nuvia jumps, and the inherited path move takes over.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The last confrontation. Actors play everyone; the unseen player only carries the camera.</summary>
public sealed class EventGymFinalSpineAction : EventPathMove
{
    [SceneValue] private SpineAnimationController _oylaSpineAnimationController = null!;
    [SceneValue] private SpineAnimationController _nuviaSpineAnimationController = null!;
    [SceneValue] private SpineAnimationController _darvoSpineAnimationController = null!;
    [SceneValue] private SpineAnimationController _killerSpineAnimationController = null!;
    [SceneValue] private AudioController _oylaAudioController = null!;
    [SceneValue] private AudioController _nuviaAudioController = null!;
    [SceneValue] private Light _oylaLight = null!;
    [SceneValue] private AudioClip? _oylaFootstepAudioClip;
    [SceneValue] private AudioClip? _nuviaJumpAudioClip;

    /// <summary>Where the camera goes first, and where it goes when the sisters arrive.</summary>
    [SceneValue] private PlayerWaypoint _pathMiddleWaypoint = null!;
    [SceneValue] private PlayerWaypoint _oylaAppearMiddleWaypoint = null!;
    [SceneValue] private float _cameraMoveSpeed = 500;

    [SceneValue] private string _dialogueID0 = "";
    [SceneValue] private string _dialogueID1 = "";
    [SceneValue] private string _darvoScoutIdleAnimationName = "";
    [SceneValue] private string _nuviaJumpAnimationName = "";

    /// <summary>
    /// The light's range as set in the scene. SetScene stores it while setting the light to 0, and
    /// OylaLightCoroutine fades back up to it, so SetScene must run first.
    /// </summary>
    private float _oylaLightRange;

    protected override IEnumerator Process()
    {
        SetScene();
        yield return Player.MoveTo(_pathMiddleWaypoint.Owner, _cameraMoveSpeed);
        yield return Wait.Seconds(1);
        yield return Dialogue(_dialogueID0);

        Audio.PlayOneShotSFX(_oylaFootstepAudioClip);
        ShowSisters(true);
        yield return Wait.Seconds(1);

        _darvoSpineAnimationController.PlayAnimation(_darvoScoutIdleAnimationName, true);
        _killerSpineAnimationController.PlayAnimation(MonsterController.AnimationNameIdleChase1, true);
        // Waited for, so the camera sets off only when the light has reached its full range.
        yield return OylaLightCoroutine(1);
        yield return Player.MoveTo(_oylaAppearMiddleWaypoint.Owner, _cameraMoveSpeed);
        yield return Wait.Seconds(2);
        yield return Dialogue(_dialogueID1);
        yield return Wait.Seconds(0.5f);

        _nuviaAudioController.PlayOneShot(_nuviaJumpAudioClip);
        _nuviaSpineAnimationController.FlipX = false;
        // Not waited for, so the inherited path move begins while the jump is still playing.
        _nuviaSpineAnimationController.PlayAnimation(_nuviaJumpAnimationName, false);
        yield return base.Process();
    }

    private void SetScene()
    {
        // Calls the light-state change only when the light is not already the equipment in use.
        if (Vitals.Equipment != StateManager.EEquipment.Light)
        {
            Player.OnLightStateLight();
        }

        _oylaSpineAnimationController.Initialize();
        _nuviaSpineAnimationController.Initialize();
        _darvoSpineAnimationController.Initialize();
        _killerSpineAnimationController.Initialize();
        _oylaAudioController.Initialize();
        _nuviaAudioController.Initialize();
        // Comes after the actors are initialized, so the sisters are still untouched by this
        // hiding when they are set up.
        ShowSisters(false);
        (_oylaLightRange, _oylaLight.Range) = (_oylaLight.Range, 0);
        Audio.PlayMainBGM(null, 3);
    }

    /// <summary>
    /// Switches the two sisters together. The other two actors are not toggled here.
    /// </summary>
    private void ShowSisters(bool shown)
    {
        _oylaSpineAnimationController.Owner.SetActive(shown);
        _nuviaSpineAnimationController.Owner.SetActive(shown);
    }

    private IEnumerator OylaLightCoroutine(float fadeTime) => _oylaLight.FadeRange(0, _oylaLightRange, fadeTime);
}
