/*
 * Replaces two of the states of the common trap, so that both striking and withdrawing end in a
 * burst. Burst plays the attack to its end, shows a separate smoke object for four seconds, then
 * hides the trap. The poison falls within those four seconds, on the first frame that finds the
 * player inside.
 */
namespace Orvo.Game;

/// <summary>Bursts when it is touched or its time is up. The cloud poisons once, and cannot be evaded.</summary>
public sealed class FumeTrapController : TrapController
{
    public const string AnimationNameAttackDisappear = "AttackDisappear";

    /// <summary>Played on the cloud's skeleton.</summary>
    public const string AnimationNameSmoke = "Smoke";

    private const float SmokeTime = 4;

    [SceneValue] private SpineAnimationController _smokeSpineAnimationController = null!;

    public FumeTrapController()
    {
        StateAttack = new FumeTrapStateAttack(this);
        StateDisappear = new FumeTrapStateDisappear(this);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _smokeSpineAnimationController.Initialize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A cloud left on by an unfinished burst is put away here before the trap is seen again.
        _smokeSpineAnimationController.Owner.SetActive(false);
    }

    private IEnumerator Burst()
    {
        var smoke = _smokeSpineAnimationController;
        yield return SpineAnimationController.PlayAndWait(AnimationNameAttack);
        SpineAnimationController.PlayAnimation(AnimationNameAttackDisappear, false);
        smoke.Owner.SetActive(true);
        smoke.PlayAnimation(AnimationNameSmoke, false);

        var hasPoisoned = false;
        // She is looked for on each frame, so walking in three seconds after the cloud appears
        // still poisons her. The flag keeps it to one dose a burst, even if she leaves and
        // returns.
        for (var elapsed = 0f; elapsed < SmokeTime; elapsed += Time.Delta)
        {
            if (IsPlayerIn && !hasPoisoned)
            {
                hasPoisoned = true;
                Poison();
            }

            yield return null;
        }

        smoke.Owner.SetActive(false);
        SetState(StateHide);
    }

    private void Poison()
    {
        HitUtility.PlayPoison(null);
        StateManager.Instance.Poisoned.Start();
        Player.HitFume();
        PlaySound(OrvoDefine.AudioClip.TrapBombHit1);
    }

    public sealed class FumeTrapStateAttack(FumeTrapController trap) : TrapStateAttack(trap)
    {
        protected override IEnumerator StateCoroutine() => ((FumeTrapController)Trap).Burst();
    }

    /// <summary>It never withdraws quietly.</summary>
    public sealed class FumeTrapStateDisappear(FumeTrapController trap) : TrapState(trap)
    {
        /// <summary>
        /// Whatever sends the trap to withdraw therefore sets it off instead.
        /// </summary>
        public override void Begin() => Trap.SetState(Trap.StateAttack);
    }
}
