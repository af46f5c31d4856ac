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

    /// <summary>A long room with two points along it, Near and Beyond, and the killers given.</summary>
    public static TestGame Corridor(string killers, params string[] quests) => TestGame.In($$"""
        - { use: stage, starts: Corridor/Centre }
        - use: room
          name: Corridor
          index: 0
          width: 60000
          children: [{ use: point, name: Near, x: 700 }, { use: point, name: Beyond, x: 2000 }]
        - {{killers}}
        """, [.. quests, .. Abilities]);

    /// <summary>Sends the gym's killer out in the corridor to pace from Near to Beyond and back.</summary>
    public static GymMonsterController GymKillerPacing()
    {
        var killer = The<GymMonsterController>("GymWarden");
        var (left, right) = (The<MonsterWaypoint>("Near"), The<MonsterWaypoint>("Beyond"));
        killer.Owner.SetActive(true);
        killer.PlaceAt(left);
        killer.Initialize();
        killer.SetMoveWaypoint(left, right);
        killer.OnGymAppear();
        return killer;
    }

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
