using System.Diagnostics.CodeAnalysis;

namespace Orvo.Game;

/// <summary>The one way that a figure plays its animations and turns round.</summary>
public sealed class SpineAnimationController : Component
{
    private ReactiveProperty<bool>? _flipX;

    public SkeletonRenderer SkeletonAnimation => field ??= Owner.Require<SkeletonRenderer>();

    public ReactiveProperty<bool> ReactivePropertyFlipX
    {
        get
        {
            Initialize();
            return _flipX;
        }
    }

    /// <summary>True while the figure faces left.</summary>
    public bool FlipX
    {
        get => SkeletonAnimation.FlipX;
        set => ReactivePropertyFlipX.Value = SkeletonAnimation.FlipX = value;
    }

    public string? AnimationName => SkeletonAnimation.AnimationName;

    [MemberNotNull(nameof(_flipX))]
    public void Initialize() => _flipX ??= new(SkeletonAnimation.FlipX);

    /// <summary>An empty name leaves the running animation alone.</summary>
    public TrackEntry? PlayAnimation(string? aniName, bool isLoop) =>
        string.IsNullOrEmpty(aniName) ? null : SkeletonAnimation.Play(aniName, isLoop);

    /// <summary>Plays once, and waits until the animation ends or is replaced.</summary>
    public IEnumerator PlayAndWait(string? aniName)
    {
        if (PlayAnimation(aniName, isLoop: false) is { } entry)
        {
            yield return Wait.Until(() => entry.IsComplete);
        }
    }

    public void SetSkin(string skinName) => SkeletonAnimation.SetSkin(skinName);
}
