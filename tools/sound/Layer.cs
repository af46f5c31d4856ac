/*
 * Turns a line such as "noise 1 | lp 800 | gain -6" into a signal with a gain. Steps splits the
 * line at the bars, Start makes the first signal from a built-in source or another recipe, and
 * Apply passes it through each effect in the order written. Render does this for a layer and evens
 * out its loudness, while ApplyAll runs effects alone over a signal that already exists.
 */
namespace Orvo.Tools;

/// <summary>Runs one line of a recipe: a source, then effects, joined by bars.</summary>
internal static class Layer
{
    /// <summary>
    /// The usage text is checked against the step before the function runs, so it has to agree with
    /// the argument positions that the function reads.
    /// </summary>
    private static readonly Dictionary<string, (string Usage, Func<Step, Signal> Make)> Sources = new()
    {
        ["sine"] = ("seconds pitch", Oscillators.Sine),
        ["saw"] = ("seconds pitch", Oscillators.Saw),
        ["square"] = ("seconds pitch", Oscillators.Square),
        ["fm"] = ("seconds pitch ratio depth", Oscillators.Fm),
        ["throat"] = ("seconds pitch [breath] [roughness]", Voice.Throat),
        ["noise"] = ("seconds", Noises.White),
        ["pink"] = ("seconds", Noises.Pink),
        ["ticks"] = ("seconds rate [unevenness]", Noises.Ticks),
        ["pluck"] = ("seconds pitch [brightness]", Resonators.Pluck),
        ["strike"] = ("material seconds pitch", Resonators.Strike),
        ["notes"] = ("instrument notes...", Score.Notes),
        ["scatter"] = ("seconds count recipe [pitch]", Score.Scatter),
    };

    /// <summary>
    /// 'gain' has no entry because Render handles it itself.
    /// </summary>
    private static readonly Dictionary<string, (string Usage, Func<Signal, Step, Signal> Apply)> Effects = new()
    {
        ["lp"] = ("pitch [resonance]", Filters.LowPass),
        ["hp"] = ("pitch [resonance]", Filters.HighPass),
        ["bp"] = ("pitch [resonance]", Filters.BandPass),
        ["vowel"] = ("vowels [scale]", Voice.Vowel),
        ["body"] = ("material seconds pitch", Resonators.Body),
        ["decay"] = ("[attack]", Dynamics.Decay),
        ["fade"] = ("in out", (signal, step) => signal.Fade(step.Seconds(0), step.Seconds(1))),
        ["shape"] = ("levels", Dynamics.Shape),
        ["tremolo"] = ("rate depth", Dynamics.Tremolo),
        ["drift"] = ("rate depth", Dynamics.Drift),
        ["drive"] = ("amount", Dynamics.Drive),
        ["vibrato"] = ("rate semitones", Tape.Vibrato),
        ["speed"] = ("factor", Tape.Speed),
        ["reverse"] = ("", (signal, _) => signal.Map(channel => [.. Enumerable.Reverse(channel)])),
        ["cut"] = ("seconds", (signal, step) => Tape.Cut(signal, step.Samples(0))),
        ["at"] = ("seconds...", Tape.At),
        ["repeat"] = ("count every [gain]", Tape.Repeat),
        ["pan"] = ("side", Space.Pan),
        ["wide"] = ("", Space.Widen),
        ["reverb"] = ("seconds wet [brightness]", Space.Reverb),
    };

    public static IEnumerable<string> SourceNames => Sources.Keys;

    /// <summary>
    /// Every layer is brought to one loudness before its own gain, so "gain -6" always means half of its neighbours.
    /// </summary>
    public static Placement Render(DataNode line, Take take)
    {
        var steps = Steps(line, take);
        // Sources may stop in mid-wave; fading the end keeps that click out of effects that would
        // spread it, such as a reverb.
        var signal = Start(steps[0]).Fade(0, .004f);
        float decibels = 0;
        foreach (var step in steps.Skip(1))
        {
            if (step.Verb == "gain")
            {
                step.Expect("decibels");
                // Gains are summed and left until the end, so their place in the line doesn't
                // matter: "gain -6 | drive 2" equals "drive 2 | gain -6".
                decibels += step.Number(0);
            }
            else
            {
                signal = Apply(signal, step);
            }
        }

        // A bare click has next to no loudness; judging it by its peak keeps it from towering over the rest.
        float level = MathF.Max(signal.Loudness(.1f), signal.Peak / 8);
        // Dividing by a level near zero would blow the gain up, and a level that isn't finite
        // would spoil the whole mix.
        if (!float.IsFinite(level) || level < 1e-9f)
        {
            throw new ContentException(line, "this layer makes no sound");
        }
        // The end is faded again because effects such as 'cut' can make a new hard edge.
        return new Placement(signal.Fade(0, .004f), Gain: Signal.FromDecibels(decibels) / level);
    }

    public static Signal ApplyAll(Signal signal, DataNode line, Take take) => Steps(line, take).Aggregate(signal, Apply);

    private static Step[] Steps(DataNode line, Take take) =>
        [.. line.AsString().Split('|').Select(text => new Step(line, text, take))];

    private static Signal Start(Step step)
    {
        if (Sources.TryGetValue(step.Verb, out var source))
        {
            step.Expect(source.Usage);
            return source.Make(step);
        }
        if (step.Verb == "")
        {
            throw step.Error("a layer starts with a source");
        }
        // Any other verb is taken as the name of a recipe to play, with the take's own pitch and
        // length unless the step gives them. Its usage is checked afterwards, so an error from
        // playing it is reported first.
        var played = step.Take.Play(step, step.Verb, step.Number(0, step.Take.Pitch), step.Number(1, step.Take.Seconds));
        step.Expect("[pitch] [seconds]");
        return played;
    }

    private static Signal Apply(Signal signal, Step step)
    {
        var effect = step.Choice(step.Verb, Effects);
        step.Expect(effect.Usage);
        return effect.Apply(signal, step);
    }
}
