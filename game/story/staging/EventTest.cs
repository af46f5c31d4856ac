using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A sudden zoom and a jolt. The player is free again while the zoom still holds.</summary>
public sealed class EventTest : OrvoEvent
{
    private float? _defaultCameraOrthoSize;

    protected override IEnumerator Process()
    {
        // Run again before the zoom has let go, it must not take the zoomed size for the normal one.
        RestoreZoom();
        _defaultCameraOrthoSize = ZoomIn();
        yield return Wait.Seconds(1);
        CameraRig.StartDamagedShake();
        yield return Wait.Seconds(0.1f);
        Director.StartFollowUp(RestoreZoomLater(), RestoreZoom);
    }

    protected override void StopProcess() => RestoreZoom();

    private IEnumerator RestoreZoomLater()
    {
        yield return Wait.Seconds(1);
        RestoreZoom();
    }

    private void RestoreZoom()
    {
        CameraRig.Camera.OrthographicSize = _defaultCameraOrthoSize ?? CameraRig.Camera.OrthographicSize;
        _defaultCameraOrthoSize = null;
    }
}
