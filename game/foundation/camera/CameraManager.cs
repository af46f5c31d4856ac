namespace Orvo.Game;

/// <summary>The one camera: it follows a target, feeds the parallax, shakes, and closes in on a capture.</summary>
public sealed partial class CameraManager : Manager<CameraManager>
{
    private const float CapturedZoom = 0.2f;

    /// <summary>How far above its target the camera stands.</summary>
    [SceneValue] private float _defaultPositionOffsetY = 50;

    [SceneValue] private float _capturedPositionOffsetY = 280;
    [SceneValue] private float _distanceZ = 50;
    [SceneValue] private float _moveFactor = 8;
    [SceneValue] private float _capturedKillerZoomFactor = 10;
    [SceneValue] private Camera _camera = null!;

    private CameraFlashback? _cameraFlashback;
    private float _baseOrthographicSize;
    private Vector3 _lastParallaxPosition;
    private bool _isCaptured;
    private Routine? _zoom;

    public Camera Camera => _camera;

    public SceneObject? Target
    {
        get => field.OrNull();
        set;
    }

    /// <summary>How quickly the camera catches up with its target.</summary>
    public float MoveFactor { get => _moveFactor; set => _moveFactor = value; }

    /// <summary>Told how far the camera has moved along x.</summary>
    public Action<float>? Parallax { get; private set; }

    public void Initialize()
    {
        Register();
        _cameraFlashback = Owner.Get<CameraFlashback>();
        UpdateResolution();
        Listen(EveryLateFrame().Where(_ => Target != null), _ => Follow());
    }

    public void UpdateResolution()
    {
        Log.Info("CameraManager : UpdateResolution");
        _camera.OrthographicSize = _baseOrthographicSize = OrvoDefine.Variable.DefaultCameraOrthographicSize;
    }

    public void FocusToTarget() => Owner.Position = GetFocuseTargetPosition();

    /// <summary>Where the camera is heading; without a target, where it is.</summary>
    public Vector3 GetFocuseTargetPosition() =>
        Target?.Position + new Vector3(0, _isCaptured ? _capturedPositionOffsetY : _defaultPositionOffsetY, -_distanceZ)
            ?? Owner.Position;

    /// <param name="parallax">Moves the room's layers.</param>
    /// <param name="pathPlaygroundPosition">Where the camera would stand for the layers to be in their own places.</param>
    public void StartParallax(Action<float> parallax, Vector3 pathPlaygroundPosition)
    {
        (Parallax, _lastParallaxPosition) = (parallax, pathPlaygroundPosition);
        FocusToTarget();
    }

    public void StopParallax() => Parallax = null;

    public void StartCaptured() => SetCaptured(true);

    public void StopCaptured() => SetCaptured(false);

    public void SetFlashback(bool on) => _cameraFlashback?.Enabled = on;

    /// <summary>Catches up with the target for this frame and slides the room's layers by what it moved.</summary>
    internal void Follow()
    {
        var position = Owner.Position;
        position += (GetFocuseTargetPosition() - position) * Maths.Clamp01(_moveFactor * Time.Delta);
        Owner.Position = position;
        var moved = position.X - _lastParallaxPosition.X;
        if (moved != 0)
        {
            Parallax?.Invoke(moved);
            _lastParallaxPosition = position;
        }
    }

    private void SetCaptured(bool captured)
    {
        _isCaptured = captured;
        _zoom?.Stop();
        _zoom = StartRoutine(ZoomCoroutine(_baseOrthographicSize * (captured ? CapturedZoom : 1)));
    }

    private IEnumerator ZoomCoroutine(float size)
    {
        if (_isCaptured)
        {
            Shake(_capturedKillerShakeCount, _capturedKillerShakeAmoundX, _capturedKillerShakeAmoundY);
        }

        while ((int)_camera.OrthographicSize != (int)size)
        {
            // From below, a blend alone would creep towards the whole number for ever.
            var isAllButThere = Math.Abs(size - _camera.OrthographicSize) < 0.1f;
            var share = isAllButThere ? 1 : _capturedKillerZoomFactor * Time.Delta;
            _camera.OrthographicSize = Maths.Lerp(_camera.OrthographicSize, size, share);
            yield return null;
        }
    }
}
