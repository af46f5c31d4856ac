/*
 * Holds what the stalker does in each state, while Think decides most of the moves between them.
 * Appearing leads to a chase, a chase to a strike, to the walk home or to idling, and both
 * farewells lead to hiding at home. States that take time run as coroutines and choose their own
 * successor when done, but Think may change the state before that.
 */
namespace Orvo.Game;

public sealed partial class RoamingTrapController
{
    public sealed class RoamingTrapStateAppear(RoamingTrapController trap) : TrapStateAppear(trap)
    {
        protected override IEnumerator StateCoroutine()
        {
            var stalker = (RoamingTrapController)Trap;
            Log.Info("Roaming Trap : OnApper");
            // Exposure from an earlier outing must not count towards this one.
            stalker._burntTime = 0;
            stalker.Turn(isLeft: stalker.Owner.X >= Player.Owner.X);
            yield return Skeleton.PlayAndWait(AnimationNameAppear);
            stalker.SetState(stalker.StateChase);
        }
    }

    public abstract class RoamingTrapState(RoamingTrapController trap) : TrapState(trap)
    {
        protected RoamingTrapController Stalker => (RoamingTrapController)Trap;
    }

    /// <summary>Switched off.</summary>
    public sealed class RoamingTrapStateNone(RoamingTrapController trap) : RoamingTrapState(trap)
    {
        public override void Begin() => Stalker.StopBurnt(isImmediately: true);
    }

    public sealed class RoamingTrapStateHide(RoamingTrapController trap) : RoamingTrapState(trap)
    {
        public override void Begin() => Skeleton.PlayAnimation(AnimationNameHide, true);
    }

    public sealed class RoamingTrapStateIdle(RoamingTrapController trap) : RoamingTrapState(trap)
    {
        public override void Begin() => Skeleton.PlayAnimation(AnimationNameIdle, true);
    }

    public sealed class RoamingTrapStateChase(RoamingTrapController trap) : RoamingTrapState(trap)
    {
        protected override IEnumerator StateCoroutine()
        {
            var (left, right) = (Stalker._leftLimitWaypoint.Owner.X, Stalker._rightLimitWaypoint.Owner.X);
            var stalledTime = 0f;
            // A frame passes before the first check, so a chase is not abandoned in the same step
            // that began it.
            yield return null;
            // The chase lasts only while she is on the stalker's own path. Once she leaves it, the
            // stalker idles where it stands.
            while (Player.PathCheckController.PathManager == Stalker._pathManager)
            {
                // With limits at 100 and 500 and the player at 700, the goal is 500: it stops
                // there, still facing her. Math.Clamp throws if the left limit lies to the right
                // of the right one.
                var goal = Math.Clamp(Player.Owner.X, left, right);
                Stalker.TurnTowards(Player.Owner.X);
                if (Stalker.IsLevelWith(goal))
                {
                    stalledTime += Time.Delta;
                    // Both are needed to give up: it has stood still for longer than
                    // _chaseIdleTime, and she is out of the chase range. Any step resets the time.
                    if (stalledTime > Stalker._chaseIdleTime && !Stalker._chaseRangeController.Result)
                    {
                        Stalker.SetState(Stalker.StateReturn);
                        yield break;
                    }

                    Skeleton.KeepPlaying(AnimationNameChaseIdle);
                }
                else
                {
                    stalledTime = 0;
                    Stalker.StepTowards(goal);
                }

                yield return null;
            }

            Stalker.SetState(Stalker.StateIdle);
        }
    }

    /// <summary>Once begun, the strike lands wherever she is, unless she cannot be attacked at that moment.</summary>
    public sealed class RoamingTrapStateAttack(RoamingTrapController trap) : RoamingTrapState(trap)
    {
        protected override IEnumerator StateCoroutine()
        {
            // It strikes at least once, and again for as long as the attack range still reports
            // her when an animation ends.
            do
            {
                var strike = Skeleton.PlayAnimation(AnimationNameAttack, false);
                yield return Wait.Seconds(LandingDelay);
                if (Player.OnAttacked(canEvade: false))
                {
                    HitUtility.PlayBlood(Hurt);
                }

                // If no animation was started this yields null, which waits a single frame.
                yield return strike?.WaitForCompletion();
            }
            while (Stalker._attackRangeController.Result);

            Stalker.SetState(Stalker.StateChase);
        }

        private void Hurt()
        {
            StateManager.Instance.CurrentHP--;
            Player.HitKiller();
            Stalker.PlaySound(OrvoDefine.AudioClip.TrapStalkerHit1);
        }
    }

    public sealed class RoamingTrapStateReturn(RoamingTrapController trap) : RoamingTrapState(trap)
    {
        protected override IEnumerator StateCoroutine()
        {
            var home = Stalker._basePosition.X;
            // Already at home, it skips the loop and idles at once. On the way, Think can turn it
            // back to a chase if the detect range reports the player.
            while (!Stalker.IsLevelWith(home))
            {
                Stalker.TurnTowards(home);
                Stalker.StepTowards(home);
                yield return null;
            }

            Stalker.SetState(Stalker.StateIdle);
        }
    }

    public class RoamingTrapStateDisappear(RoamingTrapController trap) : RoamingTrapState(trap)
    {
        protected virtual string Farewell => AnimationNameDisappear;

        protected override IEnumerator StateCoroutine()
        {
            // Restarted before the farewell plays, so the length of the animation is part of the
            // hidden time.
            Stalker.RestartHideClock();
            Stalker.StopBurnt(isImmediately: false);
            yield return Skeleton.PlayAndWait(Farewell);
            // Moved only after the farewell has ended, so it does not jump while still in view,
            // and its next appearance starts from home.
            Stalker.Owner.Position = Stalker._basePosition;
            Stalker.SetState(Stalker.StateHide);
        }
    }

    /// <summary>Burnt away, until its hidden period is over.</summary>
    public sealed class RoamingTrapStateDie(RoamingTrapController trap) : RoamingTrapStateDisappear(trap)
    {
        protected override string Farewell => AnimationNameLightened;
    }
}
