/*
 * Defines what she does in her plainer states, most of which only name an animation. The base
 * Begin hands over to AnimationProcess, and a state that overrides Begin without calling it takes
 * charge of its own animation. The controller makes each state object once and enters it again and
 * again, so whatever a state remembers has to be reset in Begin or set before entry.
 */
namespace Orvo.Game;

public sealed partial class PlayerController
{
    public abstract class PlayerState(PlayerController player) : OrvoObjectState
    {
        /// <summary>Looped for as long as the state lasts. Empty where a routine or a command chooses the animations.</summary>
        public virtual string AnimationName => "";

        protected PlayerController Player => player;

        public override void Begin() => Player.AnimationProcess();

        public override void Update()
        {
        }

        public override void End()
        {
        }
    }

    /// <summary>After the game is over.</summary>
    public sealed class PlayerStateNone(PlayerController player) : PlayerState(player);

    /// <summary>Standing, and changing her pose every few seconds.</summary>
    public sealed class PlayerStateIdle(PlayerController player) : PlayerState(player)
    {
        private const int ShortestPose = 5;
        private const int LongestPose = 9;

        /// <summary>
        /// Null means that a new wait is to be drawn at the next Update.
        /// </summary>
        private float? _secondsLeft;

        public override string AnimationName => Player.GetAnimationName(AnimationNameIdle1Format);

        public override void Begin()
        {
            // Clears what was left of the wait from the last time she stood still. InputMove asks
            // for idle in each frame without a direction, so the poses rely on the machine not
            // beginning a current state again.
            _secondsLeft = null;
            base.Begin();
        }

        public override void Update()
        {
            // Taking time from null leaves null, and null <= 0 is false, so the first Update falls
            // through to the draw below. With 5 drawn, the pose changes once five seconds have
            // been taken off.
            _secondsLeft -= Time.Delta;
            if (_secondsLeft <= 0)
            {
                // Swaps between two poses by looking at what is playing now. Anything other than
                // the first pose, not just the second, leads back to the first.
                var isFirstPose = Player.SpineAnimationController.AnimationName == AnimationName;
                Player.PlayLooped(isFirstPose ? Player.GetAnimationName(AnimationNameIdle2Format) : AnimationName);
                _secondsLeft = null;
            }

            _secondsLeft ??= Rng.Range(ShortestPose, LongestPose + 1);
        }
    }

    public sealed class PlayerStateWalk(PlayerController player) : PlayerState(player)
    {
        /// <summary>
        /// The careful walk has one name for each facing at most and no variant by format, as
        /// IsCareful has already emptied her hands.
        /// </summary>
        public override string AnimationName =>
            Player._isCareful
                ? Player.GetAnimationNameByFlipX(AnimationNameWalkCareful)
                : Player.GetAnimationName(AnimationNameWalkFormat);
    }

    public sealed class PlayerStateRun(PlayerController player) : PlayerState(player)
    {
        public override string AnimationName => Player.GetAnimationName(AnimationNameRunFormat);
    }

    public sealed class PlayerStateExhaustedIdle(PlayerController player) : PlayerState(player)
    {
        public override string AnimationName => Player.GetAnimationName(AnimationNameExhaustedIdleFormat);
    }

    public sealed class PlayerStateExhaustedWalk(PlayerController player) : PlayerState(player)
    {
        public override string AnimationName => Player.GetAnimationName(AnimationNameExhaustedWalkFormat);
    }

    /// <summary>Waiting on a story event.</summary>
    public sealed class PlayerStateInteraction(PlayerController player) : PlayerState(player)
    {
        /// <summary>
        /// Stands in the first idle pose without the change of poses, since Update is not
        /// overridden here.
        /// </summary>
        public override string AnimationName => Player.GetAnimationName(AnimationNameIdle1Format);
    }

    public sealed class PlayerStateHide(PlayerController player) : PlayerState(player)
    {
        /// <summary>
        /// Set by OnHide before entry. Its name fills in the animation's name, so the enum members
        /// have to match the animations.
        /// </summary>
        public EventHiding.EType HidingType { get; set; }

        public override string AnimationName => string.Format(AnimationNameHideFormat, HidingType);
    }

    public sealed class PlayerStateOperation(PlayerController player) : PlayerState(player)
    {
        public override string AnimationName => AnimationNameCharge;
    }

    public sealed class PlayerStateSurprise(PlayerController player) : PlayerState(player)
    {
        public override string AnimationName => Player.GetAnimationName(AnimationNameSurprisedFormat);

        /// <summary>
        /// Does not call the base, so the animation plays once instead of looping. Nothing in this
        /// state ends it: a command or the director has to move her on.
        /// </summary>
        public override void Begin()
        {
            Director.SetStateCanNotUse();
            Player.PlayOnce(AnimationName);
        }
    }

    /// <summary>The axe takes both hands.</summary>
    public sealed class PlayerStateAxe(PlayerController player) : PlayerState(player)
    {
        /// <summary>
        /// Sets Vitals.Equipment to None, and leaving the state does not bring the light back.
        /// </summary>
        public override void Begin() => Player.OnLightStateNone();
    }
}
