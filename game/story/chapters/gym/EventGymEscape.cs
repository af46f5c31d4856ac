/*
 * Sets the killer up at his waypoint, pans the camera to the hall and then has him appear.
 * Meanwhile the player is moved into hiding, and the camera is sent back to her. The event then
 * waits for the leave input and lets HidingPlace bring her out.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The killer rises at the far end of the hall. Oyla is found crouching, and from then on she creeps.</summary>
public sealed class EventGymEscape : OrvoEvent
{
    [SceneValue] private SceneObject _goViewPosition = null!;
    [SceneValue] private MonsterWaypoint _monsterAppearWaypoint = null!;
    [SceneValue] private PlayerWaypoint _playerHideWaypoint = null!;

    /// <summary>Heard when she comes out of hiding.</summary>
    [SceneValue] private AudioClip? _objectAudioClip;
    [SceneValue] private AudioClip? _bgmAudioClip;
    [SceneValue] private GymMonsterController _gymMonsterController = null!;

    /// <summary>He paces between these.</summary>
    [SceneValue] private MonsterWaypoint _monsterLeftMoveWaypoint = null!;
    [SceneValue] private MonsterWaypoint _monsterRightMoveWaypoint = null!;

    protected override IEnumerator Process()
    {
        var killer = _gymMonsterController;
        Audio.PlayMainBGM(null, 3);
        killer.Owner.SetActive(true);
        killer.PlaceAt(_monsterAppearWaypoint);
        killer.Initialize();
        killer.OnGymHide();
        killer.SetMoveWaypoint(_monsterLeftMoveWaypoint, _monsterRightMoveWaypoint);
        // Keeps the factor that is put back once the camera has returned.
        var moveFactor = PanCameraTo(_goViewPosition);
        yield return Wait.Seconds(1.8f);

        killer.OnGymAppear();
        Player.PlaceAt(_playerHideWaypoint);
        Player.OnHide(EventHiding.EType.C);
        Player.IsCareful = true;
        yield return Wait.Seconds(2);

        CameraRig.Target = Player.Owner;
        yield return Wait.Seconds(2);
        // Restored only after the two-second wait, so the camera's way back still runs at the
        // pan's factor.
        CameraRig.MoveFactor = moveFactor;
        Audio.PlayMainBGM(_bgmAudioClip, 3);
        yield return null;

        HidingPlace.ShowLeavePrompt();
        yield return Wait.Until(() => HidingPlace.IsLeavePressed(Owner));
        UI.StoryPrompt.Hide();
        // Uses the same hiding type that OnHide was given above.
        yield return new HidingPlace(EventHiding.EType.C, _objectAudioClip).GetOut();
    }
}
