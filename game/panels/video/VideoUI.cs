/*
 * Runs one video at a time beside its subtitles. StartVideo settles whether skipping is allowed
 * and starts VideoCoroutine, which starts the player and SubtitleCoroutine, then checks each frame
 * until the clip ends or a skip is confirmed. Both ways out clear the quests named in the clip's
 * rows. IsPlaying stays true until that is done, the fade after a skip included.
 */
namespace Orvo.Game;

/// <summary>
/// Plays a video with its subtitles. The caller shows the panel, waits on <see cref="IsPlaying"/> and hides it.
/// </summary>
public sealed class VideoUI : BaseUI
{
    private const float StopFadeTime = 1;

    [SceneValue] private VideoPlayer _videoPlayer = null!;
    [SceneValue] private AudioController _audioController = null!;
    [SceneValue] private Text _subtitleText = null!;

    private bool _forcedStopFlag;
    private Routine? _video;
    private Routine? _subtitles;

    public bool IsPlaying => _video is { IsDone: false };

    private static AlarmBoxUI AlarmBox => UIManager.Instance.AlarmBoxUI;

    /// <summary>A subtitle's time is written M.SS: 1.05 is second 65.</summary>
    public static int ToSeconds(double time)
    {
        // Rounds before splitting, because a product such as 1.15 * 100 lands just under 115 and a
        // plain cast would lose a second. 1.5 reads as 1.50: 150 splits into 1 and 50, which gives
        // 110.
        var (minutes, seconds) = Math.DivRem((int)Math.Round(time * 100), 100);
        return minutes * 60 + seconds;
    }

    public bool StartVideo(string videoName, bool canSkip) =>
        StartVideo(ResourcesManager.Instance.GetVideoFromResource(videoName), canSkip);

    /// <summary>Even with <paramref name="canSkip"/>, a video has to be watched the first time.</summary>
    public bool StartVideo(VideoClip? videoClip, bool canSkip)
    {
        _audioController.SetVolume(AudioManager.Instance.VolumeMovie);
        if (videoClip == null)
        {
            Log.Error("videoClip == null");
            return false;
        }

        // TryAdd succeeds only for a name not yet recorded, so the first skippable showing is
        // saved and loses its skip. The name is stored as the video starts, not when it ends. With
        // canSkip false the history is left alone.
        if (canSkip && SaveManager.Instance.OutGameSaveData.UserHistory.TryAdd(videoClip.Name, true))
        {
            SaveManager.Instance.SaveOutGameSaveData();
            canSkip = false;
        }

        // The subtitles are a routine of their own, so stopping the video alone would leave the
        // old lines running under the new clip.
        _video?.Stop();
        _subtitles?.Stop();
        _video = StartRoutine(VideoCoroutine(videoClip, canSkip));
        return true;
    }

    protected override void OnFirstFrame() => _audioController.Initialize();

    private static void ClearQuests(List<VideoData> rows)
    {
        var quests = rows.Select(row => row.QuestID).Where(questID => questID != "").ToList();
        quests.ForEach(questID => QuestManager.Instance.ClearQuestStringSplit(questID));
        if (quests.Count > 0 && SceneSettingManager.IsInGameScene(SceneSettingManager.Instance.CurrentScene))
        {
            SceneSettingManager.Instance.UpdateSwitch();
        }
    }

    private IEnumerator VideoCoroutine(VideoClip clip, bool canSkip)
    {
        Log.Info("VideoCoroutine");
        // A skipped run leaves this true, which would end the next video at once.
        _forcedStopFlag = false;
        (_videoPlayer.Clip, _videoPlayer.AudioSource) = (clip, _audioController.AudioSource);
        _videoPlayer.Prepare();
        _videoPlayer.Play();
        var rows = DatabaseManager.Instance.GetVideoDataList(clip.Name);
        _subtitles = StartRoutine(SubtitleCoroutine(rows));
        while (_videoPlayer.IsPlaying && !_forcedStopFlag)
        {
            if (canSkip && InputManager.Instance.GetActionDown(EAction.Escape))
            {
                ToggleSkipQuestion();
            }

            yield return null;
        }

        // The clip can run out while the skip question is still open.
        if (UIManager.Instance.IsOpenedUI(AlarmBox))
        {
            Log.Info("킨상태로 동영상끝남 알람창 끔");
            AlarmBox.Hide();
        }

        if (_forcedStopFlag)
        {
            yield return FadeOutAndStop();
        }

        ClearQuests(rows);
        Log.Info("_videoPlayer.end");
    }

    private void ToggleSkipQuestion()
    {
        if (UIManager.Instance.IsOpenedUI(AlarmBox))
        {
            Log.Info("Video 알람박스 끔");
            AlarmBox.Hide();
            return;
        }

        Log.Info("Video 알람박스 킴");
        // Yes only raises the flag; the loop in VideoCoroutine sees it and starts the fade.
        AlarmBox.Ask(OrvoDefine.SystemTextID.Skip, yes: () => _forcedStopFlag = true);
    }

    /// <summary>Leaves the cover black for the caller.</summary>
    private IEnumerator FadeOutAndStop()
    {
        Log.Info("강제종료");
        Log.Info("소리페이드시작");
        // Not waited for yet, so sound and picture fade together. The player stops only after both
        // are done.
        var sound = StartRoutine(AudioUtility.FadeOutAudioCoroutine(_audioController, StopFadeTime));
        yield return UIManager.Instance.TopBlackCoverUI.ShowAndFadeIn(StopFadeTime);
        Log.Info("암전 끝");
        yield return sound;
        Log.Info("소리페이드끝");
        _videoPlayer.Stop();
        _subtitles?.Stop();
    }

    private IEnumerator SubtitleCoroutine(List<VideoData> rows)
    {
        // Shared by the waits, so row times count from the start of the subtitles, not from the
        // previous row. For a row from 3 to 5, the second wait lasts about 2 seconds. Rows must be
        // in time order, as a time already passed is not waited for.
        var elapsed = 0d;
        _subtitleText.Value = "";
        foreach (var row in rows)
        {
            Log.Info($"startTime : {row.StartTime}");
            yield return Until(ToSeconds(row.StartTime));
            _subtitleText.Value = row.TextValue;
            Log.Info($"show Text : {row.TextValue}");
            Log.Info($"endTime : {row.EndTime}");
            yield return Until(ToSeconds(row.EndTime));
            _subtitleText.Value = "";
            Log.Info("Text Clear");
        }

        IEnumerator Until(int second)
        {
            for (; elapsed < second; elapsed += Time.Delta)
            {
                yield return null;
            }
        }
    }
}
