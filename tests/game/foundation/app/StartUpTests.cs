/*
 * Checks start-up, slot loading and the passage between scenes. TestGame either launches the full
 * sequence from the logo or boots straight to a usable state, and the tests then act through the
 * game's singleton managers. Those managers outlive a scene, so several tests look for state that
 * should have been dropped, or kept, once another scene is entered.
 */
using System.Globalization;
using Orvo.Game;
using static Orvo.Game.ApplicationManager;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void AFirstStartGoesFromTheLogoThroughLoadingToTheMenuAndLeavesAReadableSave()
    {
        using var data = new TempFolder();
        using (var game = new TestGame(data.Path))
        {
            // The waits run in order, so the stages must appear in this sequence. The logo counts
            // as seen once the black cover has cleared completely.
            game.Launch()
                .WaitUntil(() => game.UI.VideoUI.IsPlaying && game.UI.TopBlackCoverUI.CoverImageAlpha == 0, "the logo")
                .WaitUntil(() => game.UI.LoadingUI.IsCurrentUI, "the loading screen")
                .WaitUntil(() => game.UI.CurrentUI is MainMenuSelectUI { IsControllable: true }, "the menu");
            Assert.Equal(EScene.MainMenu, SceneSettingManager.Instance.CurrentScene);
            Assert.True(ResourcesManager.Instance.IsLoadingAssetBundleDone);
        }

        // The first game is disposed by now, so this one starts from what it left on disk. The
        // folder must then hold the single save file and nothing beside it.
        using var again = new TestGame(data.Path);
        again.Boot();
        Assert.Equal([data["Orvo2.save"]], Directory.GetFiles(data.Path));
    }

    [Theory]
    [InlineData("ja-JP", ELanguage.JPN)]
    [InlineData("zh-TW", ELanguage.TCN)]
    [InlineData("zh-Hans-CN", ELanguage.SPA)]
    [InlineData("th-TH", ELanguage.ENG)]
    public void TheDefaultLanguageIsTheDevicesIfItIsPlayable(string device, ELanguage expected)
    {
        using var game = TestGame.Booted();
        var application = ApplicationManager.Instance;
        // Emptied first so that the result rests on this list and not on the configured one.
        // Chinese is told apart by script or region: zh-TW gives TCN and zh-Hans-CN gives SPA.
        application.PlayableLanguageList.Clear();
        application.PlayableLanguageList.AddRange(ELanguage.SPA, ELanguage.ENG, ELanguage.JPN, ELanguage.TCN, ELanguage.THA);
        game.Host.SystemLanguage = new CultureInfo(device);
        Assert.Equal(expected, application.GetDefaultLanguage());
    }

    [Fact]
    public void ApplyingASlotReplacesTheLiveGameWithoutHarmOrSharing()
    {
        using var game = TestGame.Booted(OrvoDefine.UniqueQuestID.LightOpenQuestID);
        var record = SaveManager.Instance.InGameSaveDatas[1];
        (record.CurrentHP, record.PoisonIsOn, record.PoisonCurrentDamageTime, record.DisposalItems) = (3, true, 59, new Item?[6]);

        // Index 1 of the saved games is Slot1, so this loads the record edited above over the
        // running game, in which the light quest was already cleared.
        ApplicationManager.Instance.SetApplicationState(SaveManager.EInGameSaveSlotType.Slot1);
        InventoryManager.Instance.AddItem("Item_Biscuits");

        Assert.False(QuestManager.Instance.IsQuestClear(OrvoDefine.UniqueQuestID.LightOpenQuestID));
        Assert.Equal(
            (3, true, 6), (game.Vitals.CurrentHP, game.Vitals.Poisoned.IsOn, InventoryManager.Instance.DisposalItems.Length));
        // The biscuits went into the live inventory. If it shared its array with the record, they
        // would turn up here as well.
        Assert.All(record.DisposalItems, Assert.Null);
    }

    [Fact]
    public void AChapterReturnedToFindsItsBoxEmptiedAndTheWardenThatCaptures()
    {
        using var game = TestGame.Booted("Q_Test_Key", OrvoDefine.UniqueQuestID.MonsterControllerSchoolAttackTypeQuestID);
        // Has to come before the scene is entered, because the box is expected to come up already
        // emptied.
        InventoryManager.Instance.ClearLooting("Loot_Test_Box");
        game.Enter(
            TestRun.Objects("""
                - { use: stage, starts: Here/Centre }
                - { use: warden, name: Striker }
                - { use: warden, name: Captor, attack: Capture }
                - { use: room, name: Here, index: 0, children: [{ use: loot, name: Box, id: Loot_Test_Box, switch: Switch_Test_Unlocked }] }
                """),
            playedAs: EScene.School);

        var box = game.Find("Box").GetInChildren<EventLooting>()!;
        Assert.Equal((false, "spots/box-empty"), (box.SwitchFlag, game.Find("Box/Picture").Require<SpriteRenderer>().Sprite?.Name));
        // Both wardens are in the scene; the quest cleared at boot makes the one with the Capture
        // attack the killer and leaves the other inactive.
        Assert.Equal("Captor", game.Killer.Name);
        Assert.False(game.Find("Striker").Require<MonsterController>().IsMonsterActive);
    }

    [Fact]
    public void AFlashbackEndsWithItsScene()
    {
        using var game = TestGame.In(EScene.Test);
        var camera = CameraManager.Instance;
        camera.SetFlashback(true);
        game.Enter(EScene.MainMenu);
        // The camera manager is the same object in both scenes, so the effect would carry over if
        // the move did not end it.
        Assert.False(camera.Owner.Require<CameraFlashback>().Enabled);
    }

    [Fact]
    public void LeavingASceneForgetsItsPlayerAndSlotAndGammaLightsAChapterAtOnce()
    {
        using var game = TestGame.In(EScene.Test);
        ApplicationManager.Instance.Gamma = 0;
        // Read before the gamma changes, as the baseline. Full gamma adds 0.08 to the ambient red,
        // capped at 1, with no scene reload.
        var dark = Lighting.Ambient;
        ApplicationManager.Instance.Gamma = 1;
        Assert.Equal(Math.Min(dark.R + 0.08, 1), Lighting.Ambient.R, 0.001);

        game.Enter(EScene.MainMenu);
        Assert.Null(InstanceManager.Instance.PlayerController);
        Assert.Null(CameraManager.Instance.Target);
        Assert.Equal(SaveManager.EInGameSaveSlotType.None, SaveManager.Instance.CurrentInGameSaveSlotType);
        Assert.False(game.UI.IsOpenedUI(game.UI.MainUI));
    }
}
