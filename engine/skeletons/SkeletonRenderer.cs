using SkiaSharp;

namespace Orvo.Engine;

/// <summary>A rig in the world. It makes its skeleton when first used, so there is no order of calls to keep.</summary>
public sealed class SkeletonRenderer : WorldRenderer, IAnimated
{
    [SceneValue] private Rig? _rig;

    /// <summary>Played from the start.</summary>
    [SceneValue] private string _animation = "";

    [SceneValue] private bool _loop = true;

    /// <summary>Left out, the rig's first skin.</summary>
    [SceneValue] private string _skin = "";

    /// <summary>Mirrored, so that a figure faces left.</summary>
    [SceneValue] private bool _flipX;

    [SceneValue] private Color _color = Color.White;
    [SceneValue] private float _timeScale = 1;

    private Skeleton? _skeleton;

    private CharacterMover? _mover;
    private bool _isMoverSought;

    /// <summary>Each named event that the playing animation passes.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>Another rig takes over the skin and listeners, and starts the running animation again.</summary>
    public Rig? Rig
    {
        get => _rig;
        set
        {
            (_animation, _loop) = _skeleton?.Current is { } entry ? (entry.AnimationName, entry.Loop) : (_animation, _loop);
            _skeleton?.Stop();
            if (IsLive)
            {
                KeepWhileLive(false);
            }

            _rig?.Wear(this, false);
            (_rig, _skeleton) = (value, null);
            _rig?.Wear(this, true);
            if (IsLive)
            {
                KeepWhileLive(true);
            }
        }
    }

    /// <summary>Unlike a disabled renderer, an invisible one goes on animating and firing events.</summary>
    public bool Visible { get; set; } = true;

    public bool FlipX { get => _flipX; set => _flipX = value; }

    public Color Color { get => _color; set => _color = value; }

    public TrackEntry? Current => Skeleton?.Current;

    public string? AnimationName => Current?.AnimationName;

    public string SkinName => Skeleton?.SkinName ?? "";

    /// <summary>The skin its scene gives it, or nothing where the code chooses.</summary>
    internal string WornSkin => _skin;

    internal Skeleton? Skeleton => _skeleton ??= Skeleton.Start(_rig, _skin, _animation, _loop);

    internal override SKRect LocalBounds => !Visible || _rig?.Data.Bounds is not { } bounds
        ? SKRect.Empty
        : _flipX ? new SKRect(-bounds.Right, bounds.Top, -bounds.Left, bounds.Bottom) : bounds;

    public TrackEntry Play(string animation, bool loop) =>
        Skeleton?.Play(animation, loop) ?? new TrackEntry(animation, null, loop);

    public void SetSkin(string skin)
    {
        if (Skeleton is { } skeleton)
        {
            _skin = skin;
            _rig?.PutOn(skin);
            skeleton.SetSkin(skin);
        }
    }

    void IAnimated.Animate() => Skeleton?.Advance(Time.Delta * Rate(), Event);

    /// <summary>Seconds of animation that pass in a second of the game, as it plays now.</summary>
    public float PlaybackRate => Rate();

    /// <summary>Gives the named event now, as if the playing animation had passed it: a cue it came in too late for.</summary>
    public void Cue(string eventName)
    {
        if (Current is { } entry)
        {
            Event?.Invoke(entry, new SkeletonEvent(eventName, entry.Time));
        }
    }

    /// <summary>A gait keeps step with the body that carries it, however fast that is sent; anything else plays at its time scale.</summary>
    private float Rate()
    {
        if (!_isMoverSought)
        {
            (_mover, _isMoverSought) = (Owner.Get<CharacterMover>(), true);
        }

        return _mover is { Pace: > 0 } mover && Current?.Animation is { Pace: > 0 } gait
            ? gait.StrideRate(mover.Pace)
            : _timeScale;
    }

    internal override void Draw(SKCanvas canvas, WorldPainter painter)
    {
        if (_rig is { IsScenery: true })
        {
            GraphicsCard.Current?.KeepWhileShown(_rig);
        }

        Skeleton?.Draw(canvas, _color.ToSkia(), _flipX, painter, Unlit, Additive);
    }

    protected override void OnLoaded()
    {
        _rig?.Check(_animation, _skin, Source);
        _rig?.ExpectUse(inOneArea: Owner.GetInParent<ISceneryArea>() != null, switchedOn: StartsSwitchedOn());
        _rig?.Wear(this, true);
    }

    protected override void OnEnable() => KeepWhileLive(true);

    protected override void OnDisable() => KeepWhileLive(false);

    protected override void OnDestroy()
    {
        _skeleton?.Stop();
        _rig?.Wear(this, false);
    }

    private void KeepWhileLive(bool live)
    {
        if (_rig is { WaitsToBeShown: true })
        {
            GraphicsCard.Current?.KeepWhileLive(_rig, live);
        }
    }

    private bool StartsSwitchedOn()
    {
        for (var each = Owner; each != null; each = each.Parent)
        {
            if (!each.ActiveSelf)
            {
                return false;
            }
        }

        return Enabled;
    }
}
