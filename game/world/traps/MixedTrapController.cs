/*
 * Replaces the attack state with one that draws between two strikes, sets the matching kind of
 * harm, plays the strike and then leaves by a different state for each.
 */
namespace Orvo.Game;

/// <summary>Strikes from above for a heart, or along the floor for a wound, as chance has it. It is never mirrored.</summary>
public sealed class MixedTrapController : TrapController
{
    public const string AnimationNameAttackClawler = "Attack_Clawler";
    public const string AnimationNameAttackClawlerL = "Attack_Clawler_L";

    public MixedTrapController() => StateAttack = new MixedTrapStateAttack(this);

    public sealed class MixedTrapStateAttack(MixedTrapController trap) : TrapStateAttack(trap)
    {
        private const float Hesitation = 0.3f;

        protected override IEnumerator StateCoroutine()
        {
            var draw = Rng.Range(0, 2);
            Log.Info($"MixedTrapStateAttack OnAttack {draw}");
            // The side is chosen before the pause, so crossing over the trap during those 0.3
            // seconds does not change the crawling animation.
            var crawl = Player.Owner.X > Trap.Owner.X ? AnimationNameAttackClawler : AnimationNameAttackClawlerL;
            yield return Wait.Seconds(Hesitation);

            var isCrawler = draw == 1;
            // Set before Strike begins, so the harm matches the animation drawn.
            Trap.AttackType = isCrawler ? EAttackType.Wounded : EAttackType.HP;
            yield return Strike(isCrawler ? crawl : AnimationNameAttack);
            Trap.SetState(isCrawler ? Trap.StateDisappear : Trap.StateHide);
        }
    }
}
