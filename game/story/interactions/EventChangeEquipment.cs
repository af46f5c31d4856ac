/*
 * Turns the chosen equipment into one of two calls on the player controller, at once through
 * EventAction or a frame later as a coroutine.
 */
namespace Orvo.Game;

/// <summary>Puts the lighter in the player's hand, or empties it.</summary>
public sealed class EventChangeEquipment : OrvoEventNoneInteraction
{
    [SceneValue] private TargetEquipment _targetEquipment;

    public enum TargetEquipment
    {
        None,
        Light,
    }

    public override bool IsNoneInteraction => true;

    protected override void EventActionProcess()
    {
        // With no player controller, both calls fall away and nothing changes.
        var player = InstanceManager.Instance.PlayerController;
        if (_targetEquipment == TargetEquipment.Light)
        {
            player?.OnLightStateLight();
        }
        else
        {
            player?.OnLightStateNone();
        }
    }

    protected override IEnumerator Process()
    {
        yield return null;
        EventActionProcess();
    }
}
