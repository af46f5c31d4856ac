/*
 * Plays the countdown at the library door and one of its two endings. Process sets the door
 * breaking, starts the music, speaks the dialogue and gives TimerCoroutine to the coroutine
 * controller, then ends while the clock still runs. When the time is up, TimerCoroutine wakes and
 * places the killer and picks DragOut for a hidden player or StrikeDown for one in the open.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The killer starts on the library's iron door. When the countdown ends he is in, and hiding does not help.</summary>
public sealed class EventGymStartLibrary : OrvoEvent
{
    private const float RunSpeed = 1300;

    [SceneValue] private string _dialogueID = "";
    [SceneValue] private GymMonsterController _gymMonsterController = null!;
    [SceneValue] private MonsterWaypoint _appearMonsterWaypoint = null!;
    [SceneValue] private MonsterWaypoint _cabinetMonsterWaypoint = null!;

    /// <summary>Runs the countdown. It must stand outside the rooms, and be the one that the closing event stops.</summary>
    [SceneValue] private CoroutineController _coroutineController = null!;
    [SceneValue] private IronDoorController _ironDoorController = null!;
    [SceneValue] private AudioClip? _bgmAudioClip;
    [SceneValue] private float _limitTime = 60;

    protected override IEnumerator Process()
    {
        _ironDoorController.SetState(IronDoorController.EState.Breaking);
        Player.SpineAnimationController.FlipX = true;
        Audio.PlayMainBGM(_bgmAudioClip, 3);
        yield return Player.SpineActionSurprised();
        yield return Wait.Seconds(0.5f);
        yield return Dialogue(_dialogueID);
        // Handed over and not yielded, so this event ends here and the clock goes on under the
        // controller, which can also stop it.
        _coroutineController.SetCoroutine(TimerCoroutine());
    }

    private IEnumerator TimerCoroutine()
    {
        yield return Countdown(_limitTime, isTicking: () => true);
        Log.Info("EventGymStartLibrary TimeEnd");

        var killer = _gymMonsterController;
        killer.Owner.SetActive(true);
        killer.Initialize();
        killer.PlaceAt(_appearMonsterWaypoint);
        killer.SpineAnimationController.FlipX = false;
        _ironDoorController.SetState(IronDoorController.EState.Bronken);

        // Read once and kept, because the branch below and the ending chosen two seconds later
        // must agree even if the player's hiding state changes in between.
        var wasHidden = Player.IsHide;
        if (!wasHidden)
        {
            Director.SetStateCanNotUse();
            Startle();
            killer.OnGymIdle();
        }

        var moveFactor = PanCameraTo(killer.Owner);
        yield return Wait.Seconds(2);
        // Puts back the value that PanCameraTo returned, so the setting used for the pan does not
        // last into the ending.
        CameraRig.MoveFactor = moveFactor;
        yield return wasHidden ? DragOut(killer) : StrikeDown(killer);
    }

    private IEnumerator DragOut(GymMonsterController killer)
    {
        killer.SpineAnimationController.PlayAnimation(MonsterController.AnimationNameRunChase, true);
        yield return killer.MoveTo(_cabinetMonsterWaypoint.Owner, RunSpeed);
        killer.SpineAnimationController.PlayAnimation(MonsterController.AnimationNameCapture, false);
        yield return Wait.Seconds(0.5f);

        CameraRig.Target = Player.Owner;
        Startle();
        yield return Wait.Seconds(0.5f);
        killer.OnCapture();
    }

    private static IEnumerator StrikeDown(GymMonsterController killer)
    {
        BottomCover.Show();
        killer.SpineAnimationController.PlayAnimation(MonsterController.AnimationNameScream, false);
        yield return HardFlashes();
        yield return Wait.Seconds(0.2f);

        // The cover comes up with a fade time of 0, before the camera changes its target, so the
        // jump back to the player happens behind it.
        yield return TopCover.ShowAndFadeIn(0);
        yield return Audio.FadeOutBGMSFXVolume(0.2f);
        CameraRig.Target = Player.Owner;
        yield return Wait.Seconds(2);
        Player.SetDeadCoroutine();
    }

    private void Startle()
    {
        Player.TurnTo(_gymMonsterController.Owner);
        Player.OnSurprise();
    }
}
