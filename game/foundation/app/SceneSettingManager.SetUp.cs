/*
 * Collects the events, loot and switch rows of a scene and turns them on or off by the saved
 * progress. SetSceneInformation fills three event lists and a dictionary of switch rows, which
 * UpdatePlayOnceInGame, UpdateSwitch and UpdateLooting then read, so it has to run before them in
 * each scene. InitializeInGameSceneCoroutine keeps that order on entering a scene, then has the
 * player placed and the camera set on it. After UpdatePlayOnceInGame or UpdateSwitch changes
 * flags, the triggers that own those events choose their target anew.
 */
namespace Orvo.Game;

// Wires a freshly loaded scene to the saved progress, and keeps its switches in step with the quests.
public sealed partial class SceneSettingManager
{
    private readonly List<OrvoEvent> _sceneSwitchEventList = [];
    private readonly List<EventLooting> _sceneEventLootingList = [];
    private readonly List<OrvoEvent> _playOnceInGameEventList = [];
    private readonly Dictionary<string, SwitchData> _sceneSwitchDataDictionary = [];

    private static MonsterController? Killer => InstanceManager.Instance.MonsterController;

    public void SetSceneInformation()
    {
        SetSceneAmbientSkyColor();
        var events = new List<OrvoEvent>();
        foreach (var path in Scenes.FindAll<PathManager>())
        {
            // Inactive objects are searched too, since a trigger missed here stays out of the
            // lists and no later update reaches its events.
            foreach (var trigger in path.Owner.GetAllInChildren<EventTrigger>(includeInactive: true))
            {
                trigger.Initialize();
                events.AddRange(trigger.Events);
            }

            path.SetVisible(false);
        }

        // An event can land in more than one list: loot with a SwitchID is in the first two, so
        // both UpdateSwitch and UpdateLooting act on it.
        Refill(_sceneSwitchEventList, events.Where(each => !string.IsNullOrEmpty(each.SwitchID)));
        Refill(_sceneEventLootingList, events.OfType<EventLooting>());
        Refill(_playOnceInGameEventList, events.Where(each => !string.IsNullOrEmpty(each.PlayOnceInGameID)));

        // Every killer's switches, since the one that captures takes over in the middle of the scene.
        var switchIDs = Scenes.FindAll<MonsterController>()
            .SelectMany(killer => killer.PatrolWaypointGroups.Select(route => route.SwitchID).Append(killer.SwitchID))
            .Concat(_sceneSwitchEventList.Select(each => each.SwitchID));
        _sceneSwitchDataDictionary.Clear();
        foreach (var row in DatabaseManager.Instance.GetSwitchDataList([.. switchIDs]))
        {
            // TryAdd keeps the first row of an id, where Add would throw on a second.
            _sceneSwitchDataDictionary.TryAdd(row.SwitchID, row);
        }
    }

    public void UpdatePlayOnceInGame()
    {
        var played =
            _playOnceInGameEventList.FindAll(each => EventManager.Instance.IsPlayOnceInGameEventClear(each.PlayOnceInGameID));
        played.ForEach(each => each.SwitchFlag = false);
        RepickTargets(played);
    }

    /// <summary>Turns story spots, patrol routes and the killer on or off by the quests that are cleared.</summary>
    public void UpdateSwitch()
    {
        Log.Info("SceneSettingManager : UpdateSwitch");
        // FindAll runs to its end before RepickTargets starts, so the flags are settled when the
        // first trigger chooses. ApplySwitch has side effects, and the IsDestroyed test has to
        // stay in front of it to leave destroyed events alone.
        RepickTargets(_sceneSwitchEventList.FindAll(each => !each.IsDestroyed && ApplySwitch(each)));
        if (Killer is { } killer)
        {
            UpdatePatrolSwitches(killer);
            UpdateKillerSwitch(killer);
        }
    }

    public void UpdateLooting()
    {
        // Reaches loot without a SwitchID too, which UpdateSwitch does not visit.
        foreach (var looting in _sceneEventLootingList.Where(IsTaken))
        {
            looting.SwitchFlag = false;
            looting.ChangeLootableObject();
        }
    }

    private static bool IsTaken(EventLooting looting) => InventoryManager.Instance.IsLootingClear(looting.LootingID);

    private static void Refill<T>(List<T> list, IEnumerable<T> items)
    {
        // The queries passed in are lazy and run only after the clear, so items must not be drawn
        // from the list itself.
        list.Clear();
        list.AddRange(items);
    }

    private static void RepickTargets(List<OrvoEvent> changed)
    {
        // A trigger with three changed events comes up three times here; Distinct makes it choose
        // once.
        foreach (var trigger in changed.Select(each => each.Owner.Require<EventTrigger>()).Distinct())
        {
            trigger.SetTargetEvent();
        }
    }

    /// <summary>One step a frame, so that the loading bar keeps moving.</summary>
    internal IEnumerator InitializeInGameSceneCoroutine(Action playerMoveAction)
    {
        Log.Info("InitializeInGameScene");
        Action[] steps =
        [
            EventManager.Instance.SetStateReady, InstanceManager.Instance.SetInstance, SetSceneInformation,
            UpdatePlayOnceInGame, UpdateSwitch, UpdateLooting,
        ];
        foreach (var step in steps)
        {
            step();
            yield return null;
        }

        playerMoveAction();
        yield return Wait.FixedStep;
        var player = Player!;
        player.SetSkin(StateManager.Instance.MaxHP);
        player.OnIdle();
        CameraManager.Instance.Target = player.Owner;
        // Puts the camera on the player at once; left to Follow, it would glide there from its old
        // position.
        CameraManager.Instance.FocusToTarget();
    }

    /// <summary>
    /// An id without a row gives null, not false, so that callers can leave the current state as it
    /// is.
    /// </summary>
    private bool? SwitchResult(string? switchID) =>
        _sceneSwitchDataDictionary.GetValueOrDefault(switchID ?? "")?.GetSwitchResult();

    /// <summary>True if the event's flag changed.</summary>
    private bool ApplySwitch(OrvoEvent storyEvent)
    {
        if (SwitchResult(storyEvent.SwitchID) is not { } isOn)
        {
            Log.Error($"SceneSettingManager - UpdateSwitch Not Contain : '{storyEvent.SwitchID}'");
            return false;
        }

        // Loot already taken stays off whatever its switch says. With the switch on and the flag
        // already off, isOn becomes false and no change is reported.
        if (storyEvent is EventLooting looting && IsTaken(looting))
        {
            looting.ChangeLootableObject();
            isOn = false;
        }

        var wasOn = storyEvent.SwitchFlag;
        storyEvent.SwitchFlag = isOn;
        return wasOn != isOn;
    }

    private void UpdatePatrolSwitches(MonsterController killer)
    {
        foreach (var route in killer.PatrolWaypointGroups)
        {
            route.SwitchFlag = SwitchResult(route.SwitchID) ?? route.SwitchFlag;
        }

        // Checked once all routes are set, so the killer moves only if the route it is on now has
        // ended up off.
        if (killer.CurrentWaypointGroup is PatrolMonsterWaypointGroup { SwitchFlag: false })
        {
            killer.OnTeleport();
        }
    }

    private void UpdateKillerSwitch(MonsterController killer)
    {
        // Only a mismatch acts: a killer that is already active is not teleported again, and a
        // null result matches neither case.
        switch (SwitchResult(killer.SwitchID), killer.IsMonsterActive)
        {
            case (true, false):
                Log.Info($"{killer.Name} Monster Switch On : {killer.SwitchID}");
                killer.OnTeleport();
                break;
            case (false, true):
                Log.Info($"{killer.Name} Monster Switch Off : {killer.SwitchID}");
                killer.OnNone();
                break;
        }
    }
}
