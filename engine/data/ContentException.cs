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
        var nearest = names.MinBy(candidate => Distance(name, candidate));
        return nearest == null ? ""
            : Distance(name, nearest) <= Math.Max(2, name.Length / 3) ? $"; did you mean '{nearest}'?"
            : names.Count <= 30 ? $"; there are: {string.Join(", ", names)}"
            : "";
    }

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var replace = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(replace, Math.Min(row[j], row[j - 1]) + 1);
            }
        }

        return row[^1];
    }
}
