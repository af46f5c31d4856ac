/*
 * Changes the slide, music and sound from one cutscene page to the next.
 * ChangeCutsceneImageAndAudioCoroutine calls TurnPage for the first page or a new picture, and
 * otherwise changes only the music. TurnPage brings the top cover in, swaps the slide behind it,
 * holds for the idle time and takes the cover away, with optional sounds at each of these stages.
 * The inactive _goContent marks the first page, and _cutsceneImageName remembers the slide on
 * show.
 */
namespace Orvo.Game;

// How one slide gives way to the next, behind the top cover.
public sealed partial class CutsceneUI
{
    /// <summary>
    /// Used for pages without custom data. It is shared between them, so it must not be changed.
    /// </summary>
    private static readonly CutsceneCustomData PlainFade = new();

    private string? _cutsceneImageName;

    public IEnumerator ChangeCutsceneImageAndAudioCoroutine(
        string? cutsceneImageName, string? BGMClipName, string? SFXClipName, CutsceneCustomData? customData)
    {
        // Tested apart from the name, because _cutsceneImageName outlives a cutscene: a new one
        // may open on the picture that the last one ended with.
        var isFirstPage = !_goContent.ActiveSelf;
        if (isFirstPage || cutsceneImageName != _cutsceneImageName)
        {
            yield return TurnPage(cutsceneImageName, BGMClipName, customData ?? PlainFade, isFirstPage);
        }
        else
        {
            PlayMusic(BGMClipName, ChangeCutsceneImageFadeTime);
        }

        AudioManager.Instance.PlayMovie(ResourcesManager.Instance.GetAudioClip(SFXClipName));
    }

    /// <summary>
    /// No name means that the current music plays on, not that it stops.
    /// </summary>
    private static void PlayMusic(string? clipName, float fadeTime)
    {
        if (!string.IsNullOrEmpty(clipName))
        {
            AudioManager.Instance.PlayMainMovie(ResourcesManager.Instance.GetAudioClip(clipName), fadeTime);
        }
    }

    private static IEnumerator ShowSkipTutorial()
    {
        var tutorial = UIManager.Instance.TutorialUI;
        Time.Scale = 0;
        tutorial.Teach(OrvoDefine.TutorialID.SkipTutorialID);
        yield return Wait.While(() => tutorial.IsCurrentUI);
        Time.Scale = 1;
    }

    private IEnumerator TurnPage(string? imageName, string? musicName, CutsceneCustomData fade, bool isFirstPage)
    {
        var usualTime = isFirstPage ? ShowFadeTime : ChangeCutsceneImageFadeTime;
        // Custom times replace all three values. Otherwise the first page gets 1, 0 and 1 seconds,
        // and later pages 0.3, 0 and 0.3.
        var (appearTime, idleTime, disappearTime) = fade.IsCustomFadeTime
            ? (fade.FadeAppearTime, fade.FadeIdleTime, fade.FadeDisappearTime)
            : (usualTime, 0, usualTime);

        var cover = UIManager.Instance.TopBlackCoverUI;
        var picture = fade.GetCustomFadeImageSprite();
        cover.Show();
        cover.CoverImageSprite = picture;
        // A custom colour wins even when there is a picture. Without one, the cover starts fully
        // transparent, and white keeps the picture's own colours.
        cover.CoverImageColor = fade.IsCustomFadeColor ? fade.FadeColor
            : picture != null ? Color.White.WithAlpha(0)
            : Color.Clear;
        if (isFirstPage)
        {
            OpenSound(appearTime);
        }
        else if (!string.IsNullOrEmpty(musicName))
        {
            // The old music gives way while the cover comes in. The new clip is asked for only
            // when the cover leaves.
            AudioManager.Instance.PlayMainMovie(null, appearTime);
        }

        CustomFadeAudioProcess(fade.SFXFadeAppearAudioClip, fade.BGMFadeAppearAudioClip, fade.BGMFadeAppearAudioTime);
        yield return cover.FadeInCoroutine(appearTime);

        // Only now does the cover hide the slide, so the swap is not seen.
        SetSlide(imageName);
        if (isFirstPage)
        {
            _goContent.SetActive(true);
            // HideProcess turns the HUD on again.
            SetShowingHUD(false);
            if (CanSkip && !QuestManager.Instance.IsQuestClear(OrvoDefine.UniqueQuestID.SkipTutorialQuestID))
            {
                yield return ShowSkipTutorial();
            }
        }

        CustomFadeAudioProcess(fade.SFXFadeIdleAudioClip, fade.BGMFadeIdleAudioClip, fade.BGMFadeIdleAudioTime);
        yield return Wait.Seconds(idleTime);

        PlayMusic(musicName, disappearTime);
        CustomFadeAudioProcess(fade.SFXFadeDisappearAudioClip, fade.BGMFadeDisappearAudioClip, fade.BGMFadeDisappearAudioTime);
        yield return cover.FadeOutAndHide(disappearTime);
    }

    private void OpenSound(float fadeTime)
    {
        if (PlayStartingAudio)
        {
            _audioController.PlayOneShot(ResourcesManager.Instance.GetAudioClip(OrvoDefine.AudioClip.SlideCutscene_Start));
        }

        StartRoutine(AudioManager.Instance.FadeOutBGMSFXVolume(fadeTime));
    }

    private void SetSlide(string? imageName)
    {
        _cutsceneImageName = imageName;
        _cutsceneImage.Sprite = ResourcesManager.Instance.GetCutsceneSprite(imageName);
        // A slide without a sprite becomes a plain black page.
        _cutsceneImage.Color = _cutsceneImage.Sprite == null ? Color.Black : Color.White;
    }

    private void CustomFadeAudioProcess(AudioClip? sfxAudioClip, AudioClip? bgmAudioClip, float bgmFadeAudioTime)
    {
        _audioController.PlayOneShot(sfxAudioClip);
        if (bgmAudioClip != null)
        {
            // A negative time counts as 0, so -1 gives a change without a fade.
            AudioManager.Instance.PlayMainMovie(bgmAudioClip, Math.Max(bgmFadeAudioTime, 0));
        }
    }
}
