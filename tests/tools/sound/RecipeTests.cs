/*
 * Tests how written sound recipes become samples, mostly by baking a few lines of YAML and
 * measuring the result. Bake parses the text under the name "test", which is why reported mistakes
 * begin with "test:" and a line, and returns each clip's samples by name. Pitch, loudness and loop
 * seams are then checked by arithmetic on those samples. The last two tests leave Bake aside and
 * look at wave file conversion and at the shipped clips.
 */
namespace Orvo.Tests;

public sealed class RecipeTests
{
    [Theory]
    [InlineData("A:\n  - noise 1\n  - sine 1 200 | revreb 1 1", "test:3:", "did you mean 'reverb'")]
    [InlineData("knock: noise 1\nA: knokc 200", "test:2:", "did you mean 'knock'")]
    [InlineData("A: sine 1", "test:1:", "write it as 'sine seconds pitch'")]
    [InlineData("A: sine 1 200>H4", "test:1:", "'H4' is not a number or a note")]
    [InlineData("A: sine 1 200>0", "test:1:", "above zero")]
    [InlineData("A: noise 1 | shape 0", "test:1:", "makes no sound")]
    [InlineData("A: b\nb: b", "test:2:", "playing itself")]
    [InlineData("A:\n  play: noise 1\n  level: luod", "test:3:", "did you mean 'loud'")]
    [InlineData("A:\n  play: noise 1\n  lop: 2", "test:3:", "did you mean 'loop'")]
    public void AMistakeIsReportedAtItsLine(string yaml, string place, string problem)
    {
        var message = Assert.Throws<ContentException>(() => Bake(yaml)).Message;
        Assert.StartsWith(place, message);
        Assert.Contains(problem, message);
    }

    /// <summary>
    /// At tempo 120 a beat lasts .5 s. In the third case A4 takes one beat and the rest two, so C#4
    /// starts at 1.5 s, and +12 lifts its 277 Hz an octave to 554. In the last, x2 stretches C4
    /// from two beats to four, so E4 starts at 2 s.
    /// </summary>
    [Theory]
    [InlineData("A4", 0, 440)]
    [InlineData("A4 Bb3", .5, 233)]
    [InlineData("A4 -:2 +12 C#4", 1.5, 554)]
    [InlineData("x2 &tune", 2, 330)]
    public void NotesSoundAtTheirTimeAndPitch(string notes, float start, int pitch)
    {
        var yaml = $"phrases:\n  tune: C4:2 / E4\nflute: sine t f\nA:\n  tempo: 120\n  play: notes flute {notes}";
        // The window runs from .05 to .45 s into the note, inside its .5 s beat, so no
        // neighbouring note is counted.
        var heard = Bake(yaml)["A"].AsSpan(Signal.Samples(start + .05f), Signal.Samples(.4f)).ToArray();
        // A sine rises through zero once a cycle: 440 Hz gives 176 crossings in .4 s. One crossing
        // more or less shifts the result by 2.5 Hz, which the tolerance of 4 allows.
        var cycles = heard.Zip(heard.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(cycles / .4f, pitch - 4, pitch + 4);
    }

    [Fact]
    public void ALoopHasItsExactLengthAndCarriesItsTailOverTheSeam()
    {
        // Two beats at 120 make one second. The sine starts at .7 and lasts .6, so its last .3 s
        // must wrap round to the start, where it is still at full level until its fade begins at
        // .2.
        var loop = Bake("A: { tempo: 120, loop: 2b, play: sine .6 203 | fade .1 .1 | at .7 }")["A"];
        Assert.Equal(Signal.Rate, loop.Length);
        Assert.True(loop[..200].Max() > loop.Max() * .9f);
        Assert.True(MathF.Abs(loop[0] - loop[^1]) < loop.Max() * .05f);
    }

    [Theory]
    [InlineData("sine 1 500 | gain -40")]
    [InlineData("[noise 1 | gain 30, saw 1 300]")]
    public void SoundsOfOneLevelAreEquallyLoudHoweverTheyWereMade(string play)
    {
        var samples = Bake($"A: {{ level: -20, play: {play} }}")["A"][..Signal.Samples(.9f)];
        // Ten times the logarithm of the mean square is the level in decibels: -20 means a mean
        // square of .01, whatever gain the recipe applied.
        Assert.InRange(10 * Math.Log10(samples.Average(sample => sample * sample)), -21, -19);
    }

    [Fact]
    public void VariantsDifferFromEachOtherButNotBetweenBuildsAndInstrumentsAreNotShipped()
    {
        const string Steps = "grit: noise .1\nStep: { variants: 2, play: grit }";
        var clips = Bake(Steps);
        Assert.Equal(["Step_1", "Step_2"], clips.Keys);
        Assert.NotEqual(clips["Step_1"], clips["Step_2"]);
        Assert.Equal(clips["Step_2"], Bake(Steps)["Step_2"]);
    }

    [Fact]
    public void ARecordedWaveWithExtraChunksIsTakenInAndAnythingElseIsRefused()
    {
        var plain = WaveHeader.Encode(44100, [.5f, -.25f], [0, 1]);
        // A chunk of odd length is followed by a padding byte, so the three data bytes 1, 2, 3
        // need the extra 0 before the next chunk.
        byte[] tagged = [.. plain[..36], .. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0, .. plain[36..]];
        Assert.Equal(plain, WaveFile.Convert(tagged, "a.wav"));
        Assert.StartsWith("a.wav:1:", Assert.Throws<ContentException>(() => WaveFile.Convert(plain[..30], "a.wav")).Message);
    }

    [Fact]
    public void NoShippedSoundClipsOrClicksWhereItsEndMeetsItsStart()
    {
        using var run = new TestRun();
        // Assert.All passes on an empty list, so this keeps the test from succeeding without a
        // clip.
        Assert.NotEmpty(Content.Names<AudioClip>());
        Assert.All(Content.Names<AudioClip>(), name =>
        {
            var clip = Content.Load<AudioClip>(name)!;
            var samples = AudioClip.SamplesOf(clip.Wave);
            Assert.False(samples.ContainsAnyExceptInRange((short)-30000, (short)30000), "it clips");

            var stride = clip.Header.Channels;
            // Samples of the channels alternate, so a frame is stride samples long. The last 200
            // frames are joined to the first 200, which needs clips of at least 200 frames.
            short[] seam = [.. samples[^(200 * stride)..], .. samples[..(200 * stride)]];
            var jumps = Enumerable.Range(0, 399).Select(i => Math.Abs(seam[(i + 1) * stride] - seam[i * stride])).ToList();
            // Step 199 leads from the clip's last frame to its first. It may be twice the largest
            // other step, and the 8 leaves room in near silence.
            Assert.True(jumps[199] <= 2 * jumps.Where((_, i) => i != 199).Max() + 8, "it clicks");
            clip.Release();
        });
    }

    /// <summary>
    /// Dividing by 32767 brings 16-bit samples to about -1 to 1, the scale on which the tests
    /// measure levels.
    /// </summary>
    private static Dictionary<string, float[]> Bake(string yaml) => new RecipeBook(Yaml.Parse(yaml, "test"), name => name).Bake()
        .ToDictionary(clip => clip.Name, clip => AudioClip.SamplesOf(clip.Wave).ToArray().Select(n => n / 32767f).ToArray());
}
