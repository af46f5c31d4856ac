/*
 * Takes the player from a slot into the game. PlayGame stores the running coroutine in
 * _playEnumerator, which makes IsControllable false until ShowProcess clears the field at the next
 * opening. PlayGameCoroutine looks at the slot's record and goes either through the opening video
 * or straight to the saved place. Both branches set the application state to the slot before they
 * ask for the scene move, and the panel hides only once the branch has ended.
 */
using Slot = Orvo.Game.SaveManager.EInGameSaveSlotType;

namespace Orvo.Game;

// From a chosen slot into its chapter. Both ways leave the top cover black for the scene move to take over.
public sealed partial class SaveLoadUI
{
    private const string OpeningVideoName = "Opening_KLD";
    private const float StartFadeTime = 1;
    private const float VideoFadeTime = 0.5f;

    private IEnumerator? _playEnumerator;

    private static BlackCoverUI Cover => UIManager.Instance.TopBlackCoverUI;

    public void PlayGame(Slot slot)
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MenuLoad);
        // The field is assigned before StartRoutine is called, so input is already refused when
        // the coroutine takes its first step.
        StartRoutine(_playEnumerator = PlayGameCoroutine(slot));
    }

    private static IEnumerator LoadGame(Slot slot, InGameSaveData record)
    {
        yield return Cover.ShowAndFadeIn(StartFadeTime);
        var position = new Vector3(record.PlayerPositionX, record.PlayerPositionY, record.PlayerPositionZ);
        ApplicationManager.Instance.SetApplicationState(slot);
        SceneSettingManager.Instance.MoveInGameScene(
            record.Scene, position, record.PlayerFlipX, record.AudioClipNameMainBGM, record.AudioClipNameSubBGM);
    }

    private IEnumerator PlayGameCoroutine(Slot slot)
    {
        var record = Saves.InGameSaveDatas[(int)slot];
        yield return record.IsEmpty ? StartNewGame(slot) : LoadGame(slot, record);
        Hide();
    }

    private IEnumerator StartNewGame(Slot slot)
    {
        // Started without waiting, so that picture and sound fade over the same second. The later
        // yield on it makes sure that the screen is black before the video opens.
        var closing = StartRoutine(Cover.ShowAndFadeIn(StartFadeTime));
        yield return AudioManager.Instance.FadeOutBGMSFXVolume(StartFadeTime);
        yield return closing;
        ApplicationManager.Instance.SetApplicationState(slot);

        var video = UIManager.Instance.VideoUI;
        video.Show();
        video.StartVideo(OpeningVideoName, true);
        yield return Wait.Seconds(VideoFadeTime);
        yield return Cover.FadeOutCoroutine(VideoFadeTime);
        yield return Wait.While(() => video.IsPlaying);
        // Black comes back before the video is hidden, so the panel behind it does not show
        // through.
        yield return Cover.FadeInCoroutine(VideoFadeTime);
        video.Hide();
        SceneSettingManager.Instance.MoveInGameScene(SceneSettingManager.EScene.Opening, 0, isFlipX: false, null, null);
    }
}
