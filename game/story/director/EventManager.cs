using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>
/// The director: knows the spots that the player stands in, picks one event among them, and runs one at a time.
/// </summary>
public sealed class EventManager : Manager<EventManager>
{
    private readonly List<EventTrigger> _eventTriggerList = [];
    private EventTrigger? _targetEventTrigger;
    private readonly List<(Routine Routine, Action Undo)> _followUps = [];
    private Run? _run;

    public enum EState
    {
        Ready,
        Interaction,
        CanNotUse,
    }

    public EState State { get; private set; }

    public EventTrigger? TargetEventTrigger => _targetEventTrigger.OrNull();

    public OrvoEvent? RunningEvent => _run?.Event;

    public Dictionary<string, bool> PlayOnceInGameDictionary { get; set; } = [];

    public bool CanExcuteEvent => State == EState.Ready && !SceneFlow.IsSceneMoving && TargetEvent != null;

    private OrvoEvent? TargetEvent => TargetEventTrigger?.TargetEvent;

    public void Initialize() => Register();

    public void AddEventTrigger(EventTrigger trigger)
    {
        trigger.SetTargetEvent();
        _eventTriggerList.Add(trigger);
        Log.Info($"AddEventTrigger : {_eventTriggerList.Count}");
        SetTargetEventTrigger();
    }

    public void RemoveEventTrigger(EventTrigger trigger)
    {
        trigger.SetTargetEvent();
        _eventTriggerList.Remove(trigger);
        Log.Info($"RemoveEventTrigger : {_eventTriggerList.Count}");
        SetTargetEventTrigger();
    }

    /// <summary>Drops a spot whose room or scene has gone. Nothing starts on that account.</summary>
    public void ForgetEventTrigger(EventTrigger trigger)
    {
        _eventTriggerList.Remove(trigger);
        if (_targetEventTrigger == trigger)
        {
            PickTarget();
        }
    }

    public void SetTargetEventTrigger()
    {
        Log.Info($"EventManager : SetTargetEvent {_eventTriggerList.Count}");
        if (State != EState.Ready)
        {
            Log.Info("EventManager : SetTargetEvent 취소");
            return;
        }

        PickTarget();
        if (TargetEvent is { IsAutoPlay: true })
        {
            ExcuteTargetEventTrigger();
        }
    }

    public void ForcedSetTargetEventTrigger()
    {
        if (UI.MainUI.IsCurrentUI)
        {
            Log.Info("EventManager : ForcedSetTargetEventTrigger");
            SetTargetEventTrigger();
        }
    }

    public void ChangeEquipment()
    {
        _eventTriggerList.ForEach(static trigger => trigger.SetTargetEvent());
        SetTargetEventTrigger();
    }

    /// <returns>Whether an event was started.</returns>
    public bool ExcuteTargetEventTrigger()
    {
        if (!CanExcuteEvent || TargetEvent is not { } target)
        {
            return false;
        }

        State = EState.Interaction;
        if (target is OrvoEventNoneInteraction { IsAutoPlay: true, IsNoneInteraction: true } instant)
        {
            Log.Info("EventManager : NonKeyAction");
            instant.EventAction();
            ContinueAfter(target);
        }
        else
        {
            Log.Info("EventManager State : EState.Interaction");
            StartRoutine(RunCoroutine(target));
        }

        return true;
    }

    public void SetStateReady()
    {
        Log.Info("EventManager State : EState.Ready");
        State = EState.Ready;

        // The player may have left the target's spot while it was frozen.
        PickTarget();
    }

    /// <summary>Refuses events until further notice, and abandons the running one together with any follow-ups.</summary>
    public void SetStateCanNotUse()
    {
        Log.Info("EventManager State : EState.CanNotUse");
        State = EState.CanNotUse;
        if (_run != null || TargetEvent != null)
        {
            var cutShort = _followUps.Where(static each => !each.Routine.IsDone).ToList();
            _followUps.Clear();
            StopAllRoutines();
            cutShort.ForEach(static each => each.Undo());
        }

        var run = _run;
        _run = null;
        run?.Abandon();
    }

    /// <summary>
    /// Runs what an event leaves to finish after it has ended. If a forced stop cuts it short, <paramref name="undo"/> puts
    /// back what it would have put back.
    /// </summary>
    public void StartFollowUp(IEnumerator followUp, Action undo)
    {
        _followUps.RemoveAll(static each => each.Routine.IsDone);
        _followUps.Add((StartRoutine(followUp), undo));
    }

    public void ClearPlayOnceInGameEvent(string id) => PlayOnceInGameDictionary.TryAdd(id, true);

    public bool IsPlayOnceInGameEventClear(string id) => PlayOnceInGameDictionary.ContainsKey(id);

    private IEnumerator RunCoroutine(OrvoEvent target)
    {
        _run = new Run(target, UI.CurrentUI, CameraRig.MoveFactor, Heartbeat?.HeartbeatVolume);
        yield return target.EventCoroutine();
        _run = null;

        // Otherwise the next scene's set-up makes the director ready.
        if (!SceneFlow.IsSceneMoving)
        {
            Log.Info("EventManager State : EState.Ready");
            ContinueAfter(target);
        }
    }

    private static PlayerAudioController? Heartbeat => InstanceManager.Instance.PlayerController?.PlayerAudioController;

    private void ContinueAfter(OrvoEvent ended)
    {
        State = EState.Ready;
        ended.EventTrigger.SetTargetEvent();
        SetTargetEventTrigger();
    }

    private void PickTarget()
    {
        _targetEventTrigger = null;
        foreach (var trigger in _eventTriggerList)
        {
            if (trigger.TargetEvent is { } candidate
                && (TargetEvent == null || candidate.OrderInEvent > TargetEvent.OrderInEvent))
            {
                _targetEventTrigger = trigger;
            }
        }
    }

    /// <summary>A running event, and what it found, so that whatever it was doing can be given back.</summary>
    private sealed record Run(OrvoEvent Event, BaseUI? PanelBefore, float MoveFactorBefore, float? HeartbeatBefore)
    {
        private const float SoundReturnTime = 1;

        public void Abandon()
        {
            Event.StopEventCoroutine();
            UI.StoryPrompt.Hide();

            // Whatever the event had hushed her heart for, it is gone now.
            if (HeartbeatBefore is { } volume)
            {
                Heartbeat?.ReturnHeartbeatTo(volume, PlayerAudioController.DialogueBioAudioFadeTime);
            }

            if (SceneFlow.IsSceneMoving)
            {
                return;
            }

            while (UI.CurrentUI is { } panel && panel != PanelBefore && panel != UI.MainUI)
            {
                Close(panel);
            }

            // A cutscene's music goes with it. It, or a video, had also silenced the world, which only its own end undoes.
            Audio.PlayMainMovie(null, SoundReturnTime);
            var options = SaveManager.Instance.OptionSaveData;
            if ((Audio.VolumeBGM, Audio.VolumeSFX) != (options.VolumeBGM, options.VolumeSFX))
            {
                Audio.StartRoutine(Audio.FadeInBGMSFXVolume(SoundReturnTime));
            }

            Time.Scale = 1;
            CameraRig.MoveFactor = MoveFactorBefore;
            CameraRig.Target = Player.Owner;
            Player.IsAttackable = true;
        }
    }
}
