/*
 * Checks how subtitle times are read, when a subtitle is visible, and when a video may be skipped.
 * Play shows the panel and starts the same test clip each time, so a later call within one game
 * meets a clip that has already been seen.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class VideoPanelTests
{
    /// <summary>
    /// The whole part is minutes and two decimals are seconds: 1.02 is 60 + 2 = 62, and 2.3 reads
    /// as 2.30, 120 + 30 = 150. In floating point 0.58 * 100 falls just below 58, so cutting off
    /// the fraction would give 57.
    /// </summary>
    [Theory]
    [InlineData(0.07, 7)]
    [InlineData(0.58, 58)]
    [InlineData(1.02, 62)]
    [InlineData(2.3, 150)]
    public void SubtitleTimesAreMinutesAndSeconds(double written, int second) => Assert.Equal(second, VideoUI.ToSeconds(written));

    [Fact]
    public void ASubtitleShowsBetweenItsTimes()
    {
        using var game = TestGame.Booted();
        var subtitle = Play(game).Find<Text>("SubtitleText");

        // The waits add up to 0.9, 1.1, 2.9 and 3.1 seconds, so the subtitle has to appear near 1
        // and go near 3.
        foreach (var (wait, isShown) in new[] { (0.9, false), (0.2, true), (1.8, true), (0.2, false) })
        {
            game.Wait(wait);
            Assert.Equal(isShown, subtitle.Value != "");
        }
    }

    [Fact]
    public void OnlyAVideoSeenBeforeCanBeSkipped()
    {
        using var game = TestGame.Booted();
        var (video, question) = (game.UI.VideoUI, game.UI.AlarmBoxUI);
        Play(game).Press(Key.Escape);
        Assert.False(question.IsCurrentUI);
        game.WaitUntil(() => !video.IsPlaying, "the end");

        Play(game).Press(Key.Escape).WaitFor(question).Press(Key.Escape);
        Assert.Equal((false, true), (question.IsCurrentUI, video.IsPlaying));
        // The question is left unanswered here, and the end of the video has to take it away.
        game.Press(Key.Escape).WaitFor(question).WaitUntil(() => !video.IsPlaying, "the end");
        Assert.False(question.IsCurrentUI);

        Play(game).Press(Key.Escape).WaitFor(question).Press(Key.E).WaitUntil(() => !video.IsPlaying, "the skip", 1.5);
        Assert.Equal(1, game.UI.TopBlackCoverUI.CoverImageAlpha);
    }

    private static GameRun Play(GameRun game)
    {
        game.UI.VideoUI.Show();
        // Skipping is permitted on every call, so the refusal at the first showing comes from the
        // video not having been seen.
        Assert.True(game.UI.VideoUI.StartVideo("Test", canSkip: true));
        return game;
    }
}
