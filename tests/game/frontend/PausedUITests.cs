/*
 * Exercises the one panel that serves as both pause menu and death screen, in a test room entered
 * directly. Setting CurrentHP to 0 brings up the death form, while Escape brings up the pause
 * form. The tests follow its sub-screens and watch Time.Scale, which has to be 0 while paused and
 * 1 again after leaving.
 */
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

public sealed class PausedUITests
{
    [Fact]
    public void DeathIgnoresKeysAtFirstAndThenLeadsBackToTheLastSave()
    {
        using var game = TestGame.In(EScene.Test);
        var (paused, slots) = (game.UI.PausedUI, game.UI.SaveLoadUI);
        // The save has to exist before she dies, as the death screen leads to loading and an empty
        // slot is refused.
        game.SaveInFirstSlot();
        game.Vitals.CurrentHP = 0;

        // E comes too early and is ignored, and Escape does not close the death screen even once
        // it takes input.
        game.WaitUntil(() => paused.IsCurrentUI, "the death screen").Wait(1).Press(Key.E).Settle(paused).Press(Key.Escape);
        Assert.True(paused.IsControllable);
        Assert.EndsWith("death/school", game.Find("BackgroundDeadImage").Require<Image>().Sprite!.Name);

        game.Press(Key.E).Settle(slots).Press(Key.Down, Key.E);
        Assert.True(slots.IsControllable, "an empty slot is refused");

        game.Press(Key.Up, Key.E).WaitForSceneMove();
        Assert.Equal(StateManager.DefaultMaxHP, game.Vitals.CurrentHP);
        Assert.Equal(1, Time.Scale);

        game.Press(Key.Escape).Settle(paused).Press(Key.Escape).WaitFor(game.UI.MainUI);
    }

    /// <summary>The title is chalked below the board's clip, however long it runs in any language.</summary>
    [Fact]
    public void TheTitleNeverRunsUnderTheClip()
    {
        using var game = TestGame.In(EScene.Test);
        var paused = game.UI.PausedUI;
        game.Vitals.CurrentHP = 0;
        game.WaitUntil(() => paused.IsCurrentUI, "the death screen");
        var title = game.Find<Text>("PausedUI/Content/TitleText");
        var clip = paused.Owner.GetAllInChildren<Image>(includeInactive: true).Single(image => image.Sprite?.Name.EndsWith("clip") == true);
        var clipBottom = clip.Rect.ScreenPointAt(new(0.5f, 0)).Y;
        var overlaps = new List<string>();
        foreach (var language in ApplicationManager.Instance.PlayableLanguageList)
        {
            game.Speak(language);
            foreach (var id in new[] { OrvoDefine.SystemTextID.Dead, OrvoDefine.SystemTextID.Paused })
            {
                title.Value = SystemText.Of(id);
                Widgets.RebuildLayout();
                // The sign tells which way screen Y grows towards the title's top, so the test
                // below works for either direction.
                var up = Math.Sign(title.Rect.ScreenPointAt(new(0, 1)).Y - title.Rect.ScreenPointAt(new(0, 0)).Y);
                // The text's height as a fraction of its box, measured from the bottom edge: 90
                // high in a box of 60 gives 1.5, half a box above the top.
                var inkTop = title.Rect.ScreenPointAt(new(0, title.PreferredSize.Y / title.Rect.Height)).Y;
                if ((inkTop - clipBottom) * up > 0)
                {
                    overlaps.Add($"{language}: {title.Value}");
                }
            }
        }

        Assert.True(overlaps.Count == 0, string.Join('\n', overlaps));
    }

    [Fact]
    public void TimeStandsStillThroughEverySubScreenUntilTheMainMenu()
    {
        using var game = TestGame.In(EScene.Test);
        var paused = game.UI.PausedUI;
        game.UI.TutorialHistoryUI.TutorialHistoryDictionary[OrvoDefine.TutorialID.HidingTutorialID] = true;
        game.Press(Key.Escape).Settle(paused);
        foreach (var screen in new BaseUI[] { game.UI.SaveLoadUI, game.UI.TutorialHistoryUI, game.UI.OptionUI })
        {
            // The focus stays where it was when a sub-screen closes, so one Down per round steps
            // on to the next entry, and the Down after the loop reaches the main menu entry.
            game.Press(Key.Down, Key.E).Settle(screen).Press(Key.Q).Settle(paused);
            Assert.Equal(0, Time.Scale);
        }

        // Main is null until the new scene is there, so it has to be awaited before its panel is
        // read.
        game.Press(Key.Down, Key.E).Answer(Key.E).WaitUntil(() => Menus.Main != null, "the main menu");
        game.WaitFor(Menus.Main.MainMenuSelectUI);
        Assert.Equal(1, Time.Scale);
    }
}
