/*
 * Shows the options and applies each change to the managers that own the value, so the rows hold
 * no settings of their own. ShowProcess copies the live values into the rows, the handlers bound
 * in OnFirstFrame write changes back, and ShowSelectorValues redraws the selectors from the live
 * state. HideProcess gathers the live values and stores them. Close then returns to the pause menu
 * in a game scene, or else to the main menu.
 */
using static Orvo.Game.OrvoDefine;

namespace Orvo.Game;

/// <summary>The options screen. Every change is live at once, and all are stored when the screen closes.</summary>
public sealed partial class OptionUI : BaseTextUI
{
    /// <summary>The rows in the order of <see cref="ECursorState"/>.</summary>
    [SceneValue] private OrvoPointerTextGroup _orvoPointerTextGroup = null!;

    [SceneValue] private BloodBackgroundSelector _fullScreenSelector = null!;
    /// <summary>
    /// The nullable rows may be absent from a scene. Code that touches them uses null-conditional
    /// access, which then skips the whole assignment.
    /// </summary>
    [SceneValue] private BloodBackgroundSelector? _resolutionSelector;
    [SceneValue] private BloodBackgroundSlider _bgmSlider = null!;
    [SceneValue] private BloodBackgroundSlider _sfxSlider = null!;
    [SceneValue] private BloodBackgroundSlider _movieSlider = null!;
    [SceneValue] private BloodBackgroundSelector _languageSelector = null!;
    [SceneValue] private BloodBackgroundSlider? _gammaSlider;
    [SceneValue] private BloodBackgroundSelector? _confirmSelector;
    [SceneValue] private BloodBackgroundButton _backButton = null!;

    public enum ECursorState
    {
        FullScreen,
        Resolution,
        BGM,
        SFX,
        Movie,
        Language,
        Gamma,
        Confirm,
        Back,
    }

    /// <summary>
    /// While the window is changing size the screen takes no input, and BindSlider drops slider
    /// changes for the same reason.
    /// </summary>
    public override bool IsControllable => base.IsControllable && !Application.IsResolutionChanging;

    private static ApplicationManager Application => ApplicationManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    private static bool IsInGame => SceneSettingManager.IsInGameScene(SceneSettingManager.Instance.CurrentScene);

    /// <summary>Shows the window mode and size that the screen has or is about to get.</summary>
    public void ChangeResolutionProcess(bool fullScreen, int resolutionWidth, int resolutionHeight)
    {
        // The row is labelled as window mode, so the answer is the inverse of full screen:
        // fullScreen false shows Yes.
        _fullScreenSelector.ValueText.Value = YesOrNo(!fullScreen);
        // The size row is offered only in a window; in full screen it is switched off, though its
        // text is still kept up to date.
        _resolutionSelector?.Owner.SetActive(!fullScreen);
        _resolutionSelector?.ValueText.Value = $"{resolutionWidth} X {resolutionHeight}";
    }

    public void ChangeLanguageProcess(bool isLeftMoving)
    {
        var languages = Application.PlayableLanguageList;
        // A language that is not in the playable list gives -1. Nothing is switched then, but the
        // texts below are still refreshed.
        if (languages.IndexOf(Application.Language) is var index and >= 0)
        {
            // Adding the count keeps the left step from going negative. With three languages, left
            // from 0 gives (0 + 3 - 1) % 3 = 2, and right from 2 gives (2 + 3 + 1) % 3 = 0.
            var next = languages[(index + languages.Count + (isLeftMoving ? -1 : 1)) % languages.Count];
            DatabaseManager.Instance.LanguageChangeLanguage(next);
            CurrentLanguage = Application.Language = next;
        }

        UpdateText();
        ShowSelectorValues();
        if (IsInGame)
        {
            // In a game scene these two screens already carry texts in the old language, so they
            // are told to fetch them again.
            UIManager.Instance.PausedUI.ForcedUpdateText();
            UIManager.Instance.MainUI.ForcedUpdateText();
        }
    }

    public void ChangeConfirmProcess()
    {
        InputManager.Instance.IsChangingGamePadConfirm ^= true;
        ShowSelectorValues();
    }

    /// <summary>Swapping the pad's buttons is offered wherever a pad is read.</summary>
    public void SetTextGroupIndexByControlType(InputManager.EControl control)
    {
        var takesPad = control != InputManager.EControl.Keyboard;
        _confirmSelector?.Owner.SetActive(takesPad);
        // The focus must not stay on a row that has just been switched off, so it moves from
        // Confirm to the gamma slider.
        if (!takesPad && _orvoPointerTextGroup.SelectedIndex == (int)ECursorState.Confirm)
        {
            _orvoPointerTextGroup.SetSelectedIndex(_gammaSlider);
        }
    }

    protected override void UpdateText()
    {
        _fullScreenSelector.Text.Value = SystemText.Of(SystemTextID.WindowMode);
        _resolutionSelector?.Text.Value = SystemText.Of(SystemTextID.Resolution);
        _bgmSlider.Text.Value = SystemText.Of(SystemTextID.BGM);
        _sfxSlider.Text.Value = SystemText.Of(SystemTextID.SFX);
        _movieSlider.Text.Value = SystemText.Of(SystemTextID.Video);
        _languageSelector.Text.Value = SystemText.Of(SystemTextID.Language);
        _gammaSlider?.Text.Value = SystemText.Of(SystemTextID.Gamma);
        _confirmSelector?.Text.Value = SystemText.Of(SystemTextID.ConfirmButton);
        _backButton.Text.Value = SystemText.Of(SystemTextID.Back);
    }

    protected override void ShowProcess()
    {
        _bgmSlider.Slider.Value = Audio.VolumeBGM;
        _sfxSlider.Slider.Value = Audio.VolumeSFX;
        _movieSlider.Slider.Value = Audio.VolumeMovie;
        // Writing a slider here may raise its change event, but the listener in BindSlider passes
        // changes on only while the screen is controllable.
        _gammaSlider?.Slider.Value = Application.Gamma;
        ShowSelectorValues();
        _orvoPointerTextGroup.Initalize(this, -1);
    }

    protected override void HideProcess()
    {
        // The values come from the managers and the device, not from the rows, so a window that
        // never reached full screen is stored as the window it is. Update has to run before the
        // save below.
        SaveManager.Instance.OptionSaveData.Update(
            Audio.VolumeBGM, Audio.VolumeSFX, Audio.VolumeMovie, Application.Language, Application.Gamma,
            InputManager.Instance.IsChangingGamePadConfirm, Device.Current.IsFullScreen);
        SaveManager.Instance.SaveOptionSaveData();
    }

    private static string YesOrNo(bool answer) => SystemText.Of(answer ? SystemTextID.Yes : SystemTextID.No);

    private static void ToggleFullScreen()
    {
        // Only the mode flips; the current size is passed along unchanged. The row is not redrawn
        // here, because the watcher set up in OnFirstFrame does that once the change has settled.
        var screen = Device.Current;
        Application.SetResolution(screen.ScreenSize.Width, screen.ScreenSize.Height, !screen.IsFullScreen);
    }

    private void ShowSelectorValues()
    {
        var screen = Device.Current;
        ChangeResolutionProcess(screen.IsFullScreen, screen.ScreenSize.Width, screen.ScreenSize.Height);
        _languageSelector.ValueText.Value = DatabaseManager.Instance.GetLanguageData(Application.Language)?.TextValue ?? "";
        _confirmSelector?.ValueText.Value = YesOrNo(InputManager.Instance.IsChangingGamePadConfirm);
    }

    private void Close()
    {
        Acknowledge(_backButton);
        Hide();
        if (IsInGame)
        {
            // The pause menu was never hidden, only its content faded out, so bringing the content
            // back is enough. The main menu did hide itself and needs a full Show.
            UIManager.Instance.PausedUI.ShowContent();
        }
        else
        {
            Scenes.Find<MainMenu>()?.MainMenuSelectUI.Show();
        }
    }
}
