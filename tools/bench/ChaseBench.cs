using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>
/// The chase in the room pinned as the costliest, its frames measured in batches that alternate with batches of the
/// bare floor in the same window, then its logic and its allocations with nothing drawn.
/// </summary>
internal static class ChaseBench
{
    private const int Batch = 90;
    private const int MostPairs = 15;
    private const int LogicFrames = 600;

    public static void Measure()
    {
        using var game = new WindowedRun();
        var (scene, name) = ChaseRoom.Pinned();
        var room = game.Visit(scene).Find(each => each.Name == name)
            ?? throw new InvalidOperationException($"{scene} has no room {name}: choose the chase again");
        game.StageChase(room);
        game.RunUpAndDown(room, Batch);
        Console.WriteLine($"renderer {game.Renderer}");
        Console.WriteLine($"room {scene}/{name}");

        var recording = new List<double>();
        var filling = new List<double>();
        var frames = new BenchPairs("frame").Measure(
            game: () =>
            {
                var median = game.RunUpAndDown(room, Batch);
                recording.Add(Figures.Median(game.DrawTimes.Select(frame => frame.Recording)));
                filling.Add(Figures.Median(game.DrawTimes.Select(frame => frame.Filling)));
                return median;
            },
            floor: () => game.MeasureFloor(Batch),
            MostPairs);
        foreach (var (chase, floor) in frames.Pairs)
        {
            Console.WriteLine($"pair frame {chase:0.###} {floor:0.###}");
        }

        Figures.Print("recording_ms", Figures.Median(recording));
        Figures.Print("filling_ms", Figures.Median(filling));

        game.IsDrawing = false;
        game.RunUpAndDown(room, LogicFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.RunUpAndDown(room, LogicFrames);
        Figures.Print("alloc_bytes", (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / LogicFrames);
        Figures.Print("logic_ms", game.FrameTimes.Average());
        Figures.Print("floor_ms", frames.FloorMedian);
    }
}

/// <summary>Finds the room whose chase costs most, by staging the chase in every room the killer can enter.</summary>
internal static class ChaseRoom
{
    private const int Batch = 40;
    private const int Finalists = 3;
    private const int FinalPairs = 5;

    public static string PinPath => Path.Combine(Repository.Root, "tools", "bench", "costliest-chase.txt");

    /// <summary>The scene and room that the pinned file names on its first line that is not a remark.</summary>
    public static (EScene Scene, string Room) Pinned()
    {
        var line = File.ReadLines(PinPath).First(line => line.Length > 0 && line[0] is not ('#' or ' '));
        return line.Split('/') is [var scene, var room] && Enum.TryParse<EScene>(scene, out var named)
            ? (named, room)
            : throw new InvalidDataException($"{PinPath} names no room as Scene/Room on its first line");
    }

    public static void Choose()
    {
        using var game = new WindowedRun();
        var costs = new List<(BenchPairs Pairs, EScene Scene, string Room)>();
        foreach (var scene in WindowedRun.Chapters.Where(scene => scene != EScene.Test))
        {
            var rooms = game.Visit(scene);
            if (InstanceManager.Instance.MonsterController == null)
            {
                continue;
            }

            foreach (var room in rooms.Where(room => room is { IsMonsterAccessBan: false, IsFlashback: false }))
            {
                var pairs = new BenchPairs($"{scene}/{room.Name}");
                game.StageChase(room);
                game.RunUpAndDown(room, Batch / 2);
                pairs.Add(game.RunUpAndDown(room, Batch), game.MeasureFloor(Batch));
                game.EndChase();
                costs.Add((pairs, scene, room.Name));
                Console.Error.WriteLine($"chase in {scene}/{room.Name}: {pairs.Ratio:0.00} of the floor");
            }
        }

        // One pair a room ranks them; the few at the top are measured again before one is chosen.
        var finalists = costs.OrderByDescending(each => each.Pairs.Ratio).Take(Finalists).ToList();
        foreach (var (pairs, scene, name) in finalists)
        {
            var room = game.Visit(scene).Find(each => each.Name == name)!;
            game.StageChase(room);
            game.RunUpAndDown(room, Batch / 2);
            pairs.Measure(() => game.RunUpAndDown(room, Batch), () => game.MeasureFloor(Batch), pairs.Pairs.Count + FinalPairs);
            game.EndChase();
        }

        var chosen = finalists.MaxBy(each => each.Pairs.Ratio);
        var lines = new List<string>
        {
            "# The room whose chase costs most: the bench stages its chase. Chosen by staging the chase in every room",
            $"# the killer can enter, with `./tool bench --choose`, on {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, renderer {game.Renderer}.",
            "# Below: each room's chase frame over the floor's, measured side by side in the same window.",
            $"{chosen.Scene}/{chosen.Room}",
        };
        lines.AddRange(costs.OrderByDescending(each => each.Pairs.Ratio).Select(each =>
            $"  {each.Pairs.Ratio:0.00}  {each.Scene}/{each.Room}  ({each.Pairs.Pairs.Count} pairs, {each.Pairs.GameMedian:0.0} ms against {each.Pairs.FloorMedian:0.0})"));
        File.WriteAllLines(PinPath, lines);
        Console.Error.WriteLine($"chose {chosen.Scene}/{chosen.Room}, written to {PinPath}");
    }
}

/// <summary>
/// Pictures of the chase in every room the killer can enter, as the window showed them, to set beside those of
/// another build: as the chase is seen, close up as a capture shows it, and through the grey filter.
/// </summary>
internal static class ChaseLook
{
    private static void Shoot(WindowedRun game, string folder, string name)
    {
        // Whatever a new view wants decoded or uploaded is so before the picture is taken.
        game.SaveFrame(Path.Combine(folder, $"{name}.png"));
        Thread.Sleep(500);
        game.SaveFrame(Path.Combine(folder, $"{name}.png"));
    }

    public static void Save(string folder)
    {
        using var game = new WindowedRun();
        foreach (var scene in WindowedRun.Chapters.Where(scene => scene != EScene.Test))
        {
            var rooms = game.Visit(scene);
            if (InstanceManager.Instance.MonsterController == null)
            {
                continue;
            }

            foreach (var room in rooms.Where(room => room is { IsMonsterAccessBan: false, IsFlashback: false }))
            {
                game.StageChase(room);
                game.RunUpAndDown(room, 60);
                Shoot(game, folder, $"{scene}-{room.Name}");
                var camera = Camera.Main!;
                var (size, at) = (camera.OrthographicSize, camera.ViewOffset);
                (camera.OrthographicSize, camera.ViewOffset) = (size / 5, game.Player.Owner.Position.XY() + new Vector2(0, 250) - camera.Owner.Position.XY());
                Shoot(game, folder, $"{scene}-{room.Name}-close");
                (camera.OrthographicSize, camera.ViewOffset) = (size, at);
                if (camera.Owner.Get<GreyBlendEffect>() is { } grey)
                {
                    var was = grey.Enabled;
                    grey.Enabled = true;
                    Shoot(game, folder, $"{scene}-{room.Name}-grey");
                    grey.Enabled = was;
                }

                game.EndChase();
            }
        }
    }
}
