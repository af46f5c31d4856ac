namespace Orvo.Engine;

/// <summary>One run of the engine on a host. <see cref="Step"/> is a frame, up to but not including drawing.</summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? s_current;

    private readonly List<IAnimated> _animating = [];

    /// <param name="host">The outside world.</param>
    /// <param name="componentAssemblies">Where the components that scenes name are found, besides the engine.</param>
    public Runtime(IHost host, params System.Reflection.Assembly[] componentAssemblies)
    {
        if (s_current != null)
        {
            throw new InvalidOperationException("Only one runtime can run at a time.");
        }

        s_current = this;
        Host = host;
        Random = new Random(host.Seed);
        Library = new ContentLibrary(host.ContentFolder);
        Types = ComponentTypes.Of(componentAssemblies);
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = Timers;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
        Tree = new SceneTree();
    }

    public static Runtime Current => s_current ?? throw new InvalidOperationException("No runtime is running.");

    internal static bool IsRunning => s_current != null;

    public IHost Host { get; }

    public InputState Input { get; } = new();

    /// <summary>Set by a host that has a sound device. Without one the run is silent.</summary>
    public Mixer? Mixer { get; set; }

    internal Clock Clock { get; } = new();

    internal Color AmbientLight { get; set; } = Color.White;

    internal Random Random { get; }

    internal ContentLibrary Library { get; }

    internal ComponentTypes Types { get; }

    internal SceneTree Tree { get; }

    internal LiveComponents Live { get; } = new();

    internal Widgets Widgets { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal FrameTicker Frames { get; } = new();

    internal ScaledTimers Timers { get; } = new();

    internal StreamPhase FixedStreams { get; } = new();

    internal StreamPhase FrameStreams { get; } = new();

    internal StreamPhase LateStreams { get; } = new();

    /// <summary>
    /// The enabled components of active objects that are a <typeparamref name="T"/>. The list is live: do not change it.
    /// </summary>
    public List<T> Active<T>() where T : class => Live.Of<T>();

    public void Step()
    {
        Clock.BeginFrame(Host.Seconds);
        Input.Latch(Host);
        Tree.AdvanceLoading();
        Widgets.RoutePointer();

        while (Clock.BeginFixedStep())
        {
            FixedStreams.Publish();
            Physics.ReportTriggers();
            Routines.Resume(RoutinePhase.FixedStep);
        }

        Live.RunFirstFrameHooks();
        FrameStreams.Publish();
        Frames.Tick();
        Timers.Tick(Clock.Delta);
        Routines.Resume(RoutinePhase.Frame);
        Live.RunFirstFrameHooks();
        Animate();
        LateStreams.Publish();
        Widgets.Arrange();
    }

    public void Dispose()
    {
        if (s_current != this)
        {
            return;
        }

        Tree.DestroyAll();
        Library.Dispose();
        s_current = null;
    }

    private void Animate()
    {
        // An animation event may switch objects on and off, so walk a copy.
        _animating.AddRange(Active<IAnimated>());
        foreach (var animated in _animating)
        {
            try
            {
                if (((Component)animated).IsLive)
                {
                    animated.Animate();
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _animating.Clear();
    }
}
