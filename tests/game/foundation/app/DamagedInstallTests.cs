using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

public sealed class DamagedInstallTests : IDisposable
{
    private readonly TempFolder _install = new();
    private readonly TempFolder _data = new();

    public enum Damage
    {
        Missing,
        CutOff,
        OneWrongByte,
    }

    [Theory]
    [InlineData("Database/QuestData.json", Damage.Missing)]
    [InlineData("Database/SystemTextData_ENG.json", Damage.CutOff)]
    [InlineData("AssetBundles/art_video_logo", Damage.Missing)]
    [InlineData("AssetBundles/art_school", Damage.CutOff)]
    [InlineData("AssetBundles/spine_default", Damage.CutOff)]
    public void AFileThatTheGameNeedsEndsTheRunByNameAndLeavesTheSave(string file, Damage damage)
    {
        var save = SaveWithOutfit("");
        using var game = new GameRun(Install(file, damage), _data.Path);

        game.Launch().WaitUntil(() => game.Host.HasQuit || game.UI.CurrentUI is MainMenuSelectUI, "the menu");
        if (!game.Host.HasQuit)
        {
            game.NewGame();
            SceneSettingManager.Instance.MoveInGameScene(EScene.School, 0, false, null, null);
            game.WaitUntil(() => game.Host.HasQuit, "the end of the run");
        }

        Assert.Contains(game.Errors, error => error.Contains($"{_install[file]} is missing or damaged. Install"));
        Assert.Equal(save, File.ReadAllBytes(_data[OrvoSaveData.FileName]));
    }

    [Theory]
    [InlineData(Damage.Missing)]
    [InlineData(Damage.CutOff)]
    [InlineData(Damage.OneWrongByte)]
    public void ADamagedOutfitLeavesHerInHerOwnClothesAndTheOthersOnOffer(Damage damage)
    {
        SaveWithOutfit("oyla_skin_1");
        using var game = new TestGame(_data.Path, contentFolder: Install("AssetBundles/oyla_skin_1", damage));

        game.Boot().NewGame().Enter(EScene.Test);
        Assert.DoesNotContain("oyla_skin", game.Player.Owner.Require<SkeletonRenderer>().Rig!.Name);

        game.ToMainMenu().Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI).Press(Key.Right);
        Assert.Equal("February", game.TextOf("SkinNameText"));
        game.Errors.RemoveAll(
            error => error.StartsWith("The package", StringComparison.Ordinal) && error.Contains("oyla_skin_1"));
    }

    public void Dispose()
    {
        _install.Dispose();
        _data.Dispose();
    }

    private byte[] SaveWithOutfit(string outfit)
    {
        using var game = new TestGame(_data.Path);
        game.Boot();
        SaveManager.Instance.OutGameSaveData.OylaSkinAssetBundleName = outfit;
        Assert.True(SaveManager.Instance.SaveOutGameSaveData());
        return File.ReadAllBytes(_data[OrvoSaveData.FileName]);
    }

    /// <summary>Links to the built content, but for one file.</summary>
    private string Install(string damaged, Damage damage)
    {
        var built = TestRun.BuildContent();
        foreach (var file in Directory.GetDirectories(built).SelectMany(Directory.GetFiles))
        {
            var link = _install[Path.GetRelativePath(built, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }

        var bytes = File.ReadAllBytes(_install[damaged]);
        File.Delete(_install[damaged]);
        bytes[bytes.Length / 2] ^= 1;
        if (damage != Damage.Missing)
        {
            File.WriteAllBytes(_install[damaged], damage == Damage.CutOff ? bytes[..(bytes.Length / 2)] : bytes);
        }

        return _install.Path;
    }
}
