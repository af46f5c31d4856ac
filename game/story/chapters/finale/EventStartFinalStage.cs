using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>The last run begins: another killer takes over, and the water is on a clock.</summary>
public sealed class EventStartFinalStage : OrvoEvent
{
    [SceneValue] private MonsterController _finalStageMonsterController = null!;

    /// <summary>Runs the countdown. It must stand outside the rooms.</summary>
    [SceneValue] private CoroutineController _coroutineController = null!;

    /// <summary>Seconds to get out. They count only while the player is in control.</summary>
    [SceneValue] private float _endTime;

    protected override IEnumerator Process()
    {
        yield return null;
        InstanceManager.Instance.SetFinalStageMonsterController(_finalStageMonsterController);
        _coroutineController.SetCoroutine(FinalStageTimerCoroutine());
    }

    private IEnumerator FinalStageTimerCoroutine()
    {
        yield return Countdown(_endTime, isTicking: () => Player.IsBuffCountable);
        Player.PlayerAudioController.PlayOneShotWinded();
        Vitals.CurrentHP -= StateManager.DefaultMaxHP;
    }
}
