namespace Orvo.Game;

public sealed partial class EventSpineAction
{
    /// <summary>One step of an actor.</summary>
    public class SpineActionData
    {
        /// <summary>The camera follows this actor from here on.</summary>
        public bool SetMainCameraTarget;
        public float StartDelayTime;
        public float EndDelayTime;
        public AudioClip? AudioClip;

        /// <summary>A comma list of quests, cleared as the step starts.</summary>
        public string QuestID = "";

        /// <summary>Played once, or looped on the way to <see cref="MoveWaypoint"/>.</summary>
        public string AnimationName = "";
        public OrvoCharacterController.EDirection Direction;
        public Waypoint? MoveWaypoint;
        public float MoveSpeed;
    }

    public sealed class PlayerActionData : SpineActionData
    {
        public EPlayerAction PlayerAction;

        public enum EPlayerAction
        {
            /// <summary>A step like any other actor's.</summary>
            Custom,
            Idle,
            Walk,
            Run,
            EquipmentNone,
            EquipmentLight,
            EquipmentFlash,
            StartHideC,
            EndHideC,
            Surprised,
        }
    }

    /// <summary>An actor and its steps.</summary>
    public sealed class SpineActionSet
    {
        public SpineAnimationController? SpineAnimationController;
        public List<SpineActionData> SpineActionDataList = [];
    }
}
