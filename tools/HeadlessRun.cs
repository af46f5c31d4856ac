using System.Reflection;

namespace Orvo.Tools;

/// <summary>A runtime on the headless host, for tools and tests. It collects the errors that are logged.</summary>
public class HeadlessRun : IDisposable
{
    private readonly string? _scratchFolder;

    /// <param name="contentFolder">The built game's content unless given.</param>
    /// <param name="dataFolder">An empty folder that is removed afterwards, unless given.</param>
    /// <param name="seed">Decides every random number of the run.</param>
    /// <param name="moreComponents">Where components beyond the engine's and the game's are found.</param>
    public HeadlessRun(string? contentFolder = null, string? dataFolder = null, int seed = 1, params Assembly[] moreComponents)
    {
        dataFolder ??= _scratchFolder = Directory.CreateTempSubdirectory("orvo-").FullName;
        Host = new HeadlessHost(contentFolder ?? Repository.Content, dataFolder, seed);
        Runtime = new Runtime(Host, [GameAssembly, .. moreComponents]);
        Log.ErrorSink = Errors.Add;
        Log.WarningSink = Warnings.Add;
        Log.InfoSink = static _ => { };
    }

    public static Assembly GameAssembly { get; } = Assembly.Load("Orvo.Game");

    public HeadlessHost Host { get; }

    public Runtime Runtime { get; }

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>The object at a path such as "Library/Desk".</summary>
    public SceneObject Find(string path) =>
        Scenes.FindObject(path) ?? throw new ContentException(null, $"there is no object '{path}'");

    /// <summary>The component on that object, or else the first one below it.</summary>
    public T Find<T>(string path) where T : class =>
        Find(path).GetInChildren<T>(includeInactive: true) ?? Find(path).Require<T>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / HeadlessHost.FrameSeconds));

    /// <summary>False if the condition has not come true within the time.</summary>
    public bool StepUntil(Func<bool> condition, double seconds)
    {
        var deadline = Host.Seconds + seconds;
        while (!condition())
        {
            if (Host.Seconds >= deadline)
            {
                return false;
            }

            Host.Step();
        }

        return true;
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        (Log.ErrorSink, Log.WarningSink, Log.InfoSink) = (null, null, null);
        if (_scratchFolder != null && Directory.Exists(_scratchFolder))
        {
            Directory.Delete(_scratchFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }
}
