namespace Orvo.Game;

/// <summary>Cuts a line into what is shown after each typed character.</summary>
public static class Typewriter
{
    public const string EndTagFormat = "</{0}>";

    /// <summary>Tags take no step, and every step closes those that are open. A tag that is never closed is plain text.</summary>
    public static IEnumerable<string> Steps(string line)
    {
        List<string> closers = [];
        for (var at = 0; at < line.Length; at++)
        {
            var end = line[at] == '<' ? line.IndexOf('>', at) : -1;
            if (end >= 0 && (closers.Remove(line[at..(end + 1)]) || Open(line, at, end, closers)))
            {
                at = end;
            }
            else if (!char.IsHighSurrogate(line[at]))
            {
                yield return line[..(at + 1)] + string.Concat(closers);
            }
        }
    }

    private static bool Open(string line, int start, int end, List<string> closers)
    {
        var inside = line[(start + 1)..end];
        var equals = inside.LastIndexOf('=');
        var closer = string.Format(EndTagFormat, equals < 0 ? inside : inside[..equals]);
        var opens = (equals >= 0 || !inside.Contains('/')) && line.IndexOf(closer, start, StringComparison.Ordinal) >= 0;
        if (opens)
        {
            closers.Insert(0, closer);
        }

        return opens;
    }
}
