/*
 * Changes settings on the option screen by key and click, then checks that they outlive the run or
 * reach the screen behind. For the first, two or more games are started one after another on the
 * same temporary folder, each disposed before the next begins, so a value can only come back by
 * way of the disk.
 */
using Orvo.Game;
using static Orvo.Game.OrvoDefine;

namespace Orvo.Tests;

public sealed class OptionUITests
{
    [Fact]
    public void EveryOptionIsKeptForTheNextRun()
    {
        using var folder = new TempFolder();
        ApplicationManager.ELanguage language;
        using (var game = new TestGame(folder.Path))
        {
            game.Boot().ToMainMenu().Open("OptionButton", game.UI.OptionUI);
            language = ApplicationManager.Instance.PlayableLanguageList[^1];
            // Two Downs reach the music row, where Right at full volume does nothing and Left
            // gives 0.9; two Lefts on the next row give 0.8. The click then sets the movie slider
            // near its middle, hence the tolerance on 0.5 below. Left on the language row wraps
            // from the first language to the last.
            game.Press(Key.Down, Key.Down, Key.Right, Key.Left, Key.Down, Key.Left, Key.Left, Key.Down);
            game.Click("MovieSlider/Slider");
            game.Press(Key.Down, Key.Left, Key.Down, Key.Right, Key.Down, Key.Right, Key.Down, Key.E);
            game.WaitFor(Menus.Main.MainMenuSelectUI);
        }

        using var again = new TestGame(folder.Path);
        again.Boot();
        var audio = AudioManager.Instance;
        Assert.Equal((0.9f, 0.8f, 0.6f), (audio.VolumeBGM, audio.VolumeSFX, ApplicationManager.Instance.Gamma));
        Assert.Equal(0.5f, audio.VolumeMovie, 0.01f);
        Assert.Equal(language, ApplicationManager.Instance.Language);
        Assert.True(InputManager.Instance.IsChangingGamePadConfirm);
    }

    [Fact]
    public void WindowModeGoesBothWaysAndIsKeptForTheNextRun()
    {
        using var folder = new TempFolder();

        // Each start finds the mode that the last one left.
        foreach (var isFullScreenAtStart in new[] { false, true })
        {
            using var game = new TestGame(folder.Path);
            game.Boot().ToMainMenu().Open("OptionButton", game.UI.OptionUI);
            AssertWindowRows(game, isFullScreenAtStart);
            // Right toggles the mode in either direction: the first run goes from window to full
            // screen, the second back again, so the third start is windowed.
            game.Press(Key.Right).Settle(game.UI.OptionUI);
            AssertWindowRows(game, !isFullScreenAtStart);
            game.Press(Key.Q).WaitFor(Menus.Main.MainMenuSelectUI);
        }

        using var again = new TestGame(folder.Path);
        again.Boot().Step(2);
        Assert.False(again.Host.IsFullScreen);
    }

    [Fact]
    public void ALanguageChosenInPlayRelabelsThePauseMenuBehindTheScreen()
    {
        using var game = TestGame.In(SceneSettingManager.EScene.Test);
        game.Press(Key.Escape).Settle(game.UI.PausedUI).Press(Key.Down, Key.Down, Key.Down, Key.E).Settle(game.UI.OptionUI);
        game.Press(Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Right, Key.Q).Settle(game.UI.PausedUI);

        Assert.Equal(ApplicationManager.ELanguage.SPA, ApplicationManager.Instance.Language);
        // Rules out a label left in English, which the comparison with SystemText alone would miss
        // if the table had no translation.
        Assert.NotEqual("Paused", game.TextOf("PausedUI/Content/TitleText"));
        Assert.Equal(SystemText.Of(SystemTextID.Paused), game.TextOf("PausedUI/Content/TitleText"));
        Assert.Equal(SystemText.Of(SystemTextID.Continue), game.Find<BloodBackgroundButton>("PausedUI/Continue").Text.Value);
    }

    /// <summary>
    /// The value reads "No" at full screen and "Yes" in a window. The resolution row is active only
    /// in a window, so its text is read only then.
    /// </summary>
    private static void AssertWindowRows(TestGame game, bool isFullScreen)
    {
        Assert.Equal(isFullScreen, game.Host.IsFullScreen);
        Assert.Equal(isFullScreen ? "No" : "Yes", game.TextOf("FullScreenSelector/ValueText"));
        Assert.Equal(!isFullScreen, game.Find("ResolutionSelector").ActiveSelf);
        if (!isFullScreen)
        {
            Assert.Equal("1280 X 720", game.TextOf("ResolutionSelector/ValueText"));
        }
    }
}
