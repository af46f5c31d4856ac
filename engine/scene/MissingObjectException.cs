namespace Orvo.Engine;

/// <summary>A reference to an object that is not there.</summary>
public sealed class MissingObjectException(DataNode? at, string path, string problem) : ContentException(at, problem)
{
    /// <summary>The path as it was written, such as "Boiler/ToHall".</summary>
    public string Path => path;
}
