/*
 * Turns a step's words into a list of Placements and mixes them into one Signal. Both sources
 * render their sounds through Take.Play, which looks up the recipe by name; Notes walks a running
 * clock through a melody, while Scatter draws start, level and side from the take's Dice.
 */
namespace Orvo.Tools;

/// <summary>Sources that play another recipe many times: in tune and in time, or by chance.</summary>
internal static class Score
{
    /// <summary>Plays words such as <c>D4 F4:2 -:.5 D3+A3:4? +12 x2 &amp;phrase</c>.</summary>
    public static Signal Notes(Step step)
    {
        var played = new Dictionary<(float Pitch, float Seconds), Signal>();
        var parts = new List<Placement>();
        float now = 0, transposition = 1, beat = step.Take.Beat;
        foreach (string word in step.Words.Skip(1).SelectMany(word => Expand(word, step)).Where(word => word != "/"))
        {
            // The digit after the sign matters: a rest such as "-" or "-:.5" must fall through to
            // the notes.
            if (word is ['+' or '-', >= '0' and <= '9', ..])
            {
                // Semitones become a factor, +12 giving 2 and -12 giving .5, which replaces the
                // last one. The plus is trimmed because Number would split the word there and fail
                // on the empty half.
                transposition = MathF.Pow(2, step.Number(word.TrimStart('+')) / 12);
                continue;
            }
            if (word[0] == 'x')
            {
                beat = step.Take.Beat * step.Positive(step.Number(word[1..]));
                continue;
            }

            string[] chordAndBeats = word.TrimEnd('!', '?').Split(':', 2);
            // With a beat of .5 s, F4:2 lasts 1 s and a plain F4 lasts .5 s.
            float seconds = beat * (chordAndBeats is [_, var beats] ? step.Positive(step.Number(beats)) : 1);
            float force = word[^1] switch { '!' => 1.5f, '?' => .5f, _ => 1 };
            foreach (string note in chordAndBeats[0].Split('+').Where(note => note != "-"))
            {
                float pitch = step.Number(note) * transposition;
                // Equal notes share one rendered signal, which is sound only because Mix reads its
                // parts without changing them.
                if (!played.TryGetValue((pitch, seconds), out var signal))
                {
                    played[(pitch, seconds)] = signal = step.Take.Play(step, step.Words[0], pitch, seconds);
                }

                // No player is exact, in time or in touch.
                int start = Signal.Samples(now + step.Dice.Between(0, .008f));
                parts.Add(new Placement(signal, start, force * step.Dice.Between(.82f, 1)));
            }
            // Advances by the exact length, so the random delays above never add up, and once per
            // word, so a chord takes the time of one note.
            now += seconds;
        }
        return Signal.Mix(parts);
    }

    /// <summary>Each falls somewhere in its own share of the time, so they neither march nor clump.</summary>
    public static Signal Scatter(Step step)
    {
        int length = step.Samples(0), count = (int)MathF.Ceiling(step.Positive(1));
        var dice = step.Dice;
        // With a count of 4, index 2 starts between .5 and .75 of the length. Each copy is
        // rendered afresh, and a late one may ring on past the length.
        return Signal.Mix([.. Enumerable.Range(0, count).Select(index => new Placement(
            step.Take.Play(step, step.Words[2], step.Number(3, step.Take.Pitch), 1),
            Start: (int)(dice.Between(index, index + 1) / count * length),
            Gain: Signal.FromDecibels(dice.Between(-12, 0)),
            Pan: dice.Between(-.8f, .8f)))]);
    }

    private static string[] Expand(string word, Step step) =>
        word[0] == '&' ? step.Choice(word[1..], step.Take.Book.Phrases) : [word];
}
