using System.Diagnostics;
using Orvo.Desktop;
using Orvo.Game;
using static Orvo.Game.OrvoDefine.UniqueQuestID;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tools;

/// <summary>The game on a stepped clock, drawn in the real window with no frame cap.</summary>
internal sealed class WindowedRun : GameRun
{
    private readonly GameWindow _window = new("Bench");
    // Made only where the floor is drawn beside the game, so that its layers weigh on no measure of the game's memory.
    private Floor? _floor;

    public WindowedRun()
    {
        _window.SetVerticalSync(false);
        Host.LoadsInBackground = true;
        (Host.Frame, Host.Tidy) = (RunFrame, Heap.ReturnFreeMemory);
        Boot();
    }

    public static IEnumerable<EScene> Chapters =>
        SceneValidation.SceneIndices.Select(index => (EScene)index).Where(IsInGameScene);

    public bool IsDrawing { get; set; } = true;

    /// <summary>Milliseconds of each frame since the list was last cleared.</summary>
    public List<double> FrameTimes { get; } = new(100_000);

    /// <summary>Of each frame in <see cref="FrameTimes"/>, the milliseconds of recording its draws and of filling them.</summary>
    public List<(double Recording, double Filling)> DrawTimes { get; } = new(100_000);

    public string Renderer => _window.Renderer;

    /// <summary>Draws the game once more and keeps what was on the screen.</summary>
    public void SaveFrame(string path)
    {
        _window.DrawFrame();
        using var picture = _window.ReadFrame();
        FramePicture.Save(picture, path);
    }

    /// <summary>Shows the bare floor in this window for a while, the game standing still, and gives its median frame.</summary>
    public double MeasureFloor(int frames) =>
        Figures.Median(Enumerable.Range(0, frames).Select(_ => Figures.Milliseconds(() => _window.Present((_floor ??= new()).Draw))).ToList());

    /// <summary>
    /// Enters a room with a chase under way: the killer, having just found her, starts from its west end.
    /// </summary>
    public void StageChase(PathManager room)
    {
        GoThroughDoorTo(room);
        Press(Key.F).Wait(1);
        Killer.OnAppearIdle();
        Killer.PlaceAt(room.Owner.GetAllInChildren<Waypoint>(includeInactive: true).Find(point => point.Name == "WestEnd")!);
        Wait(0.2).Killer.OnFind();
    }

    /// <summary>Leaves a staged chase behind, so that another can be staged.</summary>
    public void EndChase()
    {
        Host.Send(InputEvent.ForKey(Key.LeftShift, down: false));
        Host.Send(InputEvent.ForKey(Key.Left, down: false));
        Host.Send(InputEvent.ForKey(Key.Right, down: false));
        Killer.OnNone();
        Step(2);
    }

    /// <summary>Runs from end to end of the room with the killer behind her, never tiring, and gives the median frame.</summary>
    public double RunUpAndDown(PathManager room, int frames)
    {
        var reach = room.RightMoveBlockBoxCollider.Owner.X - room.Owner.X - 400;
        var way = Key.None;
        FrameTimes.Clear();
        DrawTimes.Clear();
        Host.Send(InputEvent.ForKey(Key.LeftShift, down: true));
        for (var frame = 0; frame < frames; frame++)
        {
            var x = Player.Owner.X - room.Owner.X;
            var turned = x > reach ? Key.Left : x < -reach || way == Key.None ? Key.Right : way;
            if (turned != way)
            {
                way = turned;
                Host.Send(InputEvent.ForKey(turned == Key.Left ? Key.Right : Key.Left, down: false));
                Host.Send(InputEvent.ForKey(turned, down: true));
            }

            Vitals.CurrentSP = Math.Max(Vitals.CurrentSP, 500);
            Step();
        }

        StuckException.Unless(Killer.IsChasing, "The chase has ended, so it was not measured.");
        return Figures.Median(FrameTimes);
    }

    /// <summary>
    /// Enters a chapter with every tool in hand and its spots switched off, so that no script takes the controls.
    /// </summary>
    public List<PathManager> Visit(EScene scene)
    {
        NewGame(
            LightOpenQuestID, FlashOpenQuestID, PhoneOpenQuestID,
            InventoryTutorialQuestID, MapTutorialQuestID, SkipTutorialQuestID);
        if (Content.ReadText("Database/QuestData.json")!.Contains($"Q_{scene}_Map", StringComparison.Ordinal))
        {
            QuestManager.Instance.ClearQuest($"Q_{scene}_Map");
        }

        SceneSettingManager.Instance.MoveInGameScene(scene, 0, false, null, null);
        WaitUntil(() => UI.LoadingUI.IsCurrentUI, "the loading screen")
            .WaitUntil(() => !UI.LoadingUI.IsCurrentUI, "the scene", 600);
        foreach (var spot in Scenes.FindAll<EventTrigger>(includeInactive: true))
        {
            spot.Owner.Get<Collider>()?.Enabled = false;
            EventManager.Instance.ForgetEventTrigger(spot);
        }

        foreach (var each in Scenes.FindAll<Component>(includeInactive: true))
        {
            if (each is TentacleTrapController or FumeTrapController or PlayerEnterActionTrigger)
            {
                each.Owner.Get<Collider>()?.Enabled = false;
            }
        }

        WaitUntil(() => Player.IsControllable, "the controls");
        return Scenes.FindAll<PathManager>();
    }

    /// <summary>Goes to the middle of a room as through a door, where nothing can hurt her.</summary>
    public void GoThroughDoorTo(PathManager room)
    {
        MemoryProfile.Where = room.Name;
        var cover = UI.BottomBlackCoverUI;
        var move = UI.StartRoutine(Steps());
        WaitUntil(() => move.IsDone, $"the door to {room.Name}");

        System.Collections.IEnumerator Steps()
        {
            var middle = room.Owner.GetAllInChildren<PlayerWaypoint>(includeInactive: true)
                .Find(point => point.Name == "Centre")!;
            Player.IsAttackable = false;
            Scenery.Expect(room);
            yield return cover.ShowAndFadeIn(0.25f);
            yield return PlayerMoveUtility.PathMoveCoroutine(middle, PlayerMoveUtility.EMoveDirection.Default);
            yield return cover.FadeOutAndHide(0.25f);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _floor?.Dispose();
        _window.Dispose();
    }

    private void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        Runtime.Step();
        if (IsDrawing)
        {
            _window.DrawFrame();
            DrawTimes.Add(_window.LastFrame);
        }

        FrameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (MemoryProfile.IsOn)
        {
            MemoryProfile.Sample();
        }
    }
}
