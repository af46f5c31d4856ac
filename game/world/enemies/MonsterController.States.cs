/*
 * Holds the states he can be in, the base class behind them and the plainer ones: away,
 * story-driven, vanishing, patrolling and standing still. Begin sets up a visit, Update does one
 * frame's work, and a routine started through SetCoroutine or After carries out the timed steps. A
 * patrol runs from StateTeleport into StatePatrolIdle and StatePatrol by turns, until the route
 * ends and he vanishes again.
 */
namespace Orvo.Game;

public partial class MonsterController
{
    private const float PatrolPause = 1;

    /// <summary>Seconds that he waits at each point of a search, and at a door before he follows her through it.</summary>
    private const float WaypointMoveDelay = 2;

    public MonsterState? StateNone { get; private set; }

    public MonsterState? StateCustom { get; private set; }

    public MonsterState? StatePatrolIdle { get; private set; }

    public MonsterState? StatePatrol { get; private set; }

    public MonsterState? StateChaseIdle { get; private set; }

    public MonsterState? StateChase { get; private set; }

    public MonsterState? StateCapture { get; protected set; }

    public MonsterState? StateAttack { get; private set; }

    public MonsterState? StateFind { get; private set; }

    public MonsterState? StateScoutIdle { get; private set; }

    public MonsterState? StateScout { get; private set; }

    /// <summary>
    /// A form of him may put in its own version, but only after MakeStates has run, which would
    /// overwrite it.
    /// </summary>
    public MonsterState? StateTeleport { get; protected set; }

    public MonsterState? StateMaze { get; private set; }

    public MonsterState? StateKilledIdle { get; private set; }

    public MonsterState? StateAppearIdle { get; private set; }

    /// <summary>
    /// Must run before a state is entered, since the properties are null until then. States are
    /// compared by identity and the same object is entered many times, so Begin has to set up
    /// whatever a visit needs.
    /// </summary>
    private void MakeStates()
    {
        StateNone = new MonsterStateNone(this);
        StateCustom = new MonsterStateCustom(this);
        StatePatrolIdle = new MonsterStatePatrolIdle(this);
        StatePatrol = new MonsterStatePatrol(this);
        StateChaseIdle = new MonsterStateChaseIdle(this);
        StateChase = new MonsterStateChase(this);
        StateCapture = new MonsterStateCapture(this);
        StateAttack = new MonsterStateAttack(this);
        StateFind = new MonsterStateFind(this);
        StateScoutIdle = new MonsterStateScoutIdle(this);
        StateScout = new MonsterStateScout(this);
        StateTeleport = new MonsterStateTeleport(this);
        StateMaze = new MonsterStateMaze(this);
        StateKilledIdle = new MonsterStateKilledIdle(this);
        StateAppearIdle = new MonsterStateAppearIdle(this);
    }

    public abstract class MonsterState(MonsterController killer) : OrvoObjectState
    {
        /// <summary>Looped for as long as the state lasts. Empty where a routine chooses the animations.</summary>
        public virtual string AnimationName => "";

        protected MonsterController Killer => killer;

        /// <summary>
        /// Overrides that leave out this call have an empty AnimationName: their routine or a story
        /// event chooses what is shown.
        /// </summary>
        public override void Begin() => Killer.AnimationProcess();

        public override void Update()
        {
        }

        public override void End()
        {
        }

        protected string Facing(string animation) => Killer.GetAnimationNameByFlipX(animation);

        /// <summary>
        /// Draws anew on every call, so reading AnimationName twice in one visit can give both
        /// idles.
        /// </summary>
        protected string FacingEither(string first, string second) => Facing(Rng.Range(0, 2) == 0 ? first : second);

        /// <summary>Goes on to <paramref name="next"/> after the wait, unless the state has been left by then.</summary>
        protected void After(object? wait, MonsterState? next)
        {
            Killer.SetCoroutine(Steps());

            IEnumerator Steps()
            {
                yield return wait;
                Killer.SetState(next);
            }
        }
    }

    /// <summary>Away at the waiting point.</summary>
    public sealed class MonsterStateNone(MonsterController killer) : MonsterState(killer)
    {
        public override void Begin()
        {
            Killer.StopMonsterBGM();
            Killer.SetCoroutine(Leave());
        }

        private IEnumerator Leave()
        {
            yield return Killer.PlayAndWait(AnimationNameDisappear);
            // Parking waits for the vanishing to end, or he would be gone before it is seen.
            Killer.Park();
        }
    }

    /// <summary>A story event moves and animates him.</summary>
    public sealed class MonsterStateCustom(MonsterController killer) : MonsterState(killer)
    {
        public override void Begin()
        {
            Killer.StopMonsterBGM();
            Killer.LeaveRoute();
        }
    }

    /// <summary>Vanishing, and appearing at the start of a patrol route.</summary>
    public class MonsterStateTeleport(MonsterController killer) : MonsterState(killer)
    {
        public override void Begin()
        {
            Killer.StopMonsterBGM();
            // The route is picked before he vanishes, because without an open one he leaves
            // through OnNone and no reappearance is started.
            Killer.SetPatrolWaypointGroup();
            if (Killer.CurrentWaypointGroup is { } route)
            {
                Killer.SetCoroutine(Reappear(route.WaypointList));
            }
            else
            {
                Killer.OnNone();
            }
        }

        private IEnumerator Reappear(IReadOnlyList<MonsterWaypoint> waypoints)
        {
            yield return Killer.PlayAndWait(AnimationNameDisappear);
            // Index 0 exists because SetPatrolWaypointGroup passes over routes without waypoints.
            Killer.PlaceAt(waypoints[0]);
            yield return Killer.PlayAndWait(AnimationNameAppear);
            // He already stands at the first waypoint, so the patrol heads for the second. On a
            // route of three he walks to index 1, then 2, and finding no index 3 sends him to
            // StateTeleport. With a single waypoint the index stays 0, and the patrol finds him
            // there and ends.
            Killer.TryNextWaypoint(waypoints);
            Killer.SetState(Killer.StatePatrolIdle);
        }
    }

    public sealed class MonsterStatePatrolIdle(MonsterController killer) : MonsterState(killer)
    {
        public override string AnimationName => FacingEither(AnimationNameIdlePatrol1, AnimationNameIdlePatrol2);

        public override void Begin()
        {
            After(Wait.Seconds(PatrolPause), Killer.StatePatrol);
            base.Begin();
        }
    }

    public sealed class MonsterStatePatrol(MonsterController killer) : MonsterState(killer)
    {
        public override string AnimationName => Facing(AnimationNameWalk);

        public override void Update() => Killer.PatrolMove();
    }

    /// <summary>Standing over her.</summary>
    public sealed class MonsterStateKilledIdle(MonsterController killer) : MonsterState(killer)
    {
        /// <summary>
        /// The plain name is used whichever way he faces, and nothing in this state leads out of
        /// it.
        /// </summary>
        public override string AnimationName => AnimationNameIdlePatrol1;
    }

    /// <summary>Waiting where a story event has put him.</summary>
    public sealed class MonsterStateAppearIdle(MonsterController killer) : MonsterState(killer)
    {
        public override string AnimationName => FacingEither(AnimationNameIdleChase1, AnimationNameIdleChase2);

        /// <summary>
        /// No routine is started here, so he waits until something else sets his state.
        /// </summary>
        public override void Begin()
        {
            Killer.LeaveRoute();
            base.Begin();
        }
    }
}
