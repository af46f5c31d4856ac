/*
 * Plays the screen's answer to a hit. Blood and swing first call DamagedTilt, poison does not, and
 * all three end in Jolt.
 */
namespace Orvo.Game;

/// <summary>What the screen does when the player is hurt.</summary>
public static class HitUtility
{
    public static void PlayBlood(Action? callback = null)
    {
        UIManager.Instance.DamagedTilt.ShowBlood();
        Jolt(UIManager.Instance.BleedTilt, callback);
    }

    public static void PlaySwing(Action? callback = null)
    {
        UIManager.Instance.DamagedTilt.ShowSwing();
        Jolt(UIManager.Instance.BleedTilt, callback);
    }

    public static void PlayPoison(Action? callback = null) => Jolt(UIManager.Instance.PoisonTilt, callback);

    /// <summary>
    /// The callback runs within this call, straight after the tilt and the shake are started, so it
    /// does not mark their end.
    /// </summary>
    private static void Jolt(EffectTilt tilt, Action? callback)
    {
        tilt.State = EffectTilt.EState.ActiveAndHide;
        CameraManager.Instance.StartDamagedShake();
        callback?.Invoke();
    }
}
