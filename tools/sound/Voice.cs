/*
 * Builds a voice in two stages that can be used apart: Throat generates a mono buzz blended with
 * noise, and Vowel runs a signal through four bands placed by the Formants table. Glides let
 * pitch, breath, roughness and vowel change along the sound.
 */
namespace Orvo.Tools;

/// <summary>A throat to buzz and a mouth to shape it. Noise through the mouth alone is a whisper or a breath.</summary>
internal static class Voice
{
    /// <summary>
    /// Gains, sharpness and each row of Formants share one index, so a band added to one must be
    /// added to all.
    /// </summary>
    private static readonly float[] FormantGains = [1, -.8f, .45f, -.25f];
    private static readonly float[] FormantSharpness = [6, 10, 14, 14];

    private static readonly Dictionary<string, float[]> Formants = new()
    {
        ["a"] = [730, 1150, 2500, 3400],
        ["e"] = [520, 1800, 2500, 3450],
        ["i"] = [290, 2250, 2950, 3600],
        ["o"] = [480, 820, 2450, 3300],
        ["u"] = [310, 700, 2300, 3250],
        ["uh"] = [600, 1250, 2450, 3350],
    };

    public static Signal Throat(Step step)
    {
        float[] samples = new float[step.Samples(0)];
        int length = samples.Length;
        Glide pitch = step.Pitch(1, length), breath = step.Amount(2, length, ".1"), roughness = step.Amount(3, length);
        Func<int, float> waver = step.Dice.Wander(11, length), rasp = step.Dice.Wander(170, length);
        float phase = 0;
        for (int i = 0; i < length; i++)
        {
            float rough = roughness[i], shake = rasp(i);
            // A steady 320 Hz gives .01 of a pulse per sample. Roughness raises the share of the
            // fast shake from .005 to .095.
            float stride = pitch[i] * (1 + .012f * waver(i) + (.005f + .09f * rough) * shake) / Signal.Rate;
            // Wrapping at 2 keeps two pulses apart: the sine below is 1 at phase .5 and -1 at 1.5,
            // so full roughness scales them by 1.6 and .4, before the shake.
            phase = (phase + stride) % 2;

            // A strained voice drops every other pulse, which is heard as a growl an octave below.
            float pulse = Oscillators.SawAt(phase % 1, stride) * (1 + rough * (.6f * MathF.Sin(MathF.PI * phase) + .5f * shake));
            // The noise fades from 1.3 to .7 within each pulse, so the breath throbs with the
            // voice.
            samples[i] = float.Lerp(pulse, step.Dice.Signed() * (1.3f - .6f * (phase % 1)), breath[i]);
        }
        return new Signal(samples);
    }

    public static Signal Vowel(Signal signal, Step step)
    {
        float[][] vowels = [.. step.Words[0].Split('>').Select(vowel => step.Choice(vowel, Formants))];
        float scale = step.Positive(1);
        return signal.Map(channel =>
        {
            float[] spoken = new float[channel.Length];
            for (int formant = 0; formant < FormantGains.Length; formant++)
            {
                // For a>i at scale 1, the first band glides from 730 to 290. Every band filters
                // the untouched channel, and the results are summed.
                var pitch = new Glide([.. vowels.Select(vowel => (vowel[formant] * scale, (float?)null))], channel.Length, true);
                Signal.Add(Filters.Band(channel, pitch, FormantSharpness[formant]), spoken, FormantGains[formant]);
            }
            return spoken;
        });
    }
}
