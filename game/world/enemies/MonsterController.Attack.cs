namespace Orvo.Game;

public partial class MonsterController
{
    /// <summary>Seconds from the start of a strike or a grab until it lands.</summary>
    private const float LandingDelay = 0.1f;

    /// <summary>What he does when she is no longer within reach.</summary>
    protected virtual MonsterState? StateAfterMiss => StateChase;

    /// <summary>Once he has her, her own rig draws them both.</summary>
    protected bool Seize()
    {
        if (!Player.OnCapturedKiller(Owner, AttackType))
        {
            return false;
        }

        MeshRenderer.Visible = false;
        return true;
    }

    /// <summary>Strikes for as long as she stays within reach.</summary>
    public class MonsterStateAttack(MonsterController killer) : MonsterState(killer)
    {
        protected virtual string Swing => AnimationNameAttack;

        public override void Begin()
        {
            Killer.TurnTo(Player.Owner);
            Killer.SetCoroutine(Assault());
        }

        /// <summary>The moment of contact. True if that is the end of the assault.</summary>
        protected virtual bool Land(bool isInReach)
        {
            var isHit = isInReach && Player.OnAttacked(canEvade: true);
            if (isHit)
            {
                HitUtility.PlayBlood(static () =>
                {
                    StateManager.Instance.CurrentHP--;
                    Player.HitKiller();
                });
            }

            Killer.SpineAudioController.PlayOneShot(isHit ? OrvoDefine.AudioClip.Killer_Hit : OrvoDefine.AudioClip.Killer_Swing);
            return false;
        }

        private IEnumerator Assault()
        {
            do
            {
                if (StateManager.Instance.CurrentHP == 0)
                {
                    Killer.SetState(Killer.StateKilledIdle);
                    yield break;
                }

                var isWarned = Killer.IsWarned();
                var swing = Killer.PlayOnce(Swing);
                Killer.CueIfUnwarned(isWarned);
                yield return Wait.Seconds(LandingDelay);
                if (Land(Killer.AttackEndRangeController.Result))
                {
                    yield break;
                }

                yield return swing?.WaitForCompletion();
            }
            while (Killer.AttackStartRangeController.Result);

            Killer.SetState(Killer.StateAfterMiss);
        }
    }

    /// <summary>Grabs until he has her or she is out of reach.</summary>
    public sealed class MonsterStateCapture(MonsterController killer) : MonsterStateAttack(killer)
    {
        protected override string Swing => AnimationNameCapture;

        protected override bool Land(bool isInReach) => isInReach && Killer.Seize();
    }
}
