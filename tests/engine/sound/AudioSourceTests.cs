/*
 * Plays a one-second clip of constant level through an AudioSource and reads the mixer's output as
 * numbers. The constructor gives the run a fresh Mixer and the source its clip. Hear then steps
 * the scene and mixes one frame of sound by turns, so the scene clock and the sound advance
 * together. Because the level is steady, any seam, fade or pan shows as a change in value.
 */
namespace Orvo.Tests;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>One second of a steady half level, so that what comes out of the mixer is easy to read.</summary>
    private readonly AudioClip _clip =
        new(new AssetEntry("level", WaveHeader.Encode(8000, Enumerable.Repeat(.5f, 8000).ToArray())));

    private readonly TestRun _run = TestRun.With("""
        - { name: Ears, AudioListener: {} }
        - { name: Speaker, AudioSource: {} }
        """);

    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        _run.Runtime.Mixer = new Mixer();
        _source = _run.Find<AudioSource>("Speaker");
        _source.Clip = _clip;
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 1, 0)]
    [InlineData(false, 2, 0)]
    [InlineData(true, 1, .5f)]
    public void AClipEndsOnTheUnscaledClockWithOrWithoutADevice(bool hasDevice, float pitch, float from)
    {
        _run.Runtime.Mixer = hasDevice ? new Mixer() : null;
        Time.Scale = 0;
        _source.Pitch = pitch;
        _source.Play(from);
        Assert.Equal(from, _source.Position);
        // Stops a tenth of a second of clip before the end, and the next step goes as far past it.
        // At pitch 2 that is 0.45 s, then 0.55 s in all.
        _run.StepSeconds((.9 - from) / pitch);
        Assert.True(_source.IsPlaying);
        _run.StepSeconds(.2 / pitch);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ALoopNeverDipsAndPlaysOutWhenItIsNoLongerOne()
    {
        _source.Loop = true;
        _source.Play();
        Assert.All(Hear(2.5), frame => Assert.Equal(.5f, frame.X, .001f));
        _source.Loop = false;
        // The loop is let go at 2.5 s, halfway through its third pass. That pass still sounds at
        // 2.9 s and is over by 3.1 s.
        Assert.Equal(.5f, Hear(.4)[^1].X, .001f);
        Assert.Equal(0, Hear(.2)[^1].X);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void DeactivatingStopsTheClipAndTheOneShotsWithoutAClick()
    {
        _source.Volume = .5f;
        _source.Play();
        _source.PlayOneShot(_clip);
        var before = Hear(.1)[^1];
        _source.Owner.SetActive(false);
        // A one-shot asked of an inactive source must stay silent; the clip lasts a second, so it
        // would still be heard at the end of `after`.
        _source.PlayOneShot(_clip);
        var after = Hear(.1);
        // Clip and one-shot each give 0.25 at half volume, so together they make 0.5.
        Assert.Equal(.5f, before.X, .001f);
        Assert.Equal(before.X, after[0].X, .01f);
        Assert.Equal(Vector2.Zero, after[^1]);
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// The source sits at a depth of 300 yet is at full level at x 0, so depth takes no part. At
    /// half the range the nearer ear gets half the level and the farther an eighth; past the range
    /// both get nothing.
    /// </summary>
    [Theory]
    [InlineData(0, .5, .5)]
    [InlineData(500, .0625, .25)]
    [InlineData(-500, .25, .0625)]
    [InlineData(1200, 0, 0)]
    public void ASourceWithARangeFadesAndPansWithItsPlace(float x, float left, float right)
    {
        _source.Range = 1000;
        _source.Owner.Position = new Vector3(x, 0, 300);
        _source.Play();
        Assert.True(Vector2.Distance(new Vector2(left, right), Hear(.1)[^1]) < .001f);
    }

    [Fact]
    public void APileOfSoundsStaysWithinRangeAndTheLevelRecovers()
    {
        Enumerable.Range(0, 100).ToList().ForEach(_ => _source.PlayOneShot(_clip));
        // A hundred clips at 0.5 would add up to 50, so the mixer has to hold the sum down without
        // making it faint.
        Assert.InRange(Hear(1).Max(frame => frame.X), .7f, 1);
        Hear(2);
        _source.Play();
        Assert.Equal(.5f, Hear(.5)[^1].X, .01f);
    }

    /// <summary>
    /// Needs a mixer in the run. It returns whole buffers of a sixtieth of a second, one vector for
    /// each left and right pair, so it may run slightly past the time asked.
    /// </summary>
    private List<Vector2> Hear(double seconds)
    {
        var heard = new List<Vector2>();
        var buffer = new float[Mixer.SampleRate / 60 * Mixer.Channels];
        while (heard.Count < seconds * Mixer.SampleRate)
        {
            _run.Step();
            _run.Runtime.Mixer!.Mix(buffer);
            heard.AddRange(buffer.Chunk(2).Select(frame => new Vector2(frame)));
        }

        return heard;
    }
}
