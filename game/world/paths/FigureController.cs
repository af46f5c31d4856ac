/*
 * Ties facing to floor movement: both move overrides set the side on the SpineAnimationController
 * before the base class shifts the body, and GetAnimationNameByFlipX later reads that same FlipX.
 */
namespace Orvo.Game;

/// <summary>A character with a skeleton, which turns to face wherever it moves: the player and the killers.</summary>
public abstract class FigureController : OrvoCharacterController
{
    public const string AnimationNameLeftFormat = "{0}_L";

    [SceneValue] public SpineAnimationController SpineAnimationController { get; private set; } = null!;

    /// <summary>The source of the body's own sounds: screams, blows, being hit.</summary>
    [SceneValue] public SpineAudioController SpineAudioController { get; private set; } = null!;

    [SceneValue] public SkeletonRenderer MeshRenderer { get; private set; } = null!;

    public override void Move(EDirection direction, float speed)
    {
        // Every direction other than Left gives false, so the figure faces right.
        SpineAnimationController.FlipX = direction == EDirection.Left;
        base.Move(direction, speed);
    }

    public override void MoveToDestination(Vector3 destination, float speed)
    {
        SpineAnimationController.Face(destination.X);
        base.MoveToDestination(destination, speed);
    }

    public void TurnTo(SceneObject target) => SpineAnimationController.Face(target.X);

    /// <summary>
    /// While FlipX is set, "Walk_Day" becomes "Walk_Day_L"; an empty name stays empty instead of
    /// becoming "_L", so the length checks in AnimationProcess still take it as no animation.
    /// </summary>
    public string GetAnimationNameByFlipX(string name) =>
        SpineAnimationController.FlipX && name.Length > 0 ? string.Format(AnimationNameLeftFormat, name) : name;

    public IEnumerator PlayAndWait(string animation) => SpineAnimationController.PlayAndWait(animation);

    /// <summary>
    /// The name is passed on as given; no left suffix is added here.
    /// </summary>
    protected TrackEntry? PlayOnce(string animation) => SpineAnimationController.PlayAnimation(animation, false);

    protected void PlayLooped(string animation) => SpineAnimationController.PlayAnimation(animation, true);
}
