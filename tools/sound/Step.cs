/*
 * Splits a step's text into a verb and words, and turns the words into numbers, glides or table
 * entries when asked. Parsing happens anew on each call, and a range draws from the take's Dice,
 * so reading the same word twice can give two values. Bad input ends in Error, which ties the
 * message to the step's line.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvo.Tools;

/// <summary>One step of a layer, such as <c>bp 800>300 4</c>: a verb, and values read as the verb asks for them.</summary>
internal sealed partial class Step(DataNode line, string text, Take take)
{
    private const float LongestSeconds = 600;
    private readonly string[] _words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public string Verb => _words.FirstOrDefault() ?? "";
    public string[] Words => _words[1..];
    public Take Take => take;
    public Dice Dice => take.Dice;

    public ContentException Error(string problem) => new(line, $"{problem} (in '{text.Trim()}')");

    /// <summary>Checks the number of values against a usage such as "seconds pitch [brightness]".</summary>
    public void Expect(string usage)
    {
        string[] names = usage.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Names in brackets are optional: "seconds pitch [brightness]" takes two or three values.
        // A usage ending in "..." has no upper limit.
        if (Words.Length < names.Count(name => name[0] != '[') || (Words.Length > names.Length && !usage.EndsWith("...")))
        {
            throw Error($"write it as '{Verb} {usage}'");
        }
    }

    public float Number(int index, float fallback = 0) => index < Words.Length ? Number(Words[index]) : fallback;

    public float Positive(int index, float fallback = 1) => Positive(Number(index, fallback));

    public float Seconds(int index) => Number(index) is >= 0 and <= LongestSeconds and var seconds
        ? seconds
        : throw Error($"a time must be between 0 and {LongestSeconds} seconds");

    /// <summary>
    /// Even zero seconds give one sample, so that buffers of this length are not empty and dividing
    /// by it is possible.
    /// </summary>
    public int Samples(int index) => Math.Max(1, Signal.Samples(Seconds(index)));

    /// <summary>
    /// There is no fallback as in Amount, so the verb's usage must make this word required.
    /// </summary>
    public Glide Pitch(int index, int length) => Glide(Words[index], length, isPitch: true);

    public Glide Amount(int index, int length, string fallback = "0") =>
        Glide(Words.ElementAtOrDefault(index) ?? fallback, length, isPitch: false);

    public T Choice<T>(string word, IReadOnlyDictionary<string, T> choices) => choices.TryGetValue(word, out var choice)
        ? choice
        : throw Error($"unknown word '{word}'{ContentException.Suggest(word, choices.Keys)}");

    public float Positive(float value) => value > 0 ? value : throw Error($"{value} must be above zero");

    public float Number(string word)
    {
        // The order of these splits sets the precedence, loosest first: 2+3*4 is 14, and 1~2+3 is
        // a range from 1 to 5. Two ranges in a sum, 1~2+3~4, make three parts here and so reach
        // the split at the plus.
        if (word.Split('~') is [var low, var high])
        {
            return Dice.Between(Number(low), Number(high));
        }
        if (word.Split('+', 2) is [var first, var second])
        {
            return Number(first) + Number(second);
        }
        if (word.Split('*', 2) is [var value, var factor])
        {
            return Number(value) * Number(factor);
        }
        if (NoteName().Match(word) is { Success: true } note)
        {
            int accidental = note.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
            // The spaces stand for the black keys, so a letter's position is its semitone. A4 is 9
            // + 48 = 57, which gives 440 Hz; C4 is 48, nine semitones lower, about 261.6 Hz.
            int fromC0 = "C D EF G A B".IndexOf(word[0]) + accidental + 12 * (word[^1] - '0');
            return 440 * MathF.Pow(2, (fromC0 - 57) / 12f);
        }
        // A trailing b counts beats: 2b with a Beat of .5 is 1. Infinity and NaN parse as floats
        // but are refused.
        return word switch
        {
            "f" => take.Pitch,
            "t" => take.Seconds,
            [_, .., 'b'] => Number(word[..^1]) * take.Beat,
            _ when float.TryParse(word, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) => number,
            _ => throw Error($"'{word}' is not a number or a note"),
        };
    }

    private Glide Glide(string word, int length, bool isPitch)
    {
        // 800>300@.5 becomes (800, null) and (300, .5). Each point of a pitch must be above zero.
        var points = word.Split('>').Select(point => point.Split('@', 2)).Select(parts =>
            (isPitch ? Positive(Number(parts[0])) : Number(parts[0]), parts.Length > 1 ? Number(parts[1]) : (float?)null));
        return new Glide([.. points], length, isPitch);
    }

    [GeneratedRegex("^([A-G])([#b]?)[0-8]$")]
    private static partial Regex NoteName();
}
