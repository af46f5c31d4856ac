/*
 * Keeps the player in her operation state for a set time while quick-time checks run beside the
 * timer. Work counts the seconds and starts the checks, and each check writes its outcome to
 * _result, where a failure ends the count early. Process then stops the sound and clears the quest
 * only if _result is still true. StopProcess stops the sound and the operation state after an
 * interruption.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Work that takes a while, with a check every four seconds. Passing them all clears a quest.</summary>
public sealed class EventOperation : OrvoEvent
{
    private const float CheckInterval = 4;
    private const float FirstCheckAfter = 1;
    private const float LastCheckBeforeEnd = 3;
    private const int CheckArrows = 3;
    private const float CheckTime = 2;

    [SceneValue] private EOperationType _second = EOperationType.Second5;
    [SceneValue] private AudioClip? _operationAudioClip;
    [SceneValue] private AudioClip? _operationClearAudioClip;
    [SceneValue] private string _questID = "";

    private bool _result = true;
    private Routine? _check;

    public enum EOperationType
    {
        /// <summary>
        /// Each value is the duration itself, because Process casts the choice to int and passes it
        /// on as seconds.
        /// </summary>
        Second5 = 5,
        Second9 = 9,
        Second13 = 13,
    }

    protected override IEnumerator Process()
    {
        // Without this reset, a failed run would make the next one end before any work was done.
        _result = true;
        PlayEventSound(_operationAudioClip);
        Player.OnOperation();
        yield return Work((int)_second);

        _check?.Stop();
        Close(UI.QuickTimeEventUI);
        StopWorkSound();
        if (_result)
        {
            PlayEventSound(_operationClearAudioClip);
            ClearQuest(_questID);
        }

        Player.OnStopOperation();
    }

    protected override void StopProcess()
    {
        Log.Info("EventOperation : StopEventCoroutine");
        StopWorkSound();

        // A capture or a death has already put her in a state of its own.
        if (Player.CompareState(Player.StateOperation))
        {
            Player.OnStopOperation();
        }
    }

    private static void StopWorkSound() => Player.PlayerAudioController.EventTriggerAudioController.Stop();

    private IEnumerator Work(float seconds)
    {
        var (elapsed, nextCheck) = (0f, FirstCheckAfter);
        while (_result && elapsed < seconds)
        {
            yield return null;
            elapsed += Time.Delta;
            // Checks start at about 1, 5 and 9 seconds, but none once 3 seconds or less remain: 5
            // seconds of work get one check, 9 get two and 13 get three.
            if (elapsed >= nextCheck && elapsed + LastCheckBeforeEnd < seconds)
            {
                nextCheck = elapsed + CheckInterval;
                _check = StartRoutine(QuickTimeEventCoroutine());
            }
        }
    }

    private IEnumerator QuickTimeEventCoroutine()
    {
        yield return UI.QuickTimeEventUI.QuickTimeEventCoroutine(CheckArrows, CheckTime);
        _result = UI.QuickTimeEventUI.Result;
    }
}
