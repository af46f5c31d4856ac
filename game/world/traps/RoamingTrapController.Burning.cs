/*
 * Burns the trap while the player's flash touches it, and kills it once enough exposure has built
 * up. Burn runs at the end of each frame's Think, drives the flames and sound through
 * BurntProcess, and moves _burntTime up or down. Fades in and out share one routine slot.
 */
namespace Orvo.Game;

public sealed partial class RoamingTrapController
{
    /// <summary>Seconds in the flash that kill it. Time out of the flash counts back down.</summary>
    public const double BurntDiedTime = 0.2;

    private const float BurntFadeTime = 1;

    [SceneValue] private LightTriggerController _flashTriggerController = null!;
    [SceneValue] private Particles _burntParticleSystem = null!;
    [SceneValue] private AudioController _burntAudioController = null!;

    private readonly RoutineSlot _burntAudioFade;
    private double _burntTime;
    private bool _isBurn;

    public void StartBurnt(bool isImmediately) => BurntProcess(true, isImmediately);

    public void StopBurnt(bool isImmediately) => BurntProcess(false, isImmediately);

    public void BurntProcess(bool isBurn, bool isImmediately)
    {
        // Burn calls this every frame, so an unchanged answer must not restart the sound or its
        // fade. An immediate call always passes, so that it can cut short a fade still running.
        if (isBurn == _isBurn && !isImmediately)
        {
            return;
        }

        _isBurn = isBurn;
        _burntParticleSystem.Enabled = isBurn;
        var fadeTime = isImmediately ? 0 : BurntFadeTime;
        if (isBurn)
        {
            _burntAudioController.AudioSource.Loop = true;
            _burntAudioController.Play(ResourcesManager.Instance.GetAudioClip(OrvoDefine.AudioClip.Burnt));
            _burntAudioFade.Run(AudioUtility.FadeInAudioCoroutine(_burntAudioController, fadeTime));
        }
        else if (isImmediately)
        {
            _burntAudioFade.Run(null);
            _burntAudioController.Stop();
        }
        else
        {
            _burntAudioFade.Run(DieDown());
        }
    }

    /// <summary>
    /// With 0.15 seconds in the flash and then 0.05 out of it, 0.1 is left, and another 0.1 in the
    /// flash kills.
    /// </summary>
    public void AddBurntTime(double deltaTime) => _burntTime = Math.Clamp(_burntTime + deltaTime, 0, BurntDiedTime);

    private void Burn()
    {
        // In other states, such as appearing or hidden, the flash does nothing and the burnt time
        // runs down.
        var isOut = CurrentState == StateIdle || CurrentState == StateChase || CurrentState == StateAttack
            || CurrentState == StateReturn;
        var isBurning = isOut && _flashTriggerController.IsPlayerFlashIn;
        BurntProcess(isBurning, isImmediately: false);
        AddBurntTime(isBurning ? Time.Delta : -Time.Delta);
        if (isBurning && _burntTime >= BurntDiedTime)
        {
            SetState(StateDie);
        }
    }

    private IEnumerator DieDown()
    {
        yield return AudioUtility.FadeOutAudioCoroutine(_burntAudioController, BurntFadeTime);
        _burntAudioController.Stop();
    }
}
