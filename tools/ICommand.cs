namespace Orvo.Tools;

/// <summary>A verb of ./tool.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>Its arguments, then what it does.</summary>
    string Usage { get; }

    /// <summary>What is wrong with these words for this command, if anything, in one line.</summary>
    string? Refusal(IReadOnlyList<string> words) => Arguments.Refusal(Usage, words);

    /// <summary>Gives the exit code.</summary>
    int Run(Arguments arguments);
}
