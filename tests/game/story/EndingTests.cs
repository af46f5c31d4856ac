/*
 * Plays the three endings from the roof hatch through video, credits and epilogue to the main
 * menu. The quests cleared beforehand decide which video, credits music and achievements are
 * expected. ReadUntil carries the game through the spoken parts, and the stages between are
 * awaited with their own time limits.
 */
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

public sealed class EndingTests
{
    [Theory]
    [InlineData("Q_3490", "Ending_Normal", "Music_Credits", "23")]
    [InlineData("Q_3490 Q_3492 Q_3042 Q_Police_Wound", "Ending_Good", "Music_CreditsTrue", "24")]
    [InlineData("Q_3490 Q_3492 Q_3042", "Ending_GoodPlus", "Music_CreditsTrue", "24 25")]
    public void FromTheRoofEachEndingLeadsThroughTheCreditsToTheMenu(
        string quests, string video, string music, string achievements)
    {
        using var game = TestGame.In(EScene.Gym, quests.Split(' '));
        var scenes = SceneSettingManager.Instance;
        // The search runs over the joined quest text, so Q_Police_Wound matches. The maximum
        // health is set by hand to agree with the wound.
        game.Vitals.MaxHP = quests.Contains("Wound") ? 4 : 5;

        ReadUntil(game.PlaceAt("Roof/Hatch"), () => game.UI.VideoUI.IsPlaying);
        var clip = game.Find<VideoPlayer>("VideoUI/VideoPlayer").Clip!;
        Assert.Equal(video, clip.Name);
        // A subtitle ending at or after the clip's end would be cut off with it.
        Assert.All(
            DatabaseManager.Instance.GetVideoDataList(video), row => Assert.True(VideoUI.ToSeconds(row.EndTime) < clip.Length));

        game.WaitUntil(() => scenes is { CurrentScene: EScene.Credit, IsSceneMoving: false }, "the credits", clip.Length + 10)
            .Wait(5);
        var source = game.Find<AudioSource>("Credits");
        Assert.Equal((music, true, false), (source.Clip?.Name, source.IsPlaying, game.UI.MainUI.Owner.ActiveSelf));

        game.WaitUntil(() => game.UI.CurrentUI is CutsceneUI, "the epilogue", 90);
        // The credits music has to be silent once the epilogue starts.
        Assert.False(source.IsPlaying);
        ReadUntil(game, () => scenes is { CurrentScene: EScene.MainMenu, IsSceneMoving: false });
        // Tries 23, 24 and 25 in rising order, so an achievement earned wrongly shows up as well
        // as one that is missing.
        var earned = Enumerable.Range(23, 3).Where(number => SaveManager.Instance.IsAchievementClear($"Achievement_{number}"));
        Assert.Equal(achievements, string.Join(' ', earned));
    }

    private static void ReadUntil(GameRun game, Func<bool> isOver)
    {
        for (var beat = 0; !isOver(); beat++)
        {
            // At 0.3 seconds a beat, 300 beats allow at least 90 seconds before the test gives up.
            Assert.True(beat < 300, "The telling does not end.");
            // The key is pressed for dialogue and cutscenes alone, so a playing video gets no
            // input from here.
            if (game.UI.CurrentUI is DialogueUI or CutsceneUI)
            {
                game.Press(Key.E);
            }

            game.Wait(0.3);
        }
    }
}
