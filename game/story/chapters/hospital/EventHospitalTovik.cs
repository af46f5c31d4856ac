/*
 * Shows Tovik going through a door and then sends Oyla after him. Process fades the music, swaps
 * the door's sprite for as long as his animation lasts, and then plays a dialogue, her run and a
 * second dialogue, each waiting for the one before.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Tovik slips through a door and bars it; Oyla runs after him, too late.</summary>
public sealed class EventHospitalTovik : OrvoEvent
{
    [SceneValue] private SpineAnimationController _tovikSpineAnimationController = null!;
    [SceneValue] private string _tovikAnimationName = "";
    [SceneValue] private PlayerWaypoint _oylaMoveWaypoint = null!;
    [SceneValue] private SpriteRenderer _doorSpriteRenderer = null!;
    [SceneValue] private Sprite _openDoorSprite = null!;
    [SceneValue] private AudioController _doorAudioController = null!;
    [SceneValue] private AudioClip? _doorBlockAudioClip;
    [SceneValue] private string _dialogueID0 = "";
    [SceneValue] private string _dialogueID1 = "";

    /// <summary>The music that leads up to this scene, and is not heard again after it.</summary>
    [SceneValue] private BGMAudioTrigger? _bgmAudioTrigger;

    protected override void OnFirstFrame()
    {
        _tovikSpineAnimationController.Initialize();
        // On a later visit the trigger is switched off, so the music does not start again. The rig
        // above is readied either way, because Process plays it without initializing it.
        if (WasPlayedInGame)
        {
            _bgmAudioTrigger?.Owner.SetActive(false);
        }
    }

    protected override IEnumerator Process()
    {
        Audio.PlayMainBGM(null, 2);
        // The sprite that the scene gave the door is kept, since there is no field for the closed
        // one, and it is put back when he is through.
        var closedDoor = _doorSpriteRenderer.Sprite;
        _doorSpriteRenderer.Sprite = _openDoorSprite;
        _doorAudioController.PlayOneShot(_doorBlockAudioClip);
        yield return _tovikSpineAnimationController.PlayAndWait(_tovikAnimationName);
        _doorSpriteRenderer.Sprite = closedDoor;
        yield return Wait.Seconds(1);

        yield return Dialogue(_dialogueID0);
        yield return Player.SpineActionRun(_oylaMoveWaypoint.Owner);
        yield return Player.SpineActionIdle();
        yield return Dialogue(_dialogueID1);
    }
}
