/*
 * Drives the trap's behaviour as states that the controller enters through SetState. Hide and Idle
 * only play an animation and wait: KeepTime ends them by the clock, and a player entering turns
 * Idle into an attack. Appear, Disappear and Attack run a coroutine that plays their animation and
 * then sets the next state itself. The states share the controller's two clocks, its IsPlayerIn
 * flag and its animation controller.
 */
namespace Orvo.Game;

public partial class TrapController
{
    public abstract class TrapState(TrapController trap) : OrvoObjectState
    {
        protected TrapController Trap => trap;

        protected SpineAnimationController Skeleton => Trap.SpineAnimationController;

        /// <summary>
        /// An override that skips this base call never starts its StateCoroutine.
        /// </summary>
        public override void Begin() => Trap.SetCoroutine(StateCoroutine());

        public override void Update()
        {
        }

        public override void End()
        {
        }

        protected virtual IEnumerator? StateCoroutine() => null;
    }

    /// <summary>Switched off.</summary>
    public sealed class TrapStateNone(TrapController trap) : TrapState(trap);

    public sealed class TrapStateHide(TrapController trap) : TrapState(trap)
    {
        /// <summary>
        /// Leaves the hide clock alone, since TryWithdrawUnseen may have just set it to a past
        /// moment.
        /// </summary>
        public override void Begin() => Skeleton.PlayAnimation(AnimationNameHide, true);
    }

    public class TrapStateAppear(TrapController trap) : TrapState(trap)
    {
        public override void Begin()
        {
            // The time out includes the appearing itself: with IdleTime 4 and a one-second
            // animation, Idle lasts about three seconds.
            Trap._idleDateTime = Time.Now;
            base.Begin();
        }

        protected override IEnumerator StateCoroutine()
        {
            Log.Info("TrapController OnAppear");
            yield return Skeleton.PlayAndWait(AnimationNameAppear);
            // PlayerEnters attacks only from Idle, so a player who came in earlier is noticed
            // here.
            Trap.SetState(Trap.IsPlayerIn ? Trap.StateAttack : Trap.StateIdle);
        }
    }

    public sealed class TrapStateIdle(TrapController trap) : TrapState(trap)
    {
        public override void Begin()
        {
            Log.Info("TrapController OnIdle");
            Skeleton.PlayAnimation(AnimationNameIdle, true);
        }
    }

    /// <summary>A state that ends in hiding. The hidden period counts from its start.</summary>
    public abstract class TrapStateLeaving(TrapController trap) : TrapState(trap)
    {
        public override void Begin()
        {
            Trap.RestartHideClock();
            base.Begin();
        }
    }

    public sealed class TrapStateDisappear(TrapController trap) : TrapStateLeaving(trap)
    {
        protected override IEnumerator StateCoroutine()
        {
            Log.Info("TrapController OnDisappear");
            yield return Skeleton.PlayAndWait(AnimationNameDisappear);
            Trap.SetState(Trap.StateHide);
        }
    }

    public class TrapStateAttack(TrapController trap) : TrapStateLeaving(trap)
    {
        protected override IEnumerator StateCoroutine()
        {
            yield return Strike(AnimationNameAttack);
            Trap.SetState(Trap.StateHide);
        }

        protected IEnumerator Strike(string animation)
        {
            var strike = Skeleton.PlayAnimation(animation, false);
            // The animation is already running, and IsPlayerIn is read only after this delay, so
            // leaving within 0.33 seconds avoids the hit.
            yield return Wait.Seconds(LandingDelay);
            if (Trap.IsPlayerIn)
            {
                Log.Info("TrapController  _isPlayerIn");
                Land();
            }

            // Waits out the rest of the animation, so that hiding doesn't cut it short.
            yield return strike?.WaitForCompletion();
        }

        private void Land()
        {
            // False means that the attack did not take, and then neither effect nor harm follows.
            if (!Player.OnAttacked(canEvade: true))
            {
                return;
            }

            if (Trap.AttackType == EAttackType.Wounded)
            {
                HitUtility.PlaySwing(() =>
                {
                    StateManager.Instance.Wounded.Start();
                    Player.HitCrawler();
                    Trap.PlaySound(OrvoDefine.AudioClip.TrapCrawlerHit1);
                });
            }
            else
            {
                HitUtility.PlayBlood(() =>
                {
                    StateManager.Instance.CurrentHP--;
                    Player.HitHanger();
                    Trap.PlaySound(OrvoDefine.AudioClip.TrapHangerHit1);
                });
            }
        }
    }
}
