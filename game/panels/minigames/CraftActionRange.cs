/*
 * Items are taken from a pool by CraftUI, which sets their action, places them along the bar and
 * colours their outcome through the animator.
 */
namespace Orvo.Game;

/// <summary>One stretch of the crafting bar: either a direction to give, or a gap in which to keep still.</summary>
public sealed class CraftActionRange : OrvoObjectPoolItem
{
    [SceneValue] private Rect _rectTransform = null!;
    [SceneValue] private Animator _animator = null!;

    public enum EState
    {
        Idle,
        Success,
        Fail,
    }

    /// <summary>
    /// Only meaningful while IsAction is true; CraftUI gives a gap the default value.
    /// </summary>
    public QuickTimeEventUtility.EQuickTimeEventAction Action { get; set; }

    public bool IsAction { get; set; }

    /// <summary>
    /// Measured from the anchor, in the same units as the needle's X, so CraftUI can compare them
    /// directly.
    /// </summary>
    public float Left => _rectTransform.AnchoredPosition.X;

    public float Width => _rectTransform.Width;

    public void Place(float left, float width) => (_rectTransform.AnchoredPosition, _rectTransform.Width) = (new(left, 0), width);

    public void SetAnimatorState(EState state) => _animator.SetInteger("state", (int)state);

    protected override void ExtraInitializedProcess()
    {
        Owner.SetActive(true);
        // A reused range may still show the success or failure of its last stage.
        SetAnimatorState(EState.Idle);
    }

    protected override void ExtraReturnToPoolProcess() => Owner.SetActive(false);
}
