/*
 * Checks clips written as YAML, which Clip parses and packs into an asset entry for VideoClip to
 * read. The tests draw a clip at a given time, play it through a VideoPlayer, and validate it
 * against a rig.
 */
using SkiaSharp;

namespace Orvo.Tests;

public sealed class VideoTests
{
    /// <summary>
    /// Two shots of 2 seconds, so the clip ends at 4. Alpha keys count from the start of their
    /// shot: at 2.5 the second shot is 0.5 in and still blue, and at 3.8 it is 1.8 in and green.
    /// </summary>
    private const string TwoShots = """
        shots:
          - { time: 2, fade: [1, 0], layers: [{ color: "#ff0000" }] }
          - { time: 2, fade: 0, layers: [{ color: "#0000ff" }, { color: "#00ff00", alpha: { 1: 0, 1.5: 1 } }] }
        """;

    [Theory]
    [InlineData(0, 0xff000000)]
    [InlineData(1.9f, 0xffff0000)]
    [InlineData(2.5f, 0xff0000ff)]
    [InlineData(3.8f, 0xff00ff00)]
    public void ShotsFollowEachOther(float time, uint colour)
    {
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        Clip(TwoShots).Draw(canvas, time);
        Assert.Equal(new SKColor(colour), pixel.GetPixel(0, 0));
    }

    [Fact]
    public void AClipPlaysToItsEndWhileTheGameIsPaused()
    {
        using var run = TestRun.With("- { name: Screen, VideoPlayer: {} }");
        var player = run.Find<VideoPlayer>("Screen");
        (player.Clip, Time.Scale) = (Clip(TwoShots), 0);
        player.Play();
        // 3.9 and then 4.1 seconds straddle the end at 4. With Time.Scale at 0, the player gets
        // there on unscaled time.
        run.StepSeconds(3.9);
        Assert.True(player.IsPlaying);
        run.StepSeconds(0.2);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AnAnimationThatTheRigLacksIsReportedAtItsLine()
    {
        using var run = new TestRun();
        var clip = Clip("shots:\n  - layers: [{ rig: oyla, play: { 0: Walk_Dya once } }]");
        // The clip misspells the name, so 'Walk_Day' in the message has to come from the rig's own
        // animations.
        Assert.Matches("^clip:2:.*'Walk_Day'", Assert.Throws<ContentException>(clip.Check).Message);
    }

    private static VideoClip Clip(string yaml) => new(new AssetEntry("clip", DataFile.Write(Yaml.Parse(yaml, "clip"))));
}
