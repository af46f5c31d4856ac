/*
 * Boots the game and then serves as the place for settings that apply everywhere. OnCreate
 * registers the instance, keeps the object across scenes, initialises the managers in a fixed
 * order and starts StartUpCoroutine. That routine applies the saved options, loads the text tables
 * and, if the scene has a logo, plays it and moves on to the main menu. After boot, the Gamma
 * setter and SetResolution pass changes on to the scene's light, the option screen and the camera.
 */
namespace Orvo.Game;

/// <summary>The boot object: it brings the managers up, plays the logo, and holds the language, gamma and window mode.</summary>
public sealed partial class ApplicationManager : Manager<ApplicationManager>
{
    private const int FramesPerSecond = 60;

    [SceneValue] private DatabaseManager _databaseManager = null!;
    [SceneValue] private QuestManager _questManager = null!;
    [SceneValue] private EventManager _eventManager = null!;
    [SceneValue] private StateManager _stateManager = null!;
    [SceneValue] private CameraManager _cameraManager = null!;
    [SceneValue] private InputManager _inputManager = null!;
    [SceneValue] private SceneSettingManager _sceneSettingManager = null!;
    [SceneValue] private InstanceManager _instanceManager = null!;
    [SceneValue] private UIManager _uiManager = null!;
    [SceneValue] private MarketManager _marketManager = null!;
    [SceneValue] private InventoryManager _inventoryManager = null!;
    [SceneValue] private NoteManager _noteManager = null!;
    [SceneValue] private AudioManager _audioManager = null!;
    [SceneValue] private SaveManager _saveManager = null!;
    [SceneValue] private ResourcesManager _resourcesManager = null!;

    /// <summary>Brightens the ambient light.</summary>
    public float Gamma
    {
        get;
        set
        {
            // Stored before the light is refreshed, because the refresh reads Gamma back through
            // the instance. Outside game scenes the value just waits for the next refresh.
            field = value;
            if (SceneSettingManager.IsInGameScene(_sceneSettingManager.CurrentScene))
            {
                _sceneSettingManager.SetSceneAmbientSkyColor();
            }
        }
    }

    /// <summary>
    /// True from the start of a resolution change until the camera has been updated; SetResolution
    /// refuses further requests meanwhile.
    /// </summary>
    public bool IsResolutionChanging { get; private set; }

    /// <summary>Full screen takes the display's own size.</summary>
    public void SetResolution(int width, int height, bool fullScreenMode)
    {
        if (IsResolutionChanging)
        {
            Log.Error("SetResolution false");
            return;
        }

        var size = fullScreenMode ? Device.Current.DisplaySize : new Resolution(width, height);
        StartRoutine(SetResolutionCoroutine(size, fullScreenMode));
    }

    protected override void OnCreate()
    {
        // A second boot object removes itself before it touches anything. Its OnDestroy leaves the
        // registered instance alone, since that is a different object.
        if (HasInstance)
        {
            Owner.Destroy();
            return;
        }

        Device.Current.SetFrameRate(FramesPerSecond, verticalSync: true);
        // Comes before the managers and the start-up routine, because code they reach, such as the
        // gamma calculation, asks for the instance.
        Register();
        Scenes.Keep(Owner);
        // The region listener is attached here, before StartUpCoroutine assigns the saved
        // language, so that assignment reaches it.
        InitializeLanguages();
        InitializeManagers();
        StartRoutine(StartUpCoroutine());
    }

    /// <summary>Later managers rely on earlier ones.</summary>
    private void InitializeManagers()
    {
        _databaseManager.Initialize();
        _questManager.Initialize();
        _eventManager.Initialize();
        _stateManager.Initialize();
        _cameraManager.Initialize();
        _inputManager.Initialize();
        _sceneSettingManager.Initialize();
        _instanceManager.Initialize();
        _uiManager.Initialize();
        _marketManager.Initialize();
        _inventoryManager.Initialize();
        _noteManager.Initialize();
        _audioManager.Initialize();
        _saveManager.Initialize();
        _resourcesManager.Initialize();
    }

    private IEnumerator StartUpCoroutine()
    {
        var options = _saveManager.OptionSaveData;
        _audioManager.SetVolumeBySaveFile();
        _inputManager.IsChangingGamePadConfirm = options.IsChangingGamePadConfirm;
        Language = options.Language;
        Gamma = options.Gamma;
        if (options.IsFullScreen && !Device.Current.IsFullScreen)
        {
            // The zeros are never used, since full screen takes the display's size.
            SetResolution(0, 0, fullScreenMode: true);
        }

        // Setting Language above does not load the text tables, so they are loaded here, before
        // the logo and the first menu.
        _databaseManager.LanguageChangeLanguage(Language);

        // Tools and tests boot the managers without a logo, and choose the first scene themselves.
        if (Scenes.Find<LogoVideoManager>() is { } logo)
        {
            yield return LogoCoroutine(logo.LogoVideoClip);
        }
    }

    /// <summary>
    /// Hides both ends of the video behind the black cover. The cover stays opaque for the first
    /// second while playback starts, and closes again before the video is hidden, so the move to
    /// the main menu begins from black.
    /// </summary>
    private IEnumerator LogoCoroutine(VideoClip? clip)
    {
        var (video, cover) = (_uiManager.VideoUI, _uiManager.TopBlackCoverUI);
        video.Show();
        cover.Show();
        cover.CoverImageAlpha = 1;
        video.StartVideo(clip, false);
        yield return Wait.Seconds(1);
        cover.CoverImageAlpha = 0;
        yield return Wait.While(() => video.IsPlaying);
        cover.CoverImageAlpha = 1;
        video.Hide();
        _sceneSettingManager.MoveMainMenuSceneFromApplicationScene();
    }

    private IEnumerator SetResolutionCoroutine(Resolution size, bool fullScreen)
    {
        IsResolutionChanging = true;
        // The option screen is told only while it is open.
        if (_uiManager.OptionUI.Owner.ActiveSelf)
        {
            _uiManager.OptionUI.ChangeResolutionProcess(fullScreen, size.Width, size.Height);
        }

        Device.Current.SetResolution(size, fullScreen);
        // The camera is updated a frame after the device is given its new size, and only then is
        // the next change accepted.
        yield return null;
        _cameraManager.UpdateResolution();
        IsResolutionChanging = false;
    }
}
