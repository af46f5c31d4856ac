/*
 * Gives the tests chainable steps through the menus: the extension methods take the running game,
 * act on it and return it. Settle is the common ending, used by Open, ToMainMenu and OpenSaveView,
 * so that the next key finds a panel ready for it.
 */
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

/// <summary>A player's ways through the menus.</summary>
internal static class Menus
{
    /// <summary>
    /// Looked up afresh on each access, and null while no main menu is loaded, despite the "!".
    /// </summary>
    public static MainMenu Main => Scenes.Find<MainMenu>()!;

    public static InGameSaveData Slot(int index) => SaveManager.Instance.InGameSaveDatas[index];

    public static GameRun ToMainMenu(this GameRun game) => game.Enter(EScene.MainMenu).Settle(Main.MainMenuSelectUI);

    /// <summary>Until the panel takes input and its list has found its focus.</summary>
    public static GameRun Settle(this GameRun game, BaseUI panel) => game.WaitFor(panel).Wait(0.1);

    public static GameRun Open(this GameRun game, string button, BaseUI panel) => game.Click(button).Settle(panel);

    public static GameRun OpenSaveView(this GameRun game)
    {
        game.UI.SaveLoadUI.ViewType = SaveLoadUI.EViewType.Save;
        game.UI.SaveLoadUI.Show();
        return game.Settle(game.UI.SaveLoadUI);
    }

    public static GameRun SaveInFirstSlot(this GameRun game) => game.OpenSaveView().Press(Key.E, Key.Q).Wait(0.5);

    public static GameRun Answer(this GameRun game, Key key) => game.WaitFor(game.UI.AlarmBoxUI).Press(key);

    /// <summary>
    /// The start has to be seen first: waiting only for "not moving" would succeed at once, before
    /// the move begins.
    /// </summary>
    public static GameRun WaitForSceneMove(this GameRun game) => game
        .WaitUntil(() => SceneSettingManager.Instance.IsSceneMoving, "a scene move", 90)
        .WaitUntil(() => !SceneSettingManager.Instance.IsSceneMoving, "its end");
}
