/*
 * Builds a two-room stage for story spots and gives the tests short moves to play it with. The
 * moves extend GameRun and return it, so they chain with its own waits and presses. Choose builds
 * on Read, and PassCheck on WaitForCheck, so a caller need not wait for the menu or the arrows
 * first. Time limits turn an event that hangs into a failed test.
 */
using Orvo.Game;

namespace Orvo.Tests;

/// <summary>A small stage for story spots, and the moves that their tests share.</summary>
internal static class StoryGame
{
    public const string HidingIsKnown = OrvoDefine.UniqueQuestID.HidingTutorialQuestID;

    public static EventManager Director => EventManager.Instance;

    /// <summary>The player starts at x = 0 in Here, with these spots. The killer is off until called.</summary>
    public static TestGame With(string spots, params string[] quests) => TestGame.In($$"""
        - { use: stage, starts: [Here/Centre] }
        - { use: warden }
        - { use: room, name: Here, index: 0, width: 6000, children: [{{spots.ReplaceLineEndings(" ")}}] }
        - { use: room, name: There, index: 1, children: [{ use: door, name: Back, to: Here/Centre }] }
        """, quests);

    public static bool IsClear(string questID) => QuestManager.Instance.IsQuestClear(questID);

    public static GameRun Use(this GameRun game, string spot) => game.WalkTo(spot).Wait(0.1).Press(Key.E);

    public static GameRun WaitUntilFree(this GameRun game) =>
        game.WaitUntil(() => InstanceManager.Instance.PlayerController is { IsControllable: true }, "the controls");

    /// <summary>Reads on until a choice is open or the player is free.</summary>
    public static GameRun Read(this GameRun game)
    {
        var choices = game.UI.DialogueSelectButtonGroupUI;
        // Gives up after 400 beats of 0.1 seconds, or 40 seconds of waiting.
        for (var beat = 0; !choices.IsControllable && !game.Player.IsControllable; beat++)
        {
            Assert.True(beat < 400, "The telling does not end.");
            // E is held back once the choice group is active, even before it takes input, so that
            // reading on cannot pick an option by accident.
            if (game.UI.CurrentUI is DialogueUI or CutsceneUI && !choices.Owner.ActiveSelf)
            {
                game.Press(Key.E);
            }

            game.Wait(0.1);
        }

        return game;
    }

    public static GameRun Choose(this GameRun game, int option)
    {
        var choices = game.UI.DialogueSelectButtonGroupUI;
        game.Read().Wait(0.05);
        // Counts the steps itself and does not read the menu again: from index 0 to option 2 it
        // presses Down twice.
        for (var step = choices.SelectedIndex; step != option; step += Math.Sign(option - step))
        {
            game.Press(step < option ? Key.Down : Key.Up);
        }

        return game.Press(Key.E);
    }

    public static GameRun WaitForCheck(this GameRun game) =>
        game.WaitUntil(() => game.UI.QuickTimeEventUI is { IsCurrentUI: true, Arrows.Count: > 0 }, "a check");

    public static GameRun PassCheck(this GameRun game)
    {
        var check = game.WaitForCheck().UI.QuickTimeEventUI;
        // The arrows are turned into a finished list of keys before the first press, so changes to
        // them during the check do not matter.
        return game.Press([.. check.Arrows.Select(PanelPlayer.KeyOf)]).WaitUntil(() => !check.IsCurrentUI, "the verdict");
    }

    /// <summary>She is in, and he has lost her and is searching the room.</summary>
    public static TestGame HiddenFromAHunt(string type, int stamina = 1000)
    {
        var game = With($"{{ use: locker, type: {type} }}, {{ use: point, name: Near, x: 900 }}", HidingIsKnown);
        game.Press(Key.E).WaitUntil(() => game.Player.IsHide, "her to hide");
        // Set after she is hidden, so that getting in does not use up any of it.
        game.Vitals.CurrentSP = stamina;
        game.Killer.PlaceAt(game.Find<Waypoint>("Near"));
        // He is placed first and given three steps before the search state is set, so that he
        // searches from Near.
        game.Step(3);
        game.Killer.SetState(game.Killer.StateScoutIdle);
        return game;
    }
}
