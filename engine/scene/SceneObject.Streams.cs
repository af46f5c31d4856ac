namespace Orvo.Engine;

// Every stream here ends with the object, so subscribing to one needs no clean-up.
public sealed partial class SceneObject
{
    private Subject<Unit>? _frame;
    private Subject<Unit>? _lateFrame;
    private Subject<Unit>? _fixedStep;
    private CancellationTokenSource? _lifetime;

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    internal TriggerStreams? Triggers { get; private set; }

    public Observable<Unit> EveryFrame() => _frame ??= Runtime.Current.FrameStreams.Open(this);

    public Observable<Unit> EveryLateFrame() => _lateFrame ??= Runtime.Current.LateStreams.Open(this);

    public Observable<Unit> EveryFixedStep() => _fixedStep ??= Runtime.Current.FixedStreams.Open(this);

    /// <summary>The colliders that begin to overlap one of this object's, where either is a trigger.</summary>
    public Observable<Collider> TriggerEnter() => (Triggers ??= new(this)).Enter;

    /// <summary>The colliders that move out. One that is switched off sends no exit.</summary>
    public Observable<Collider> TriggerExit() => (Triggers ??= new(this)).Exit;

    /// <summary>A subject that completes when the object is destroyed.</summary>
    public Subject<T> OpenStream<T>()
    {
        var stream = new Subject<T>();
        Lifetime.UnsafeRegister(static stream => ((Subject<T>)stream!).OnCompleted(), stream);
        return stream;
    }

    /// <summary>Disposes <paramref name="subscription"/> when the object is destroyed.</summary>
    public IDisposable Own(IDisposable subscription)
    {
        Lifetime.UnsafeRegister(static subscription => ((IDisposable)subscription!).Dispose(), subscription);
        return subscription;
    }

    private void EndSubscriptions() => _lifetime?.Cancel();
}
