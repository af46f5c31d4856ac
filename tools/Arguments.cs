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

    /// <summary>
    /// What is wrong with a command line, measured against the command's usage, which is the one list of what it takes: an option
    /// that it does not name, a word that it takes no room for, or a word after the options, where it would be lost.
    /// </summary>
    public static string? Refusal(string usage, IReadOnlyList<string> words)
    {
        var options = Regex.Matches(usage, @"\[(--[a-z][a-z-]*)( [^\]]+)?\]")
            .GroupBy(match => match.Groups[1].Value)
            .ToDictionary(group => group.Key, group => group.Any(match => match.Groups[2].Success));
        var (most, taken, afterOptions) = (MostWords(usage), 0, false);
        for (var i = 0; i < words.Count; i++)
        {
            var word = words[i];
            if (IsOption(word))
            {
                if (!options.TryGetValue(word, out var takesValue))
                {
                    return $"has no option {word}{ContentException.Suggest(word, options.Keys)}";
                }

                afterOptions = true;
                i += takesValue && words.ElementAtOrDefault(i + 1) is { } value && !IsOption(value) ? 1 : 0;
            }
            else if (word is ['-', not ('.' or >= '0' and <= '9'), ..])
            {
                return $"has no option {word}{ContentException.Suggest("-" + word, options.Keys)}";
            }
            else if (++taken > most)
            {
                return most switch
                {
                    0 => $"takes no words, and was given '{word}'",
                    1 => $"takes one word, and was given '{word}' too",
                    _ => $"takes {most} words, and was given '{word}' too",
                };
            }
            else if (afterOptions)
            {
                return $"takes '{word}' only before its options";
            }
        }

        return null;
    }

    /// <summary>The words that a usage names before " - ", less its options; any "..." among them takes as many as are given.</summary>
    private static int MostWords(string usage)
    {
        var synopsis = (" " + usage)[..Math.Max(0, (" " + usage).IndexOf(" - ", StringComparison.Ordinal))];
        var named = Regex.Matches(Regex.Replace(synopsis, @"\[--[^\]]*\]", ""), @"<[^>]*>|\[[^\]]*\]|\S+").ToList();
        return named.Exists(word => word.Value.Contains("...", StringComparison.Ordinal)) ? int.MaxValue : named.Count;
    }

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);
}
