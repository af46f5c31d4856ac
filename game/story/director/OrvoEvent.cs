using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A story event on a spot: when it may be picked, and what happens around its <see cref="Process"/>.</summary>
public abstract class OrvoEvent : Component
{
    /// <summary>A note for whoever edits the scene.</summary>
    [SceneValue] public string Description { get; private set; } = "";

    [SceneValue] private ECondition _conditon;

    /// <summary>The player must first hold the ring for <see cref="_wheelTime"/> seconds.</summary>
    [SceneValue] private bool _isWheel;
    [SceneValue] private float _wheelTime = 2;
    [SceneValue] private AudioClip? _wheelAudioClip;

    [SceneValue] private bool _switchFlag = true;

    /// <summary>Objects that are active while the event is switched on.</summary>
    [SceneValue] private SceneObject?[] _switchChilds = [];

    private bool _isWheelDone = true;
    private bool _wasPlayedInScene;

    /// <summary>What the player must hold. The flash counts as a light.</summary>
    public enum ECondition
    {
        None,
        Light,
        Flash,
    }

    public EventTrigger EventTrigger { get; set; } = null!;

    /// <summary>The indicator that the spot shows while this is its event.</summary>
    [SceneValue] public Sprite? EventActiveSprite { get; private set; }

    /// <summary>Played when the run starts.</summary>
    [SceneValue] public AudioClip? AudioClip { get; private set; }

    /// <summary>The highest order wins, among a spot's events and among spots.</summary>
    [SceneValue] public int OrderInEvent { get; private set; }

    [SceneValue] public bool IsAutoPlay { get; private set; }

    [SceneValue] public bool IsPlayOnceInScene { get; private set; }

    /// <summary>If not empty, the event plays once in the whole game, and the save remembers it by this ID.</summary>
    [SceneValue] public string PlayOnceInGameID { get; private set; } = "";

    /// <summary>The row of the switch table that turns the event on and off.</summary>
    [SceneValue] public string SwitchID { get; private set; } = "";

    public ECondition Condition => _conditon;

    /// <summary>It has played by itself during this visit to the spot.</summary>
    public bool AutoPlayFlag { get; set; }

    /// <summary>Whether the event is on. No switch brings back a play-once event that has played.</summary>
    public bool SwitchFlag
    {
        get => _switchFlag;
        set
        {
            _switchFlag = value && !_wasPlayedInScene && !WasPlayedInGame;
            SetActive(_switchChilds, _switchFlag);
        }
    }

    public bool CanBePicked => SwitchFlag && !AutoPlayFlag && Condition switch
    {
        ECondition.Light => Vitals.Equipment != StateManager.EEquipment.None,
        ECondition.Flash => Vitals.Equipment == StateManager.EEquipment.Flash,
        _ => true,
    };

    /// <summary>During a chase, such an event only has Oyla say that there is no time for it.</summary>
    protected virtual bool IsRefusedWhileChased => false;

    protected bool WasPlayedInGame => PlayOnceInGameID != "" && Director.IsPlayOnceInGameEventClear(PlayOnceInGameID);

    /// <summary>The whole run. It runs on the director, so it outlives its room and its scene.</summary>
    public IEnumerator EventCoroutine()
    {
        if (_isWheel && !IsAutoPlay)
        {
            _isWheelDone = false;
            yield return UI.WheelUI.WheelCoroutine(EventTrigger.RingAnchor, _wheelTime, _wheelAudioClip);
            _isWheelDone = true;
            if (!UI.WheelUI.IsDone)
            {
                yield break;
            }
        }

        BeginRun();
        yield return null;
        yield return IsRefusedWhileChased && IsChased ? RefuseWhileChased() : Process();
        FinishRun();
    }

    /// <summary>Abandons the run. The event does not count as played.</summary>
    public void StopEventCoroutine()
    {
        StopAllRoutines();
        if (_isWheelDone)
        {
            StopProcess();
        }
        else
        {
            _isWheelDone = true;
            UI.WheelUI.Close();
        }
    }

    protected virtual IEnumerator Process()
    {
        yield return null;
    }

    /// <summary>Undoes what an abandoned run left behind. The director sees to its panels, covers and camera.</summary>
    protected virtual void StopProcess()
    {
    }

    private protected void BeginRun()
    {
        AutoPlayFlag |= IsAutoPlay;
        PlayEventSound(AudioClip);
    }

    private protected void FinishRun()
    {
        _wasPlayedInScene = IsPlayOnceInScene;
        if (PlayOnceInGameID != "")
        {
            Director.ClearPlayOnceInGameEvent(PlayOnceInGameID);
        }

        if (_wasPlayedInScene || WasPlayedInGame)
        {
            SwitchFlag = false;
        }
    }
}
