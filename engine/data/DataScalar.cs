namespace Orvo.Engine;

/// <summary>A single value, kept as text. The text is null where YAML has nothing.</summary>
public sealed class DataScalar(string? text, string file, int line) : DataNode(file, line)
{
    /// <summary>A value that messages place where <paramref name="at"/> was written.</summary>
    public DataScalar(string? text, DataNode at)
        : this(text, at.File, at.Line)
    {
    }

    public string? Text => text;
}
