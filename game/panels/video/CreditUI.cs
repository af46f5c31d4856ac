/*
 * Rolls the credit text, a slide show and music side by side, then hands over to an ending
 * cutscene. StartCredit picks the music and starts CreditCoroutine, which waits for any scene
 * move, runs the three parts as routines of their own and goes on once all are done. The
 * HasInstance checks let the credits roll without the managers for sound, quests, scenes and UI.
 */
namespace Orvo.Game;

/// <summary>Rolls the credits over a show of slides, then plays the ending that the player has earned.</summary>
public sealed class CreditUI : Component
{
    /// <summary>From this slide on the pictures are darkened, for the sake of the text.</summary>
    private const int FirstDarkenedImage = 5;

    [SceneValue] private AudioSource _audioSource = null!;
    [SceneValue] private AudioClip? _goodAudioClip;
    [SceneValue] private AudioClip? _badAudioClip;
    [SceneValue] private float _audioStartWaitTime = 0.5f;
    [SceneValue] private float _textContentStartWaitTime = 2;

    /// <summary>Canvas units a second.</summary>
    [SceneValue] private float _scrollSpeed = 90;

    /// <summary>Starts with its top at the bottom of the screen.</summary>
    [SceneValue] private Rect _rtfTextContent = null!;
    [SceneValue] private UIFadeContent _backgroundImageFadeContent = null!;
    [SceneValue] private Image _backgroundImage = null!;
    [SceneValue] private Image _backgroundImageTilt = null!;
    [SceneValue] private string[] _cutsceneImageNames = [];
    [SceneValue] private float _backgroundImageStartWaitTime = 1;

    /// <summary>Seconds that a picture stays.</summary>
    [SceneValue] private float _backgroundImageAppearWaitTime = 4;

    /// <summary>Seconds between two pictures.</summary>
    [SceneValue] private float _backgroundImageDisappearWaitTime = 0.5f;
    [SceneValue] private float _epilogueStartWaitTime = 1.5f;
    [SceneValue] private string _goodEndingCutsceneID = "";
    [SceneValue] private string _normalEndingCutsceneID = "";

    public void StartCredit()
    {
        if (AudioManager.HasInstance)
        {
            // Read once, so a volume changed during the credits has no effect on them. Without the
            // manager the source keeps its own volume.
            _audioSource.Volume = AudioManager.Instance.VolumeMovie;
        }

        // This quest decides only the music. The cutscene is chosen later by GetEndingType, so the
        // two choices are separate. Without a quest manager the bad clip is taken.
        var isGood = QuestManager.HasInstance && QuestManager.Instance.IsQuestClear(OrvoDefine.UniqueQuestID.TrueEndingQuestID);
        _audioSource.Clip = isGood ? _goodAudioClip : _badAudioClip;
        _backgroundImageFadeContent.Initialize();
        _backgroundImageTilt.Owner.SetActive(false);
        StartRoutine(CreditCoroutine());
    }

    private IEnumerator CreditCoroutine()
    {
        yield return Wait.While(static () => SceneSettingManager.HasInstance && SceneSettingManager.Instance.IsSceneMoving);
        // All three start together, so their opening waits count from the same moment: by default
        // music at 0.5 seconds, pictures at 1 and text at 2.
        Routine[] parts = [StartRoutine(ScrollText()), StartRoutine(ShowPictures()), StartRoutine(PlayMusic())];
        // The music's part is done as soon as playback starts, so in practice the text and the
        // pictures set the length.
        yield return Wait.Until(() => Array.TrueForAll(parts, static part => part.IsDone));
        yield return Wait.Seconds(0.3f);
        // Fades out the last picture, which ShowPictures leaves standing. The darkening goes only
        // after that, so the picture does not brighten as it fades.
        yield return _backgroundImageFadeContent.HideAndWait();
        _backgroundImageTilt.Owner.SetActive(false);
        yield return Wait.Seconds(_epilogueStartWaitTime);
        if (UIManager.HasInstance)
        {
            // Every ending type but Normal gets the good ending's cutscene.
            var isNormal = OrvoDefine.Ending.GetEndingType() == OrvoDefine.Ending.EEndingType.Normal;
            yield return CutsceneUtility.CutsceneCoroutine(
                isNormal ? _normalEndingCutsceneID : _goodEndingCutsceneID, playStartingAudio: false, canSkip: false, questID: "",
                SceneSettingManager.EScene.MainMenu, targetWaypoint: null,
                targetSceneWaypointIndex: 0, moveDirection: default, null);
        }
    }

    private IEnumerator ScrollText()
    {
        yield return Wait.Seconds(_textContentStartWaitTime);
        // The text must rise by its own height plus a screen's to leave at the top. With a height
        // of 3000 and a screen of 1080 it would stop at 4080, about 45 seconds from 0 at 90 units
        // a second.
        while (_rtfTextContent.AnchoredPosition.Y < _rtfTextContent.Height + OrvoDefine.Variable.DefaultScreenHeight)
        {
            _rtfTextContent.AnchoredPosition += new Vector2(0, _scrollSpeed * Time.Delta);
            yield return null;
        }
    }

    private IEnumerator ShowPictures()
    {
        yield return Wait.Seconds(_backgroundImageStartWaitTime);
        // Index comes before Where, so an empty name is skipped without shifting the others: if
        // entry 2 is empty, entry 5 is still the first darkened one.
        foreach (var (index, name) in _cutsceneImageNames.Index().Where(picture => !string.IsNullOrEmpty(picture.Item)))
        {
            // Switched before the fade-in, while the previous picture is already hidden, so the
            // change is not seen on it.
            _backgroundImageTilt.Owner.SetActive(index >= FirstDarkenedImage);
            _backgroundImage.Sprite = ResourcesManager.Instance.GetCutsceneSprite(name);
            yield return _backgroundImageFadeContent.ShowAndWait();
            yield return Wait.Seconds(_backgroundImageAppearWaitTime);
            // The last entry is not faded out here, so its picture stays behind the text until the
            // scrolling ends.
            if (index < _cutsceneImageNames.Length - 1)
            {
                yield return _backgroundImageFadeContent.HideAndWait();
                yield return Wait.Seconds(_backgroundImageDisappearWaitTime);
            }
        }
    }

    private IEnumerator PlayMusic()
    {
        yield return Wait.Seconds(_audioStartWaitTime);
        _audioSource.Play();
    }
}
