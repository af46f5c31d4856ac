using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The camera looks at something for a while, and comes back.</summary>
public class EventFocusCamera : OrvoEvent
{
    [SceneValue] private SceneObject _goViewPosition = null!;

    /// <summary>How tightly the camera follows on the way there, and the seconds it is given.</summary>
    [SceneValue] private float _giveMoveFactor = 2;
    [SceneValue] private float _giveWaitTime = 1.5f;

    /// <summary>Seconds it stays.</summary>
    [SceneValue] private float _targetWaitTime = 1;

    [SceneValue] private float _returnMoveFactor = 8;
    [SceneValue] private float _returnWaitTime = 0.6f;

    protected override IEnumerator Process()
    {
        var moveFactor = CameraRig.MoveFactor;
        yield return GiveCameraCoroutine();
        yield return WaitCameraCoroutine();
        yield return ReturnCameraCoroutine();
        CameraRig.MoveFactor = moveFactor;
    }

    protected IEnumerator GiveCameraCoroutine() => Pan(_goViewPosition, _giveMoveFactor, _giveWaitTime);

    protected IEnumerator ReturnCameraCoroutine() => Pan(Player.Owner, _returnMoveFactor, _returnWaitTime);

    private static IEnumerator Pan(SceneObject target, float moveFactor, float seconds)
    {
        CameraRig.MoveFactor = moveFactor;
        CameraRig.Target = target;
        yield return Wait.Seconds(seconds);
    }

    private IEnumerator WaitCameraCoroutine()
    {
        yield return Wait.Seconds(_targetWaitTime);
    }
}
