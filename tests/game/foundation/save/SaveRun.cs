using Orvo.Game;

namespace Orvo.Tests;

/// <summary>A run with only the managers that saving needs, started in the game's order.</summary>
public sealed class SaveRun : TestRun
{
    public SaveRun(TempFolder folder, IMarketController? store = null)
        : base(dataFolder: folder.Path)
    {
        Scenes.Add(Yaml.Parse("- name: Boot", "test").AsList());
        var boot = Find("Boot");
        boot.Add<DatabaseManager>().Initialize();
        boot.Add<MarketManager>().Initialize();
        MarketManager.Instance.Connect(store);
        boot.Add<NoteManager>().Initialize();
        boot.Add<SaveManager>().Initialize();
        FilePath = folder[OrvoSaveData.FileName];
    }

    public string FilePath { get; }

    public SaveManager Saves => SaveManager.Instance;

    /// <summary>Saves a game in the first slot that can be told by its money.</summary>
    public void SaveGame(int money)
    {
        var slot = Saves.InGameSaveDatas[0];
        (slot.IsEmpty, slot.Scene, slot.Money) = (false, SceneSettingManager.EScene.Market, money);
        Assert.True(Saves.SaveInGameSaveDatas());
    }
}
