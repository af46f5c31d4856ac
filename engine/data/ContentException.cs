namespace Orvo.Engine;

/// <summary>A mistake in content. Its message begins with the file and line, and is all that an author is shown.</summary>
public class ContentException : Exception
{
    public ContentException(string file, int line, string problem)
        : base($"{file}:{line}: {problem}")
    {
    }

    public ContentException(DataNode? at, string problem)
        : base(at == null ? problem : $"{at.File}:{at.Line}: {problem}")
    {
    }

    /// <summary>"unknown sprite 'school/satchl'; did you mean 'school/satchel'?"</summary>
    public static ContentException Unknown(DataNode? at, string what, string name, IEnumerable<string> known) =>
        new(at, $"unknown {what} '{name}'{Suggest(name, known)}");

    /// <summary>The end of a message that offers the nearest known name, or all of them if they are few.</summary>
    public static string Suggest(string name, IEnumerable<string> known)
    {
        var names = known.Distinct().ToList();
        return Nearest(name, names) is { } nearest ? $"; did you mean '{nearest}'?"
            : names.Count is > 0 and <= 30 ? $"; there are: {string.Join(", ", names)}"
            : "";
    }

    /// <summary>The known name that a slip of the keys could have turned into this one, if there is one.</summary>
    public static string? Nearest(string name, IEnumerable<string> known) =>
        known.MinBy(candidate => Distance(name, candidate)) is { } nearest && Distance(name, nearest) <= Math.Max(2, name.Length / 3)
            ? nearest
            : null;

    /// <summary>Edits from one name to the other, where a swap of two neighbouring letters counts as one.</summary>
    internal static int Distance(string a, string b)
    {
        var (beforeLast, last, row) = (new int[b.Length + 1], new int[b.Length + 1], Enumerable.Range(0, b.Length + 1).ToArray());
        for (var i = 1; i <= a.Length; i++)
        {
            (beforeLast, last, row) = (last, row, beforeLast);
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = Same(a[i - 1], b[j - 1]) ? 0 : 1;
                row[j] = Math.Min(last[j - 1] + cost, Math.Min(last[j], row[j - 1]) + 1);
                if (i > 1 && j > 1 && Same(a[i - 1], b[j - 2]) && Same(a[i - 2], b[j - 1]))
                {
                    row[j] = Math.Min(row[j], beforeLast[j - 2] + 1);
                }
            }
        }

        return row[^1];
    }

    private static bool Same(char a, char b) => char.ToLowerInvariant(a) == char.ToLowerInvariant(b);
}
