/*
 * Sets up the menu on its first frame: version, stored backdrop, select screen and music. Later
 * the gallery saves a new picture index and calls ChangeMainMenuBackground, which covers the
 * backdrop, swaps it and uncovers it. Both paths read the index from the save, so it must be
 * stored before the call.
 */
namespace Orvo.Game;

/// <summary>The root of the main-menu scene: its backdrop, its music and its three screens.</summary>
public sealed class MainMenu : Component
{
    /// <summary>
    /// From clear to opaque takes ten steps of 0.05 seconds, about half a second, and a whole
    /// exchange about one second.
    /// </summary>
    private const float FadeAlphaAddValue = 0.1f;
    private const float FadeWaitTime = 0.05f;

    [SceneValue] private Text _versionText = null!;

    /// <summary>Hides the backdrop while it is exchanged.</summary>
    [SceneValue] private Image _coverImage = null!;

    [SceneValue] private Image _backgroundImage = null!;
    [SceneValue] private AudioClip _backgroundAudioClip = null!;

    private Routine? _crossFade;

    [SceneValue] public MainMenuSelectUI MainMenuSelectUI { get; private set; } = null!;
    [SceneValue] public MainMenuAchievementUI MainMenuAchievementUI { get; private set; } = null!;
    [SceneValue] public MainMenuDownLoadContentUI MainMenuDownLoadContentUI { get; private set; } = null!;

    /// <summary>
    /// Read from the save at each use, so a reset is seen at once.
    /// </summary>
    private static int SavedIndex => SaveManager.Instance.OutGameSaveData.MainMenuBackgroundIndex;

    /// <summary>Fades over to the gallery picture that is stored as the backdrop.</summary>
    public void ChangeMainMenuBackground()
    {
        // Two fades would pull the cover's alpha in opposite directions. The new one goes on from
        // the alpha the old one left.
        _crossFade?.Stop();
        _crossFade = StartRoutine(CrossFade());
    }

    protected override void OnFirstFrame()
    {
        _versionText.Value = typeof(MainMenu).Assembly.GetName().Version!.ToString(3);
        _coverImage.Owner.SetActive(false);
        ShowSavedBackground();
        MainMenuSelectUI.Show();
        AudioManager.Instance.PlayMainBGM(_backgroundAudioClip, 0);
    }

    private void ShowSavedBackground()
    {
        if (MainMenuAchievementUI.GetBackgroundSprite(SavedIndex) == null)
        {
            Log.Error($"MainMenu : the gallery has no picture {SavedIndex}");
            SaveManager.Instance.ResetMainMenuBackgroundIndex();
        }

        // Looked up again because the index may just have been reset.
        _backgroundImage.Sprite = MainMenuAchievementUI.GetBackgroundSprite(SavedIndex);
    }

    private IEnumerator CrossFade()
    {
        _coverImage.Owner.SetActive(true);
        yield return FadeCoverTo(1);
        // Swapped only at full cover, so the change itself is not seen.
        ShowSavedBackground();
        yield return FadeCoverTo(0);
        _coverImage.Owner.SetActive(false);
    }

    private IEnumerator FadeCoverTo(float alpha)
    {
        // The exact comparison relies on MoveTowards landing on the target and not passing it.
        while (_coverImage.Alpha != alpha)
        {
            yield return Wait.Seconds(FadeWaitTime);
            _coverImage.Alpha = Maths.MoveTowards(_coverImage.Alpha, alpha, FadeAlphaAddValue);
        }
    }
}
