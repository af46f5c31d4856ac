using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>
/// Passes through every room and opens each panel once, and beside each the bare floor's frame in the same window:
/// the worst frame of each is paired with the floor's measured straight after it.
/// </summary>
internal static class WalkBench
{
    private const int FloorFrames = 30;

    public static void Measure()
    {
        using var game = new WindowedRun();
        var first = true;
        foreach (var scene in WindowedRun.Chapters.Where(scene => scene != EScene.Test || first))
        {
            var rooms = game.Visit(scene);
            if (first)
            {
                OpenPanels(game);
                first = false;
            }

            foreach (var room in rooms)
            {
                Pair(game, $"the door to {scene}/{room.Name}", () => game.GoThroughDoorTo(room));
            }
        }
    }

    private static void Pair(WindowedRun game, string where, Action play)
    {
        game.FrameTimes.Clear();
        play();
        var worst = game.FrameTimes.Max();
        Console.WriteLine($"pair hitch {worst:0.###} {game.MeasureFloor(FloorFrames):0.###} {where}");
    }

    private static void OpenPanels(WindowedRun game)
    {
        var ui = game.UI;
        BaseUI[] panels =
        [
            ui.InventoryUI, ui.NoteUI, ui.MapUI, ui.PhoneUI, ui.PausedUI, ui.OptionUI, ui.SaveLoadUI, ui.LootingUI, ui.DialogueUI,
        ];
        foreach (var panel in panels)
        {
            Pair(game, panel.Name, () =>
            {
                panel.Show();
                game.Wait(1.5);
                panel.Hide();
                game.Wait(0.3);
            });
        }
    }
}
