/*
 * Pins a gauge on the screen to a point in the world. Show picks the point, and each late frame
 * projects it through the camera again, so that the gauge keeps its place as the view moves.
 */
namespace Orvo.Game;

/// <summary>The torch's charge, as a gauge that hangs in the room above Oyla's head.</summary>
public sealed class ChargeFlashUI : Component
{
    [SceneValue] private Image _flashPowerImage = null!;

    /// <summary>World units above her origin.</summary>
    [SceneValue] private float _yOffset = 350;

    private Vector2 _worldPosition;

    public void Show()
    {
        if (InstanceManager.Instance.PlayerController is { } player)
        {
            // Taken once, so the gauge stays behind if she walks on.
            _worldPosition = player.Owner.ToWorld(Vector2.Zero) + new Vector2(0, _yOffset);
            Owner.SetActive(true);
            // Placed now, not left where it last was until the next late frame.
            StayInTheRoom();
        }
    }

    public void Hide() => Owner.SetActive(false);

    protected override void OnCreate()
    {
        Listen(
            StateManager.Instance.ReactivePropertyFlashPower,
            power => _flashPowerImage.FillAmount = (float)power / StateManager.MaxFlashPower);
        Listen(EveryLateFrame(), _ => StayInTheRoom());
    }

    private void StayInTheRoom() => Owner.Position = new Vector3(CameraManager.Instance.Camera.WorldToScreen(_worldPosition), 0);
}
