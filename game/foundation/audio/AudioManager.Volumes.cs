/*
 * Holds the volumes for music, effects and movies, and passes each change to the sources
 * registered for it. Setting a volume clamps it, stores it and calls its listeners; the fades work
 * through the same setters, so sources follow them step by step. A scene move fades music and
 * effects to 0, calls RefreshBGMSFXVolumeActions, and later fades back to the values in the saved
 * options. Movie volume and its listeners take no part in that.
 */
namespace Orvo.Game;

// The three global volumes and the sources that follow them.
public sealed partial class AudioManager
{
    private Action<float>? _actionChangeVolumeBGM;
    private Action<float>? _actionChangeVolumeSFX;
    private Action<float>? _actionChangeVolumeMovie;

    /// <summary>
    /// Runs after a scene move has dropped the listeners, so that sources that outlive the scene can register again.
    /// </summary>
    public event Action? RefreshVolumeActionCallback;

    /// <summary>
    /// The value is stored before listeners run, so one that reads the property sees the new
    /// volume; 1.3 arrives as 1. During a fade this is the faded level, and the player's own
    /// setting is in OptionSaveData.
    /// </summary>
    public float VolumeBGM
    {
        get;
        set => Announce(field = Maths.Clamp01(value), _actionChangeVolumeBGM);
    } = 1;

    public float VolumeSFX
    {
        get;
        set => Announce(field = Maths.Clamp01(value), _actionChangeVolumeSFX);
    } = 1;

    public float VolumeMovie
    {
        get;
        set => Announce(field = Maths.Clamp01(value), _actionChangeVolumeMovie);
    } = 1;

    public float GetVolumeByAudioType(EAudioType type) => type switch
    {
        EAudioType.Movie => VolumeMovie,
        EAudioType.BGM => VolumeBGM,
        _ => VolumeSFX,
    };

    public void AddActionChangeVolumeBGM(Action<float> callback) => _actionChangeVolumeBGM += callback;

    public void AddActionChangeVolumeSFX(Action<float> callback) => _actionChangeVolumeSFX += callback;

    public void AddActionChangeVolumeMovie(Action<float> callback) => _actionChangeVolumeMovie += callback;

    /// <summary>
    /// Removing a callback that is not registered does nothing, so a source may still unregister
    /// after a refresh has cleared the list.
    /// </summary>
    public void RemoveActionChangeVolumeBGM(Action<float> callback) => _actionChangeVolumeBGM -= callback;

    public void RemoveActionChangeVolumeSFX(Action<float> callback) => _actionChangeVolumeSFX -= callback;

    public void RemoveActionChangeVolumeMovie(Action<float> callback) => _actionChangeVolumeMovie -= callback;

    public void SetVolumeBySaveFile()
    {
        var options = SaveManager.Instance.OptionSaveData;
        (VolumeBGM, VolumeSFX, VolumeMovie) = (options.VolumeBGM, options.VolumeSFX, options.VolumeMovie);
    }

    public IEnumerator FadeOutBGMSFXVolume(float fadeTime) => FadeBGMSFXVolume(0, 0, fadeTime);

    public IEnumerator FadeInBGMSFXVolume(float fadeTime)
    {
        var options = SaveManager.Instance.OptionSaveData;
        yield return FadeBGMSFXVolume(options.VolumeBGM, options.VolumeSFX, fadeTime);
    }

    /// <summary>Ends the old scene's music and forgets its sources.</summary>
    public void RefreshBGMSFXVolumeActions()
    {
        // The slots must be emptied as well as stopped: PlayChannel compares clips, and would take
        // a dying source with the same clip for one still playing.
        _mainBGMAudioController?.Stop(0);
        _subBGMAudioController?.Stop(0);
        (_mainBGMAudioController, _subBGMAudioController) = (null, null);
        (_actionChangeVolumeBGM, _actionChangeVolumeSFX) = (null, null);
        // Comes last, because anything registered before the lists are cleared would be lost.
        RefreshVolumeActionCallback?.Invoke();
    }

    private static void Announce(float volume, Action<float>? listeners) => listeners?.Invoke(volume);

    private IEnumerator FadeBGMSFXVolume(float toMusic, float toEffects, float fadeTime)
    {
        if (fadeTime == 0)
        {
            (VolumeBGM, VolumeSFX) = (toMusic, toEffects);
            yield break;
        }

        yield return null;
        // Start levels are read after the one-frame wait. From 0.8 to 0, a share of 0.25 gives
        // 0.6.
        var (music, effects) = (VolumeBGM, VolumeSFX);
        yield return Ramp.Unscaled(fadeTime, share =>
            (VolumeBGM, VolumeSFX) = (Maths.Lerp(music, toMusic, share), Maths.Lerp(effects, toEffects, share)));
    }
}
