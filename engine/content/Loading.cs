namespace Orvo.Engine;

/// <summary>Work that goes on over frames. A routine can yield it or poll it.</summary>
public interface ILoading : IWaitable
{
    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}

/// <summary>A package being opened. It is never done in the frame that asked for it.</summary>
public sealed class PackageLoading : ILoading
{
    private readonly Task<Package?> _opening;
    private readonly long _startFrame = Time.Frame;

    internal PackageLoading(Func<string, Package?> open, string path) =>
        _opening = Runtime.Current.Host.LoadsInBackground ? Task.Run(() => open(path)) : Task.FromResult(open(path));

    public bool IsDone => _opening.IsCompleted && Time.Frame > _startFrame;

    public float Progress => IsDone ? 1 : 0;

    /// <summary>None until it is done, and if the file is missing or damaged.</summary>
    public Package? Package => IsDone && _opening.IsCompletedSuccessfully ? _opening.Result : null;
}
