using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A rig in a panel, standing on its rectangle's pivot.</summary>
public sealed class SkeletonGraphic : Graphic, IAnimated
{
    [SceneValue] private Rig? _rig;

    /// <summary>Played from the start, and again by <see cref="Initialize"/>.</summary>
    [SceneValue] private string _animation = "";

    [SceneValue] private bool _loop = true;

    /// <summary>Left out, the rig's first skin.</summary>
    [SceneValue] private string _skin = "";

    [SceneValue] private bool _flipX;

    /// <summary>Keeps moving while the game is paused.</summary>
    [SceneValue] private bool _unscaledTime = true;

    private Skeleton? _skeleton;

    public Rig? Rig
    {
        get => _rig;
        set
        {
            _skeleton?.Stop();
            (_rig, _skeleton) = (value, null);
        }
    }

    public string StartingAnimation { get => _animation; set => _animation = value; }

    public string InitialSkinName { get => _skin; set => _skin = value; }

    public bool FlipX { get => _flipX; set => _flipX = value; }

    public string? AnimationName => Skeleton?.Current?.AnimationName;

    private Skeleton? Skeleton => _skeleton ??= Skeleton.Start(_rig, _skin, _animation, _loop);

    /// <summary>Starts over with the initial skin and the starting animation.</summary>
    public void Initialize() => Skeleton?.Restart(_skin, _animation, _loop);

    void IAnimated.Animate() => Skeleton?.Advance(_unscaledTime ? Time.UnscaledDelta : Time.Delta);

    internal override void Draw(SKCanvas canvas, SKColor tint) => Skeleton?.DrawAsOne(canvas, tint, _flipX);

    protected override void OnLoaded()
    {
        base.OnLoaded();
        _rig?.Check(_animation, _skin, Source);
    }

    protected override void OnDestroy() => _skeleton?.Stop();
}
