namespace Orvo.Game;

/// <summary>The ring that fills while the player holds Interaction on a spot that takes some work.</summary>
public sealed class WheelUI : Component
{
    private static readonly Vector3 RingOffset = new(0, 160, 0);

    [SceneValue] private Image _fillImage = null!;
    [SceneValue] private AudioController _audioController = null!;

    private Vector3 _worldPosition;

    /// <summary>The last ring was held until it was full.</summary>
    public bool IsDone { get; private set; }

    private static bool IsHeld =>
        InputManager.Instance.GetAction(EAction.Interaction) || InputState.Current[MouseButton.Left].IsHeld;

    public IEnumerator WheelCoroutine(Vector3 position, float wheelTime, AudioClip? audioClip)
    {
        (IsDone, _worldPosition, _fillImage.FillAmount) = (false, position + RingOffset, 0);
        Owner.SetActive(true);
        FollowCamera();

        // A scene move empties the volume groups, so the volume is taken afresh each time.
        _audioController.SetVolume(_audioController.GroupVolume);
        _audioController.Play(audioClip);
        var elapsed = 0f;
        while (elapsed < wheelTime && IsHeld)
        {
            yield return null;
            elapsed += Time.Delta;
            _fillImage.FillAmount = elapsed / wheelTime;
        }

        IsDone = elapsed >= wheelTime;
        Close();
    }

    public void Close()
    {
        _audioController.Stop();
        Owner.SetActive(false);
    }

    protected override void OnCreate() => Listen(EveryLateFrame(), _ => FollowCamera());

    private void FollowCamera()
    {
        if (Camera.Main is { } camera)
        {
            Owner.Position = new(camera.WorldToScreen(new(_worldPosition.X, _worldPosition.Y)), 0);
        }
    }
}
