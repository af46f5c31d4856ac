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
        foreach (var (key, cell) in moves)
        {
            Assert.Equal(cell, _game.Press(key).Find("Cells").Require<ToggleGroup>().Current?.Name);
        }

        Assert.Equal(0, SaveManager.Instance.OutGameSaveData.MainMenuBackgroundIndex);
        _game.Press(Key.Q).WaitFor(Menus.Main.MainMenuSelectUI);
    }

    [Fact]
    public void AnOutfitIsWornOnlyOnceItIsConfirmed()
    {
        var last = ResourcesManager.GetOylaSkinAssetBundleNameList().LastOrDefault(
            name => File.Exists(ResourcesManager.GetOylaSkinsPath() + name), "");
        _game.ToMainMenu();
        Assert.Equal("", Visit(Key.Left));
        Assert.Equal(last, Visit(Key.Left, Key.E));
        Assert.Equal(last, Visit(Key.Right));
        Assert.Equal("", Visit(Key.Right, Key.E));

        string Visit(params Key[] keys)
        {
            _game.Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI).Press([.. keys, Key.Q]);
            _game.Settle(Menus.Main.MainMenuSelectUI).Wait(0.2);
            return SaveManager.Instance.OutGameSaveData.OylaSkinAssetBundleName;
        }
    }
}
