/*
 * Gives the killer in the gym his own states: what he plays in each and what he does every frame.
 * Appearing leads on to the patrol and the scream to the chase, while hiding and idling last until
 * something outside them sets another state. The patrol and the chase work through Update, and the
 * controller decides when either ends.
 */
namespace Orvo.Game;

public sealed partial class GymMonsterController
{
    public abstract class GymMonsterState(GymMonsterController killer) : MonsterState(killer)
    {
        protected GymMonsterController GymKiller => (GymMonsterController)Killer;
    }

    public sealed class GymMonsterStateGymHide(GymMonsterController killer) : GymMonsterState(killer)
    {
        public override string AnimationName => AnimationNameBlank;
    }

    public sealed class GymMonsterStateGymIdle(GymMonsterController killer) : GymMonsterState(killer)
    {
        public override string AnimationName => Facing(AnimationNameIdleChase1);
    }

    public sealed class GymMonsterStateGymAppear(GymMonsterController killer) : GymMonsterState(killer)
    {
        public override void Begin() => After(Killer.PlayAndWait(AnimationNameAppear), GymKiller.StateGymPatrol);
    }

    public sealed class GymMonsterStateGymPatrol(GymMonsterController killer) : GymMonsterState(killer)
    {
        public override string AnimationName => Facing(AnimationNameWalk);

        public override void Update() => GymKiller.Pace();
    }

    public sealed class GymMonsterStateGymFind(GymMonsterController killer) : GymMonsterState(killer)
    {
        public override void Begin()
        {
            GymKiller.PlayOnce(AnimationNameScream);
            // The wait is null, so the routine yields once and goes on to the chase without
            // following the scream to its end.
            After(wait: null, GymKiller.StateGymChase);
        }
    }

    /// <summary>Being seen here is the end: she freezes, and he comes for her.</summary>
    public sealed class GymMonsterStateGymChase(GymMonsterController killer) : GymMonsterState(killer)
    {
        public override string AnimationName => Facing(GymKiller.ChaseAnimation);

        public override void Begin()
        {
            Player.TurnTo(Killer.Owner);
            Player.OnSurprise();
            // This comes before the base call, which shows the ChaseAnimation that it decides. A
            // missed grab comes back through this Begin too.
            GymKiller.ReadyTheHook();
            base.Begin();
        }

        public override void Update()
        {
            Killer.MoveToDestination(Player.Owner.Position, Killer.ChaseSpeed);
            GymKiller.WindUp();
        }
    }
}
