/*
 * Runs the game on an installation with one file missing or spoilt. A needed file must end the run
 * with a message naming it and leave the save untouched, while a spoilt outfit just falls back to
 * the default look. Both tests first write a save in a healthy run, then damage the install and
 * start the game again on the same data folder.
 */
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

public sealed class DamagedInstallTests : IDisposable
{
    private readonly TestInstall _install = new();
    private readonly TempFolder _data = new();

    public enum Damage
    {
        Missing,
        CutOff,
        OneWrongByte,
        ClaimsFourGigabytes,
    }

    [Theory]
    [InlineData("Database/QuestData.json", Damage.Missing)]
    [InlineData("Database/SystemTextData_ENG.json", Damage.CutOff)]
    [InlineData("AssetBundles/art_video_logo", Damage.Missing)]
    [InlineData("AssetBundles/art_school", Damage.CutOff)]
    [InlineData("AssetBundles/spine_default", Damage.CutOff)]
    [InlineData("AssetBundles/items", Damage.CutOff)]
    [InlineData("AssetBundles/tutorial", Damage.Missing)]
    [InlineData("AssetBundles/cutscenes", Damage.ClaimsFourGigabytes)]
    public void AFileThatTheGameNeedsEndsTheRunByNameAndLeavesTheSave(string file, Damage damage)
    {
        var save = SaveWithOutfit("");
        using var game = new GameRun(Install(file, damage), _data.Path);

        try
        {
            // Some files fail during start-up and others when the school loads, so the wait
            // accepts either outcome and play goes on if the menu appears.
            game.Launch().WaitUntil(() => game.Host.HasQuit || game.UI.CurrentUI is MainMenuSelectUI, "the menu");
            if (!game.Host.HasQuit)
            {
                game.NewGame();
                SceneSettingManager.Instance.MoveInGameScene(EScene.School, 0, false, null, null);
                game.WaitUntil(() => game.Host.HasQuit, "the end of the run");
            }
        }
        catch (DamagedFileException fault)
        {
            // The first scene names it: the executable stops with this message before it opens its window.
            game.Errors.Add(fault.Message);
        }

        // Whether the run quit or threw, the message is looked up in this one list.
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
        // The save still names the damaged outfit, so the rig shows that the fallback took place.
        Assert.DoesNotContain("oyla_skin", game.Player.Owner.Require<SkeletonRenderer>().Rig!.Name);

        game.ToMainMenu().Open("DownLoadContentButton", Menus.Main.MainMenuDownLoadContentUI).Press(Key.Right);
        Assert.Equal("February", game.TextOf("SkinNameText"));
        // Takes out the expected report about this package and leaves any other error in the list.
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
        // Without this check, a failed save would let the later comparisons run against the wrong
        // starting state.
        Assert.True(SaveManager.Instance.SaveOutGameSaveData());
        return File.ReadAllBytes(_data[OrvoSaveData.FileName]);
    }

    /// <summary>The built content, but for one file.</summary>
    private string Install(string damaged, Damage damage)
    {
        var bytes = _install.Read(damaged);
        // The zip's first entry declares a size 256 bytes short of 4 GB.
        var claimed = damage == Damage.ClaimsFourGigabytes
            ? HostileZip.Claiming(bytes, HostileZip.EntriesOf(bytes)[0].Name, 0xFFFF_FF00)
            : null;
        // Runs for every kind of damage but shows in OneWrongByte alone. CutOff keeps the bytes
        // before this index: of 1001 bytes, number 500 is flipped and 0 to 499 are kept.
        bytes[bytes.Length / 2] ^= 1;
        _install.Write(damaged, damage switch
        {
            Damage.Missing => null,
            Damage.CutOff => bytes[..(bytes.Length / 2)],
            _ => claimed ?? bytes,
        });
        return _install.Path;
    }
}
