namespace Orvo.Game;

// The states from finding her to giving up the search.
public partial class MonsterController
{
    /// <summary>The scream before a chase.</summary>
    public sealed class MonsterStateFind(MonsterController killer) : MonsterState(killer)
    {
        public override string AnimationName => Facing(AnimationNameScream);

        public override void Begin()
        {
            // A door that she is going through at this very moment does not save her.
            var director = EventManager.Instance;
            if (director.State == EventManager.EState.Interaction
                && director.TargetEventTrigger?.TargetEvent is EventPathMove door)
            {
                InstanceManager.Instance.MonsterController?.AddChaseEvent(door);
            }

            CameraManager.Instance.StartMonsterFindShake();
            Killer.StartMonsterBGM();
            Killer.LeaveRoute();
            After(Killer.WaitDrawingBack(Killer._chaseDelayTime, within => Killer.IsNearEnoughToStrikeSoon(slack: 0, within: within)),
                Killer.StateChase);
            Killer.TurnTo(Player.Owner);
            base.Begin();
        }
    }

    public sealed class MonsterStateChase(MonsterController killer) : MonsterState(killer)
    {
        public override string AnimationName => Facing(Killer.ChaseAnimation);

        public override void Begin()
        {
            Killer.ReadyTheHook();
            base.Begin();
        }

        public override void Update()
        {
            Killer.ChaseMove();

            // Not at a door that he has just stopped at: that would draw the idle there again.
            if (Killer.CurrentState == this)
            {
                Killer.WindUp();
            }
        }
    }

    /// <summary>At the door that she left by.</summary>
    public sealed class MonsterStateChaseIdle(MonsterController killer) : MonsterState(killer)
    {
        public override string AnimationName => FacingEither(AnimationNameIdleChase1, AnimationNameIdleChase2);

        public override void Begin()
        {
            Killer.SetCoroutine(Killer.ChasePathMoveToPlayer());
            base.Begin();
        }
    }

    public sealed class MonsterStateScoutIdle(MonsterController killer) : MonsterState(killer)
    {
        public override string AnimationName => FacingEither(AnimationNameIdleScout1, AnimationNameIdleScout2);

        public override void Begin()
        {
            if (Killer.CurrentWaypointGroup == null)
            {
                Killer.SetScoutWaypointGroup();
            }

            After(Wait.Seconds(WaypointMoveDelay), Killer.StateScout);
            base.Begin();
        }
    }

    public sealed class MonsterStateScout(MonsterController killer) : MonsterState(killer)
    {
        public override string AnimationName => Facing(AnimationNameRunScout);

        public override void Update() => Killer.ScoutMove();
    }

    /// <summary>Reeling from the mace.</summary>
    public sealed class MonsterStateMaze(MonsterController killer) : MonsterState(killer)
    {
        public override void Begin() => After(Killer.PlayAndWaitDrawingBack(AnimationNameMaze), Killer.StateChase);
    }
}
