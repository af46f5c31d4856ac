namespace Orvo.Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>.</summary>
public abstract class Component : IDestructible
{
    [SceneValue] private bool _enabled = true;

    private bool _created;
    private bool _hadFirstFrame;
    private bool _hasRoutines;

    public SceneObject Owner { get; internal set; } = null!;

    public string Name => Owner.Name;

    /// <summary>Enabled, and on an object that is active in the hierarchy.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => Owner.IsDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Where content declared this component, for error messages. None if code added it.</summary>
    public DataNode? Source { get; internal set; }

    /// <summary>What follows '#' in the component's key, which tells apart several of a type on one object.</summary>
    public string? Label { get; internal set; }

    /// <summary>Runs the first step at once. The routine ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        _hasRoutines = true;
        return Runtime.Current.Routines.Start(this, steps);
    }

    public void StopRoutine(IEnumerator steps) => Runtime.Current.Routines.Stop(this, steps);

    public void StopAllRoutines()
    {
        if (_hasRoutines)
        {
            Runtime.Current.Routines.Stop(this);
        }
    }

    public override string ToString() => $"{GetType().Name} of {Owner}";

    /// <summary>Each frame while the object is active, paused or not.</summary>
    protected Observable<Unit> EveryFrame() => Owner.EveryFrame();

    protected Observable<Unit> EveryLateFrame() => Owner.EveryLateFrame();

    protected Observable<Unit> EveryFixedStep() => Owner.EveryFixedStep();

    /// <summary>Each period of scaled time, at most once a frame, until the object is destroyed.</summary>
    protected Observable<Unit> Interval(float seconds) =>
        Observable.Interval(TimeSpan.FromSeconds(seconds), Runtime.Current.Timers, Owner.Lifetime);

    /// <summary>The value at once, then each change, looked at once a frame until the object is destroyed.</summary>
    protected Observable<T> Watch<T>(Func<T> read) =>
        Observable.EveryValueChanged(read, static read => read(), Runtime.Current.Frames, Owner.Lifetime);

    /// <summary>Subscribes for as long as the object lives.</summary>
    protected IDisposable Listen<T>(Observable<T> stream, Action<T> handler) => Owner.Own(stream.Subscribe(handler));

    /// <summary>
    /// Scene values and references are in place; nothing is active yet. Throw a <see cref="ContentException"/> to refuse them.
    /// </summary>
    protected virtual void OnLoaded()
    {
    }

    /// <summary>The object is active for the first time.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>The first frame on which the component is live.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void FinishLoading() => OnLoaded();

    /// <summary>Runs whichever hooks bring the component in line with its object. A hook may change either again.</summary>
    internal void Refresh()
    {
        if (Owner is not { ActiveInHierarchy: true })
        {
            StopAllRoutines();
        }
        else if (!_created)
        {
            _created = true;
            Guard(static self => self.OnCreate());
        }

        var live = _enabled && Owner is { ActiveInHierarchy: true };
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (live)
        {
            Runtime.Current.Live.Add(this, needsFirstFrame: !_hadFirstFrame);
            Guard(static self => self.OnEnable());
        }
        else
        {
            Runtime.Current.Live.Remove(this);
            Guard(static self => self.OnDisable());
        }
    }

    internal void RunFirstFrame()
    {
        if (IsLive && !_hadFirstFrame)
        {
            _hadFirstFrame = true;
            Guard(static self => self.OnFirstFrame());
        }
    }

    internal void RunDestroy()
    {
        if (_created)
        {
            Guard(static self => self.OnDestroy());
        }
    }

    private void Guard(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
