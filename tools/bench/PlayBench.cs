/*
 * Times the game in one window: the worst frame behind each door and panel, then the median frame
 * of standing in each room. The room with the highest median goes to Chase, which measures a run
 * with the killer behind the player, first drawn and then with drawing off. All timings pass
 * through the one list game.FrameTimes, so it is cleared before each stretch that is measured.
 */
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>Passes through every room, opens each panel once, then stages a chase in the room that cost most.</summary>
internal static class PlayBench
{
    private const int ChaseFrames = 600;
    private const int WorstShown = 8;

    public static void Measure()
    {
        using var game = new WindowedRun();
        var hitches = new List<(double Cost, string Where)>();
        var rooms = new List<(double Cost, EScene Scene, string Name)>();
        // The filter runs lazily, as each scene comes up, so the Test scene is visited only if no
        // room has been recorded by then. The same count makes the panels open in the first
        // chapter only.
        foreach (var scene in WindowedRun.Chapters.Where(scene => scene != EScene.Test || rooms.Count == 0))
        {
            var all = game.Visit(scene);
            hitches.AddRange(rooms.Count == 0 ? OpenPanels(game) : []);
            foreach (var room in all)
            {
                hitches.Add((Worst(game, () => game.GoThroughDoorTo(room)), $"the door to {scene}/{room.Name}"));
                // Drops the door's own frames, so the median covers just the 20 steps spent
                // standing in the room.
                game.FrameTimes.Clear();
                game.Step(20);
                var isHunted = InstanceManager.Instance.MonsterController != null
                    && room is { IsMonsterAccessBan: false, IsFlashback: false };
                // A room where no hunt can happen gets cost 0, which sorts it last and keeps it
                // from being chosen for the chase over one with a measured cost.
                rooms.Add((isHunted ? Figures.Median(game.FrameTimes) : 0, scene, room.Name));
            }
        }

        foreach (var (cost, where) in hitches.OrderDescending().Take(WorstShown))
        {
            Console.WriteLine($"worst frame {cost:0} ms at {where}");
        }

        foreach (var (cost, scene, name) in rooms.OrderDescending().Take(WorstShown))
        {
            Console.WriteLine($"a frame takes {cost:0.0} ms in {scene}/{name}");
        }
        Figures.Print("hitch_ms", hitches.Max().Cost);
        Chase(game, rooms.Max().Scene, rooms.Max().Name);
    }

    /// <summary>
    /// The action must run at least one frame, since Max throws on an empty list.
    /// </summary>
    private static double Worst(WindowedRun game, Action play)
    {
        game.FrameTimes.Clear();
        play();
        return game.FrameTimes.Max();
    }

    private static List<(double, string)> OpenPanels(WindowedRun game)
    {
        var ui = game.UI;
        BaseUI[] panels =
        [
            ui.InventoryUI, ui.NoteUI, ui.MapUI, ui.PhoneUI, ui.PausedUI, ui.OptionUI, ui.SaveLoadUI, ui.LootingUI, ui.DialogueUI,
        ];
        return
        [
            .. panels.Select(panel => (Worst(game, () =>
            {
                panel.Show();
                game.Wait(1.5);
                panel.Hide();
                game.Wait(0.3);
            }), panel.Name)),
        ];
    }

    private static void Chase(WindowedRun game, EScene scene, string roomName)
    {
        // The scene is entered anew, so the room is looked up again by name among the objects of
        // this visit.
        var room = game.Visit(scene).Find(each => each.Name == roomName)!;
        game.GoThroughDoorTo(room);
        game.Press(Key.F).Wait(1);
        game.Killer.OnAppearIdle();
        game.Killer.PlaceAt(room.Owner.GetAllInChildren<Waypoint>(includeInactive: true).Find(point => point.Name == "WestEnd")!);
        game.Wait(0.2).Killer.OnFind();

        RunUpAndDown(game, room);
        Figures.Print("frame_ms", Figures.Median(game.FrameTimes));

        game.IsDrawing = false;
        // The first run without drawing is not counted; the second gives both figures, as
        // RunUpAndDown clears the frame times when it starts.
        RunUpAndDown(game, room);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        RunUpAndDown(game, room);
        // Only this thread's allocations count: 60,000 bytes over 600 frames print as 100.
        Figures.Print("alloc_bytes", (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / ChaseFrames);
        Figures.Print("logic_ms", game.FrameTimes.Average());
    }

    private static void RunUpAndDown(WindowedRun game, PathManager room)
    {
        // Turns 400 units short of the right-hand block, and as far out on the left. With the
        // block 2,400 from the room's centre, she turns left beyond 2,000, right beyond -2,000,
        // and keeps her way in between.
        var reach = room.RightMoveBlockBoxCollider.Owner.X - room.Owner.X - 400;
        var way = Key.None;
        game.FrameTimes.Clear();
        game.Host.Send(InputEvent.ForKey(Key.LeftShift, down: true));
        for (var frame = 0; frame < ChaseFrames; frame++)
        {
            var x = game.Player.Owner.X - room.Owner.X;
            var turned = x > reach ? Key.Left : x < -reach || way == Key.None ? Key.Right : way;
            if (turned != way)
            {
                way = turned;
                // The opposite key is let go before the new one goes down, so the two are not held
                // together.
                game.Host.Send(InputEvent.ForKey(turned == Key.Left ? Key.Right : Key.Left, down: false));
                game.Host.Send(InputEvent.ForKey(turned, down: true));
            }

            // Topped up before each step so that running cannot drain it and slow the chase.
            game.Vitals.CurrentSP = Math.Max(game.Vitals.CurrentSP, 500);
            game.Step();
        }

        StuckException.Unless(game.Killer.IsChasing, "The chase has ended, so it was not measured.");
    }
}
