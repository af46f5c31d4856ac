using Orvo.Game;

namespace Orvo.Tests;

/// <summary>Steps that the tests of the world share.</summary>
internal static class WorldPlay
{
    public const string KillerAway = "Q_Test_WardenAway";

    /// <summary>The Test scene with every ability open, and the player at a place in it.</summary>
    public static TestGame At(string place, params string[] quests) =>
        TestGame.In(SceneSettingManager.EScene.Test, [.. quests, .. Abilities]).Started(game => game.PlaceAt(place));

    public static string[] Abilities =>
    [
        OrvoDefine.UniqueQuestID.LightOpenQuestID, OrvoDefine.UniqueQuestID.FlashOpenQuestID,
            OrvoDefine.UniqueQuestID.EvadeOpenQuestID,
    ];

    public static T The<T>(string path) where T : class => Scenes.FindObject(path)!.GetInChildren<T>(includeInactive: true)!;

    /// <summary>How far she moves in the time.</summary>
    public static float Travel(this GameRun game, double seconds)
    {
        var start = game.Player.Owner.X;
        return game.Wait(seconds).Player.Owner.X - start;
    }

    public static GameRun Until<TState>(this GameRun game, double seconds = 20) => game.WaitUntil(
        () => game.Player.CurrentState is TState || InstanceManager.Instance.MonsterController?.CurrentState is TState,
        typeof(TState).Name, seconds);

    /// <summary>Presses the arrows of the quick-time check that is about to come.</summary>
    public static GameRun Struggle(this GameRun game)
    {
        var check = game.UI.QuickTimeEventUI;
        game.WaitUntil(() => check.Owner.ActiveSelf, "the check").Wait(QuickTimeEventUI.QuickTimeEventDelayTime + 0.3);
        return game.Press([.. check.Arrows.Select(PanelPlayer.KeyOf)]);
    }
}
