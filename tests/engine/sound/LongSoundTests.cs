namespace Orvo.Tests;

/// <summary>
/// Long sounds play from a stream that a reader thread keeps ahead of the mixer. At a pitch that matches the file's rate to
/// the mixer's, every frame heard must be the file's own frame, so that a seam, a seek or an end that slips by one shows.
/// </summary>
public sealed class LongSoundTests : IDisposable
{
    private const int Rate = 8000;
    private const int Frames = 28_000;
    private const float Exact = Mixer.SampleRate / (float)Rate;
    private const int Chunk = 800;

    /// <summary>3.5 seconds, long enough to be streamed, of frames that each differ and none of them silent.</summary>
    private static readonly byte[] s_wave = WaveHeader.Encode(
        Rate,
        [.. Enumerable.Range(0, Frames).Select(frame => (1000 + (frame * 37 % 20000)) / 32767f)],
        [.. Enumerable.Range(0, Frames).Select(frame => -(1000 + (frame * 53 % 20000)) / 32767f)]);

    private static readonly Vector2[] s_file = [.. AudioClip.SamplesOf(s_wave).ToArray().Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    private readonly List<string> _errors = [];

    public LongSoundTests() => Log.ErrorSink = _errors.Add;

    public void Dispose() => Log.ErrorSink = null;

    [Theory]
    [InlineData(0, true, int.MaxValue, 70_000)] // two and a half passes, round the reader's ring more than twice
    [InlineData(3.4, true, int.MaxValue, 2400)] // across the seam of a loop
    [InlineData(3, false, 0, 6000)] // to the end, then silence
    [InlineData(3, true, 2400, 6000)] // the loop let go after the reader has gone on past the seam
    public void EveryFrameHeardIsTheFilesOwnAcrossSeamsSeeksAndTheEnd(double from, bool loop, int loopUntil, int frames)
    {
        var clip = new AudioClip(new AssetEntry("long", s_wave));
        Assert.True(clip.IsStreamed);
        var voice = Voice(clip, loop, (float)from);
        List<Vector2> heard = [];
        while (heard.Count < frames)
        {
            voice.Loop &= heard.Count < loopUntil;
            heard.AddRange(Hear(voice, Math.Min(Chunk, frames - heard.Count)));
        }

        // It stops at the end of the pass in which the loop was let go.
        var start = (long)Math.Round(from * Rate);
        var stop = !loop ? Frames : loopUntil == int.MaxValue ? long.MaxValue : Math.Max(Frames, (start + loopUntil + Frames - 1) / Frames * Frames);
        var expected = Enumerable.Range(0, frames).Select(k => start + k < stop ? s_file[(start + k) % Frames] : Vector2.Zero);
        Assert.Equal(expected, heard);
        Assert.Equal(stop < start + frames, voice.IsFinished);
        Assert.Empty(_errors);
    }

    [Fact]
    public void AVoiceThatOutrunsItsReaderWaitsAndSkipsNothing()
    {
        var voice = Voice(new AudioClip(new AssetEntry("long", s_wave)), loop: true);
        List<Vector2> heard = [];
        for (var chunk = 0; chunk < 90; chunk++)
        {
            heard.AddRange(Hear(voice, Chunk, waitForReader: false));
        }

        var played = heard.Where(frame => frame != Vector2.Zero).ToList();
        Assert.NotEmpty(played);
        Assert.Equal(Enumerable.Range(0, played.Count).Select(k => s_file[k % Frames]), played);
    }

    [Fact]
    public void ASoundPlaysOnFromItsPackageAcrossSeamsAfterItsClipIsReleasedAndThePackageUnloaded()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["audioclips"], HostileZip.Of([("sounds/long", s_wave)]));
        var package = new Package(folder["audioclips"]);
        var voice = Voice(package.Load<AudioClip>("long")!, loop: true, from: 3);
        var heard = Hear(voice, 8000);
        package.Unload(releaseAssets: true);
        heard.AddRange(Hear(voice, Frames + 8000));
        Assert.Equal(Enumerable.Range(0, heard.Count).Select(k => s_file[(24_000 + k) % Frames]), heard);
        Assert.Empty(_errors);
    }

    public static TheoryData<string, int> Damaged => new()
    {
        { "no header", 0 },
        { "a stranger's header", 0 },
        { "long, cut short", 16_000 },
        { "short, cut short", 4000 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedSoundPlaysWhatItHasThenSilenceAndSaysSoOnce(string damage, int whole)
    {
        var wave = damage switch
        {
            "no header" => s_wave[..30],
            "a stranger's header" => [.. "RIFX"u8, .. s_wave[4..]],
            "long, cut short" => s_wave[..(WaveHeader.Size + (whole * 4) + 3)],
            _ => [.. WaveHeader.Encode(Rate, new float[Rate * 2], new float[Rate * 2])[..WaveHeader.Size], .. s_wave[WaveHeader.Size..][..(whole * 4)]],
        };
        var clip = new AudioClip(new AssetEntry("damaged", wave));
        var voice = Voice(clip, loop: true);
        var heard = Hear(voice, 20_000);
        Assert.Equal(s_file.Take(whole).Concat(Enumerable.Repeat(Vector2.Zero, 20_000 - whole)), heard);
        Assert.True(voice.IsFinished);
        Assert.Single(_errors);
        Assert.Contains("damaged", _errors[0], StringComparison.Ordinal);
    }

    private static MixerVoice Voice(AudioClip clip, bool loop, float from = 0) =>
        new(clip, 1, loop, from) { Gain = Vector2.One, Pitch = Exact };

    /// <summary>In the mixer's chunks, as samples of the file: waiting for the reader between them, as a real device does.</summary>
    private static List<Vector2> Hear(MixerVoice voice, int frames, bool waitForReader = true)
    {
        List<Vector2> heard = [];
        var chunk = new Vector2[Chunk];
        while (heard.Count < frames)
        {
            Assert.True(!waitForReader || SpinWait.SpinUntil(() => voice.IsReadAhead, 5000), "The reader never caught up.");
            Array.Clear(chunk);
            voice.AddTo(chunk, 1);
            heard.AddRange(chunk.Take(Math.Min(Chunk, frames - heard.Count)).Select(frame => Vector2.Round(frame * short.MaxValue)));
        }

        return heard;
    }
}
