namespace Orvo.Engine;

/// <summary>A type with its own way of being written in content.</summary>
public interface IFromData<out TSelf>
{
    static abstract TSelf FromData(DataNode node);
}
