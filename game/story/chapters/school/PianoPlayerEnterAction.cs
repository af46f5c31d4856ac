/*
 * Lets the piano fall once and shows the wreck from then on. Action starts the fall and records it
 * with the director under PlayOnceInGameID; OnFirstFrame reads that record back. Both lead to
 * ShowWreck, which silences the loop and plays the after animation.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>A piano that falls, once in the game, when the player walks by.</summary>
public sealed class PianoPlayerEnterAction : Component, IPlayerEnterAction
{
    private const string FallingAnimationName = "Piano_Falling";
    private const string AfterAnimationName = "Piano_After";

    [SceneValue] private SpineAnimationController _pianoAniamtionController = null!;

    /// <summary>What is heard until it falls.</summary>
    [SceneValue] private AmbienceAudioController _loopAudioController = null!;

    private bool _isDone;

    [SceneValue] public string PlayOnceInGameID { get; private set; } = "";

    public void Action()
    {
        if (!_isDone)
        {
            // Set before the fall rather than after it, so walking by again cannot restart it, and
            // OnEnable can show the wreck if the fall was cut short.
            _isDone = true;
            Director.ClearPlayOnceInGameEvent(PlayOnceInGameID);
            StartRoutine(PianoFallingCoroutine());
        }
    }

    protected override void OnFirstFrame()
    {
        _pianoAniamtionController.Initialize();
        _isDone = Director.IsPlayOnceInGameEventClear(PlayOnceInGameID);
        if (_isDone)
        {
            ShowWreck();
        }
    }

    // Leaving the room cuts the fall short.
    protected override void OnEnable()
    {
        if (_isDone)
        {
            ShowWreck();
        }
    }

    private IEnumerator PianoFallingCoroutine()
    {
        yield return _pianoAniamtionController.PlayAndWait(FallingAnimationName);
        ShowWreck();
    }

    private void ShowWreck()
    {
        _loopAudioController.Owner.SetActive(false);
        _pianoAniamtionController.PlayAnimation(AfterAnimationName, false);
    }
}
