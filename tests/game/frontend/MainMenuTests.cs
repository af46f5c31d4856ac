/*
 * Drives a booted game by clicks and key presses through the main menu, its picture gallery and
 * its outfit screen, and compares what is shown with what is saved. xUnit makes a new instance of
 * the class per test, so the constructor boots a fresh game and Dispose ends it. Game state is
 * reached through singletons such as SaveManager.Instance, so whatever the menu reads on entry has
 * to be set before ToMainMenu.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly TestGame _game = new();

    public MainMenuTests() => _game.Boot();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AStoredBackdropThatTheGalleryLacksFallsBackToTheFirst()
    {
        // The index has to be stored before the menu is entered, because the menu checks it there:
        // it logs the error, shows the first picture and writes 0 back.
        SaveManager.Instance.SaveMainMenuBackgroundIndex(99);
        _game.ToMainMenu().ExpectError("no picture 99");
        Assert.EndsWith("Slide_Opening_Valley", _game.Find("MainMenu/BackgroundImage").Require<Image>().Sprite!.Name);
        Assert.Equal(0, SaveManager.Instance.OutGameSaveData.MainMenuBackgroundIndex);
    }

    [Fact]
    public void TheGalleryKeepsTheCursorInItsGridAndLockedPicturesLocked()
    {
        var gallery = _game.ToMainMenu().Find("MainMenuAchievementUI").Require<MainMenuAchievementUI>();
        _game.Open("AchievementButton", gallery).Press(Key.E).WaitFor(gallery).Press(Key.Right, Key.Q).WaitFor(gallery);
        (Key Key, string? Cell)[] moves =
        [
            (Key.Left, "Cell0"), (Key.Up, "Cell0"), (Key.Down, "Cell5"), (Key.Left, "Cell5"), (Key.X, "Cell5"), (Key.E, "Cell5"),
            (Key.Down, "Cell10"), (Key.Down, "Cell15"), (Key.Down, "Cell20"), (Key.Down, null), (Key.Right, null), (Key.X, null),
            (Key.Up, "Cell24"), (Key.Up, "Cell19"), (Key.Right, "Cell19"),
        ];
        // The cells stand in rows of five: Down goes 0, 5, 10, 15, 20, and below the last row no
        // cell is current, so Current is null. Up from there lands on Cell24, not back on Cell20.
        // At a row's end the cursor stays put, as Right does on Cell19.
        foreach (var (key, cell) in moves)
        {
            Assert.Equal(cell, _game.Press(key).Find("Cells").Require<ToggleGroup>().Current?.Name);
        }

        Assert.Equal(0, SaveManager.Instance.OutGameSaveData.MainMenuBackgroundIndex);
        _game.Press(Key.Q).WaitFor(Menus.Main.MainMenuSelectUI);
    }

    [Fact]
    public void AnEarnedPictureIsLookedAtAndHungBehindTheMenu()
    {
        SaveManager.Instance.ClearAchievement("Achievement_3");
        var gallery = _game.ToMainMenu().Find("MainMenuAchievementUI").Require<MainMenuAchievementUI>();
        _game.Open("AchievementButton", gallery);
        // Achievement_3 develops Cell2, so the achievement's number is one above the cell's index.
        // Cell1 stays undeveloped and serves as the locked case below.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(cell => Picture($"Cell{cell}/Picture").EndsWith("undeveloped")));

        _game.Press(Key.Right);
        Assert.Equal((false, false, true), (_game.IsShown("EButton"), _game.IsShown("XButton"), _game.IsShown("HintText")));

        // X is ignored while the picture is zoomed, so the index is still 0 here; once Q has
        // closed the zoom, the same key stores 2.
        _game.Press(Key.Right, Key.E).WaitFor(gallery).Press(Key.X);
        Assert.True(_game.Find("Zoom").Require<UIFadeContent>().IsShowing);
        Assert.Equal(0, SaveManager.Instance.OutGameSaveData.MainMenuBackgroundIndex);

        _game.Press(Key.Q).WaitFor(gallery).Press(Key.X).Wait(2);
        Assert.Equal(2, SaveManager.Instance.OutGameSaveData.MainMenuBackgroundIndex);
        Assert.Equal(gallery.GetBackgroundSprite(2), _game.Find("MainMenu/BackgroundImage").Require<Image>().Sprite);

        _game.Press(Key.Q).Settle(Menus.Main.MainMenuSelectUI);
        Assert.Equal(1, _game.Find("MainMenuSelectUI/Menu").Require<OrvoPointerTextGroup>().SelectedIndex);

        string Picture(string path) => _game.Find(path).Require<Image>().Sprite!.Name;
    }

    [Fact]
    public void TheChosenMarkStaysWithTheChosenPage()
    {
        _game.ToMainMenu().Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI);
        Key[] keys = [Key.Right, Key.E, Key.Right, Key.Left, Key.Left];
        // E marks page 1, Right leaves it for page 2, and Left comes back to the mark. The last
        // Left reaches page 0, which shows none because the choice has moved.
        Assert.Equal([false, true, false, true, false], keys.Select(key => _game.Press(key).IsShown("SelectMarkImage")));
        _game.Press(Key.Q).Settle(Menus.Main.MainMenuSelectUI);
    }

    [Fact]
    public void AWornOutfitThatLostItsPreviewsOpensOnHerOwnClothes()
    {
        // A package that is no outfit at all stands for a damaged one.
        ResourcesManager.Instance.CurrentOylaSkinAssetBundle = Content.OpenPackage(ResourcesManager.GetOylaSkinsPath() + "tutorial");
        _game.ToMainMenu().Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI).ExpectError("lacks a preview");
        Assert.Equal(SystemText.Of(OrvoDefine.SystemTextID.DefaultOylaSkinName), _game.TextOf("SkinNameText"));

        _game.Press(Key.Q).Settle(Menus.Main.MainMenuSelectUI);
        // No E was pressed: falling back drops both the loaded package and the saved name without
        // a confirmation.
        Assert.Null(ResourcesManager.Instance.CurrentOylaSkinAssetBundle);
        Assert.Equal("", SaveManager.Instance.OutGameSaveData.OylaSkinAssetBundleName);
    }

    [Fact]
    public void AnOutfitIsWornOnlyOnceItIsConfirmed()
    {
        // Left from the first page wraps round to the last outfit, and names whose package is not
        // on disk are passed over.
        var last = ResourcesManager.GetOylaSkinAssetBundleNameList().LastOrDefault(
            name => File.Exists(ResourcesManager.GetOylaSkinsPath() + name), "");
        _game.ToMainMenu();
        Assert.Equal("", Visit(Key.Left));
        Assert.Equal(last, Visit(Key.Left, Key.E));
        // The screen opens on the outfit being worn, so Right from the last page comes round to
        // the first. Without E the stored name does not change.
        Assert.Equal(last, Visit(Key.Right));
        Assert.Equal("", Visit(Key.Right, Key.E));

        string Visit(params Key[] keys)
        {
            _game.Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI);
            Assert.True(Menus.Main.MainMenuSelectUI.Owner.ActiveSelf, "The column stays under the outfits.");
            _game.Press([.. keys, Key.Q]);
            _game.Settle(Menus.Main.MainMenuSelectUI).Wait(0.2);
            return SaveManager.Instance.OutGameSaveData.OylaSkinAssetBundleName;
        }
    }
}
