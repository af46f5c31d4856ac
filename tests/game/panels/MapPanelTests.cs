/*
 * Checks which maps, floors and symbols the map panel shows and where it puts the player's cursor.
 * What can be seen depends on cleared quests: tests pass some in at the start and clear others
 * while the map is closed, so that the next opening has to pick up the change. The label test
 * needs no panel and reads texts from objects it adds to the scene itself.
 */
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

public sealed class MapPanelTests
{
    /// <summary>
    /// Passed in as already cleared, so that M leads to the map and not to its tutorial.
    /// </summary>
    private const string TutorialRead = OrvoDefine.UniqueQuestID.MapTutorialQuestID;

    [Fact]
    public void TheCursorFollowsThePlayerAlongHerRoomAndSymbolsFollowTheirSwitches()
    {
        using var game = TestGame.In(EScene.Test, TutorialRead, "Q_Test_Map");
        var cursor = game.Find("MapUI/PlayerCorsorImage");
        var map = game.Find<MapSceneImage>("Map_Test");
        var store = map.MapPathNavigators.Single(navigator => navigator.PathName == "Store");
        var cross = map.MapSwitchIcons.Single(icon => icon.SwitchID == "Switch_Test_Lamp").Owner;

        game.PlaceAt("Store/East").Press(Key.M).WaitFor(game.UI.MapUI);
        Assert.Equal(0, Time.Scale);
        // The cursor belongs 1700/4200, about 0.4, of the way along the Store's drawn width, give
        // or take one unit.
        Assert.Equal(store.Owner.LocalPosition.X + store.Rect.Width * 1700 / 4200, cursor.LocalPosition.X, 1f);
        Assert.False(cross.ActiveSelf);

        game.Press(Key.Q).WaitFor(game.UI.MainUI);
        Assert.Equal(1, Time.Scale);
        // Cleared while the map is closed, so the symbol has to be brought up to date by the next
        // opening.
        QuestManager.Instance.ClearQuest("Q_Test_Lever");
        game.Press(PadButton.Up).WaitFor(game.UI.MapUI);
        Assert.True(cross.ActiveInHierarchy);
    }

    [Fact]
    public void FloorsAppearWithTheirSwitchAndTheMapOpensOnThePlayers()
    {
        using var game = TestGame.In(EScene.Test, TutorialRead, "Q_Test_Map");
        bool Shows(string name) => game.IsShown($"MapUI/{name}");

        // Floor1 has not been unlocked yet, so Down must stay on Floor0.
        game.Press(Key.M).WaitFor(game.UI.MapUI).Press(Key.Down);
        Assert.Equal((true, false), (Shows("Map_Test/Floor0"), Shows("DownButton")));

        game.Click("MapUI/QButton").WaitFor(game.UI.MainUI);
        QuestManager.Instance.ClearQuest("Q_Test_Key");
        // The boiler is on Floor1, so the map has to open there and not on Floor0, where it was
        // left.
        game.PlaceAt("Boiler/Centre").Press(Key.M).WaitFor(game.UI.MapUI);
        Assert.Equal((true, true), (Shows("Map_Test/Floor1"), Shows("PlayerCorsorImage")));
        game.Click("MapUI/UpButton");
        // The cursor is hidden while a floor other than the player's is shown.
        Assert.Equal((true, false), (Shows("Map_Test/Floor0"), Shows("PlayerCorsorImage")));
        game.Push(PadAxis.LeftY, -1).Push(PadAxis.LeftY, 0);
        Assert.Equal((true, true), (Shows("Map_Test/Floor1"), Shows("PlayerCorsorImage")));
    }

    [Fact]
    public void AMapNotYetFoundIsABlankPageAmongTheOthers()
    {
        // Q_Test_Map is left out, so the map of the current scene counts as not found, while the
        // added Police map is unlocked by Q_Test_Key.
        using var game = TestGame.In(EScene.Test, TutorialRead, "Q_Test_Key");
        var panel = game.UI.MapUI;
        Scenes.Add(
            TestRun.Objects("{ name: Earlier, active: false, MapSceneImage: { scene: Police, clearQuestID: Q_Test_Key } }"));
        panel.AddMap(game.Find<MapSceneImage>("Earlier"));

        game.Press(Key.M).WaitFor(panel);
        Assert.IsType<NoMapSceneImage>(panel.CurrentMapSceneImage);
        Assert.False(game.Find("MapUI/PlayerCorsorImage").ActiveSelf);
        // The first Left reaches the Police page and the second must stop there; going round the
        // two pages would end on the blank one again.
        game.Press(Key.Left, Key.Left);
        Assert.Equal(SystemText.Of(OrvoDefine.SystemTextID.Police), game.TextOf("MapUI/SceneText"));
        game.Click("MapUI/RightButton");
        Assert.IsType<NoMapSceneImage>(panel.CurrentMapSceneImage);
    }

    [Fact]
    public void ALabelWithoutATextDoesNotShiftTheOthers()
    {
        using var game = TestGame.Booted();
        Scenes.Add(TestRun.Objects("""
            name: Labels
            MapSceneImage: {}
            children: [{ for: { id: [~, S_UI_Yes, S_Nothing] }, Text: { text: "?" }, MapPathText: { systemTextID: $id } }]
            """));
        // A label without an id keeps its own text, and an unknown id reads "Error"; neither may
        // move the "Yes" between them.
        Assert.Equal(["?", "Yes", "Error"], game.Find("Labels").GetAllInChildren<Text>().Select(text => text.Value));
    }
}
