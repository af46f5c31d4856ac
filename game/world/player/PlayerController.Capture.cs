/*
 * Carries her through being seized by a killer or a tentacle trap, from the grab to an escape or
 * death. OnCapturedKiller and OnCapturedTentacle store their argument on a state object and then
 * enter it, and its Begin starts a Struggle routine on the shared state machine. Both routines
 * hold her with BeHeld and end either through BreakFree and OnIdle or through Succumb, which leads
 * into DeadCoroutine. IsAttackable goes off when a struggle starts, and BreakFree turns it on
 * again.
 */
using static Orvo.Game.MonsterController;
using static Orvo.Game.QuickTimeEventUI;

namespace Orvo.Game;

public sealed partial class PlayerController
{
    /// <summary>Seconds that she is held before she gets her chance to break free.</summary>
    private const float StruggleDelay = 0.8f;

    /// <summary>
    /// False means that the grab did not take and nothing has changed. A null killer still captures
    /// her, only without turning her towards it.
    /// </summary>
    public bool OnCapturedKiller(SceneObject? killer, EAttackType attackType)
    {
        if (!IsAttackable)
        {
            return false;
        }

        // Struggle picks its animations by this, so it has to be set before the state is entered.
        StateCapturedKiller.AttackType = attackType;
        SetState(StateCapturedKiller);
        if (killer != null)
        {
            TurnTo(killer);
        }

        return true;
    }

    /// <summary>
    /// Reports true even for a null trap, with which the state's Begin sends her straight back to
    /// idle.
    /// </summary>
    public bool OnCapturedTentacle(TentacleTrapController? trap)
    {
        StateCapturedTentacle.TentacleTrapController = trap;
        SetState(StateCapturedTentacle);
        return true;
    }

    /// <summary>
    /// The light rig changes but Vitals.Equipment does not, which is how BreakFree can bring back
    /// the light that she had.
    /// </summary>
    private void BeHeld(string animationFormat)
    {
        SetLightRig(PlayerLightController.EState.Captured);
        PlayLooped(WithEquipment(animationFormat));
        CameraManager.Instance.StartCaptured();
    }

    /// <summary>
    /// Undoes BeHeld and reopens what the struggle closed. Neither capture state does this in its
    /// End, so an escape that skipped it would leave her unattackable.
    /// </summary>
    private void BreakFree()
    {
        SetPlayerLightControllerByEquipment();
        CameraManager.Instance.StopCaptured();
        Director.SetStateReady();
        IsAttackable = true;
    }

    /// <summary>The blow begins, and the picture cuts to black on it.</summary>
    private IEnumerator Succumb(string animationFormat, float secondsShown)
    {
        // DeadCoroutine starts after secondsShown plus the sound's fade: 0.6 + 1 = 1.6 seconds for
        // a killer, 1.3 + 1 = 2.3 for a tentacle.
        PlayOnce(WithEquipment(animationFormat));
        yield return Wait.Seconds(secondsShown);
        CutToBlack();
        yield return AudioManager.Instance.FadeOutBGMSFXVolume(DeathFadeTime);
        yield return DeadCoroutine();
    }

    /// <summary>In the killer's grip. Her rig draws them both. With a mace she has one chance.</summary>
    public sealed class PlayerStateCapturedKiller(PlayerController player) : PlayerState(player)
    {
        private const float HelplessTime = 2;
        private const float BlowTime = 0.6f;

        public EAttackType AttackType { get; set; }

        public override void Begin()
        {
            Director.SetStateCanNotUse();
            Player._machine.Run(Struggle());
            // The tilt has two ways out: Escape hides it, and DeadCoroutine does if she dies.
            UIManager.Instance.CapturedTilt.State = EffectTilt.EState.Active;
        }

        private IEnumerator Struggle()
        {
            // Held loop, killing blow and mace animation for the grip. UltimateCapture has no mace
            // animation, so it always ends in the blow.
            var (held, blow, spray) = AttackType switch
            {
                EAttackType.UltimateCapture => (AnimationNameCaptured2Format, AnimationNameHit2Format, null),
                EAttackType.LastStageCapture => (AnimationNameCaptured3Format, AnimationNameHit3Format, AnimationNameMace3),
                _ => (AnimationNameCapturedFormat, AnimationNameHitFormat, (string?)AnimationNameMace),
            };
            Player.IsAttackable = false;
            Player.SpineAudioController.PlayOneShot(OrvoDefine.AudioClip.KillerCapture);
            Player.BeHeld(held);

            // The null test comes first, so UseMace is not called where a mace could not help.
            // After a failed check the blow follows at once, without the wait of HelplessTime.
            if (spray != null && InventoryManager.Instance.UseMace())
            {
                var check = UIManager.Instance.QuickTimeEventUI;
                yield return Wait.Seconds(StruggleDelay);
                yield return check.QuickTimeEventCoroutine(EQuickTimeEventLevel.Level1);
                if (check.Result)
                {
                    yield return Player.PlayAndWait(spray);
                    Escape();
                    yield break;
                }
            }
            else
            {
                yield return Wait.Seconds(HelplessTime);
            }

            yield return Player.Succumb(blow, BlowTime);
        }

        private void Escape()
        {
            UIManager.Instance.CapturedTilt.State = EffectTilt.EState.Hide;
            InstanceManager.Instance.MonsterController?.OnMaze();
            Vitals.CurrentSP += Vitals.MazeSP;
            Player.BreakFree();
            // Comes last because it leaves the state whose routine is running these lines.
            Player.OnIdle();
        }
    }

    public sealed class PlayerStateCapturedTentacle(PlayerController player) : PlayerState(player)
    {
        private const float SnatchTime = 1;
        private const float BlowTime = 1.3f;

        public TentacleTrapController? TentacleTrapController { get; set; }

        public override string AnimationName => Player.GetAnimationName(AnimationNameTentacleFormat);

        public override void Begin()
        {
            // Returning here, before the director is closed and the routine started, leaves
            // nothing for BreakFree to undo.
            if (TentacleTrapController is not { } trap)
            {
                Player.OnIdle();
                return;
            }

            Director.SetStateCanNotUse();
            Player._machine.Run(Struggle(trap));
        }

        /// <summary>
        /// The state object is used again for the next capture, so the trap is let go here.
        /// Struggle holds it as a parameter and does not depend on the property.
        /// </summary>
        public override void End() => TentacleTrapController = null;

        private IEnumerator Struggle(TentacleTrapController trap)
        {
            // Writing IsAttackable also clears an evade's claim on it, so the end of an evade
            // cannot turn it back on during the struggle.
            Player.IsAttackable = false;
            CameraManager.Instance.StartDamagedShake();
            Player.PlayOnce(WithEquipment(AnimationNameAttackedFormat));
            yield return Wait.Seconds(SnatchTime);

            Player.BeHeld(AnimationNameTentacleFormat);
            // The trap is left in view through the snatch and goes as the held loop begins.
            trap.SetVisible(false);
            yield return Wait.Seconds(StruggleDelay);

            // Needs no mace, unlike the killer's check, and begins 1 + 0.8 = 1.8 seconds after the
            // snatch.
            var check = UIManager.Instance.QuickTimeEventUI;
            yield return check.QuickTimeEventCoroutine(EQuickTimeEventLevel.Level3);
            if (check.Result)
            {
                Player.BreakFree();
                trap.OnDisappear();
                Player.PlayerAudioController.PlayOneShotWinded();
                Player.OnIdle();
                yield break;
            }

            Player.SpineAudioController.PlayOneShot(OrvoDefine.AudioClip.TentacleDead);
            yield return Player.Succumb(AnimationNameTentacleHitFormat, BlowTime);
        }
    }
}
