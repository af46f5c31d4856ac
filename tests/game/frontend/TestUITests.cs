using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

public sealed class TestUITests
{
    [Fact]
    public void TheOverlayEditsTheGameInADebugBuildAndIsAbsentOtherwise()
    {
        using var game = TestGame.In(EScene.Test);
        if (!TestUI.IsInThisBuild)
        {
            Assert.Null(Scenes.FindObject("TestUI"));
            return;
        }

        game.Click("ActiveToggle").Click("OpenState").Click("CurrentHP/Minus").Click("RefreshedToggle");
        Assert.Equal((4, true), (game.Vitals.CurrentHP, game.Vitals.Refreshed.IsOn));

        Assert.Equal("Achievement Clear Achievement_7", Execute("Achievement", "7"));
        Assert.True(SaveManager.Instance.IsAchievementClear("Achievement_7"));
        Assert.Equal("Quest Clear Q_50002", Execute("Quest", "50002"));
        Assert.Equal("Add Item Error", Execute("Item", "x"));

        // Shut and opened again, the panel keeps the rows it made.
        var rows = game.Click("OpenItem").Click("OpenItem").Find("TestUI/Panels/Item").GetAllInChildren<TestListRow>();
        Assert.Equal(DatabaseManager.Instance.GetAllItemDataList().Count, rows.Count);
        Assert.Equal("WaypointIdx Error", Execute("Scene", "a"));

        // A start point that the chapter lacks is its first, read as the button is pressed.
        game.Find("TestUI/Panels/Scene/IdField").Require<InputField>().Value = "99";
        Assert.Equal("Target Scene Error", Jump(7));
        Assert.Equal(EScene.Test, SceneSettingManager.Instance.CurrentScene);
        Jump(1);
        game.Find<Text>("AlermText").Value = "";

        // A second jump while the first is on its way is refused aloud, and the first goes on.
        Assert.True(SceneSettingManager.Instance.IsSceneMoving);
        Assert.Equal("Target Scene Error", Jump(2));
        game.WaitForSceneMove();
        Assert.Equal(EScene.School, SceneSettingManager.Instance.CurrentScene);
        Assert.Equal(SceneSettingManager.StartPosition(0).X, game.Player.Owner.X, 1f);

        // Folded, the overlay shows only its switch, and that half seen.
        game.Find("TestUI/Panels/Scene/IdField").Require<InputField>().Value = "a";
        Assert.Equal("WaypointIdx Error", game.Click("TestUI/Panels/Scene/ExecuteButton").TextOf("AlermText"));
        Assert.True(game.IsShown("AlermText") && game.IsShown("TestUI/Panels/Scene"));
        game.Click("ActiveToggle");
        var overlay = game.Find("TestUI").Require<CanvasGroup>();
        Assert.Equal((0.5f, false, false), (overlay.Alpha, game.IsShown("AlermText"), game.IsShown("TestUI/Panels/Scene")));

        string Jump(int option)
        {
            game.Find("SceneDropdown").Require<Dropdown>().Value = option;
            return game.Click("TestUI/Panels/Scene/ExecuteButton").TextOf("AlermText");
        }

        string Execute(string page, string typed)
        {
            game.Click($"Open{page}").Find($"TestUI/Panels/{page}/IdField").Require<InputField>().Value = typed;
            return game.Click($"TestUI/Panels/{page}/ExecuteButton").TextOf("AlermText");
        }
    }
}
