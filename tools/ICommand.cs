namespace Orvo.Tools;

/// <summary>A verb of ./tool.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>Its arguments, then what it does.</summary>
    string Usage { get; }

    /// <summary>Gives the exit code.</summary>
    int Run(Arguments arguments);
}
