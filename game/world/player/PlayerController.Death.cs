/*
 * Brings the game to its end, whatever killed her. PlayerStateDie plays her fall and darkens the
 * screen, Succumb cuts to black, and SetDeadCoroutine skips both; all three run DeadCoroutine,
 * which resets sound and camera, puts up the death view and leaves her in StateNone.
 */
namespace Orvo.Game;

public sealed partial class PlayerController
{
    private const float DeathFadeTime = 1;

    private static BlackCoverUI Cover => UIManager.Instance.TopBlackCoverUI;

    /// <summary>Ends the game at once, without her falling.</summary>
    public void SetDeadCoroutine() => _machine.Run(DeadCoroutine());

    private static void CutToBlack()
    {
        Cover.CoverImageAlpha = 1;
        Cover.Show();
    }

    /// <summary>However she died: clears the stage behind the cover and brings up the death screen.</summary>
    private IEnumerator DeadCoroutine()
    {
        var (audio, camera, panels) = (AudioManager.Instance, CameraManager.Instance, UIManager.Instance);
        Cover.CoverImageAlpha = 1;
        PlayerAudioController.StopAll();
        // The old sounds are stopped before the volume returns to the saved setting, or they would
        // swell up again after the fade. GameOver comes after it, so as to be heard.
        audio.PlayMainBGM(null, 0);
        audio.PlaySubBGM(null, 0);
        audio.PlaySFX(null);
        audio.SetVolumeBySaveFile();
        audio.PlayOneShotSFX(OrvoDefine.AudioClip.GameOver);

        // Read before Park, so that the path hidden below is the one she died on.
        var lastPath = PathCheckController.PathManager;
        Park();
        yield return Wait.FixedStep;

        camera.FocusToTarget();
        camera.StopCaptured();
        yield return Wait.FixedStep;

        lastPath?.SetVisible(false);
        // Built while the cover is opaque, then revealed by fading the cover out.
        panels.PausedUI.Show();
        panels.PausedUI.SetDeadView();
        Cover.Show();
        panels.CapturedTilt.State = EffectTilt.EState.Hide;
        yield return Cover.FadeOutAndHide(DeathFadeTime);
        SetState(StateNone);
    }

    /// <summary>Her last heart is gone.</summary>
    public sealed class PlayerStateDie(PlayerController player) : PlayerState(player)
    {
        public override void Begin()
        {
            Director.SetStateCanNotUse();
            Player.IsAttackable = false;
            Player._machine.Run(Fall());
        }

        private IEnumerator Fall()
        {
            yield return Player.PlayAndWait(AnimationNameGameOver);
            // Picture and sound fade side by side. Waiting for both keeps DeadCoroutine from
            // starting in the middle of either.
            var darkening = Player.StartRoutine(Cover.ShowAndFadeIn(DeathFadeTime));
            yield return AudioManager.Instance.FadeOutBGMSFXVolume(DeathFadeTime);
            yield return darkening;
            yield return Player.DeadCoroutine();
        }
    }
}
