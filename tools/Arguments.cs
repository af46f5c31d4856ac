using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvo.Tools;

public sealed class UsageException(string message) : Exception(message);

/// <summary>A command line: plain words first, then "--name value" options and "--name" flags.</summary>
public sealed class Arguments(string[] words)
{
    public IReadOnlyList<string> Words { get; } = [.. words.TakeWhile(word => !IsOption(word))];

    public string Word(int index, string what) =>
        Words.ElementAtOrDefault(index) ?? throw new UsageException($"{what} is missing");

    public bool Flag(string name) => words.Contains($"--{name}");

    public string? Option(string name) => Options(name).LastOrDefault();

    /// <summary>Every value of an option that may be repeated.</summary>
    public IEnumerable<string> Options(string name) => words.Index().Where(word => word.Item == $"--{name}").Select(word =>
        words.ElementAtOrDefault(word.Index + 1) is { } value && !IsOption(value)
            ? value
            : throw new UsageException($"--{name} needs a value"));

    public T Number<T>(string name, T fallback) where T : INumber<T> => Option(name) switch
    {
        null => fallback,
        var text => T.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new UsageException($"--{name} takes a number"),
    };

    public T Choice<T>(string name, T fallback) where T : struct, Enum => Option(name) switch
    {
        null => fallback,
        var text => Enum.TryParse<T>(text, ignoreCase: true, out var choice)
            ? choice
            : throw new UsageException($"--{name} is one of {string.Join(", ", Enum.GetNames<T>())}"),
    };

    /// <summary>What is wrong with the first option that a command's usage does not name, if there is one.</summary>
    public static string? UnknownOption(string usage, IEnumerable<string> words)
    {
        // The usage is the one list of what a command takes, so an option that it does not name is a slip.
        var known = Regex.Matches(usage, "--[a-z][a-z-]*").Select(match => match.Value).ToHashSet();
        return words.FirstOrDefault(word => IsOption(word) && !known.Contains(word)) is { } unknown
            ? $"has no option {unknown}{ContentException.Suggest(unknown, known)}"
            : null;
    }

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);
}
