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
        _window.Dispose();
    }

    private void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        Runtime.Step();
        if (IsDrawing)
        {
            _window.DrawFrame();
        }

        FrameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
