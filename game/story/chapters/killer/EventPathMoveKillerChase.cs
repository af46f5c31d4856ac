/*
 * Lets an actor charge at the door while the player goes through it. Process places the actor,
 * starts the charge and stops it between StepIn and StepOut; derived classes can reuse the actor,
 * its speed and StartCharge.
 */
namespace Orvo.Game;

/// <summary>A door taken just ahead of the killer, who is played by an actor of the script's own.</summary>
public class EventPathMoveKillerChase : EventPathMove
{
    [SceneValue] private OrvoCharacterController? _monsterCharacterController;

    [SceneValue] public MonsterWaypoint MonsterStartWaypoint { get; private set; } = null!;

    [SceneValue] protected float MonsterChaseSpeed { get; private set; } = 1200;

    /// <summary>
    /// Throws only when it is used, so a scene without the actor still loads, as OnFirstFrame skips
    /// a missing one.
    /// </summary>
    protected OrvoCharacterController Actor =>
        _monsterCharacterController ?? throw new ContentException(Source, $"{this} needs 'monsterCharacterController'");

    protected SpineAnimationController ActorSkeleton => Actor.Owner.Require<SpineAnimationController>();

    protected override void OnFirstFrame() => _monsterCharacterController?.Owner.Require<SpineAnimationController>().Initialize();

    protected override IEnumerator Process()
    {
        Actor.PlaceAt(MonsterStartWaypoint);
        // Flipped when the door lies to the actor's left, as with the door at 100 and the actor at
        // 400.
        ActorSkeleton.FlipX = Owner.X < Actor.Owner.X;
        var charge = StartCharge(Owner);
        yield return StepIn();
        charge.Stop();
        yield return StepOut();
    }

    protected IEnumerator KillerMoveCoroutine(SceneObject moveTarget, float speed) => Actor.MoveTo(moveTarget, speed);

    /// <summary>
    /// The routine is returned so that the caller can cut the run short. Stopping it ends the
    /// movement, not the looping animation.
    /// </summary>
    protected Routine StartCharge(SceneObject target)
    {
        ActorSkeleton.PlayAnimation(MonsterController.AnimationNameRunChase, true);
        return StartRoutine(KillerMoveCoroutine(target, MonsterChaseSpeed));
    }
}
