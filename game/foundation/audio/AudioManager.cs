/*
 * Plays music, movie sound and effects on request. Music and movie channels go through
 * PlayChannel, which creates a new source for each new clip and leaves the old one to fade out and
 * destroy itself. Effects and single movie sounds use fixed sources from the scene, either
 * restarted with a new clip or given a one-shot. Initialize has to run first, as it registers the
 * fixed sources for volume changes and arranges for the effect sources to be registered again
 * after each refresh.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Orvo.Game;

/// <summary>The game's central sound: two music channels, two movie channels, two effect sources and a movie source.</summary>
public sealed partial class AudioManager : Manager<AudioManager>
{
    [SceneValue] private SceneObject _goBGM = null!;
    [SceneValue] private SceneObject _goMovie = null!;
    [SceneValue] private MixerGroup _mainBGMMixerGroup = MixerGroup.Music;
    [SceneValue] private MixerGroup _subBGMMixerGroup = MixerGroup.Ambience;
    [SceneValue] private MixerGroup _movieMixerGroup = MixerGroup.Movie;
    [SceneValue] private AudioController _SFXAudioController0 = null!;
    [SceneValue] private AudioController _SFXAudioController1 = null!;
    [SceneValue] private AudioController _movieAudioController = null!;

    /// <summary>
    /// Null means that the channel has nothing playing; a source that is fading out has already
    /// left its slot.
    /// </summary>
    private FadeDestroyAudioController? _mainBGMAudioController;
    private FadeDestroyAudioController? _subBGMAudioController;
    /// <summary>
    /// The movie slots are not touched by RefreshBGMSFXVolumeActions, so their sound is not ended
    /// by it.
    /// </summary>
    private FadeDestroyAudioController? _mainMovieAudioController;
    private FadeDestroyAudioController? _subMovieAudioController;

    public enum EAudioType
    {
        BGM,
        SFX,
        Movie,
    }

    public enum EAudioChannel
    {
        Main,
        Sub,
    }

    public FadeDestroyAudioController? MainBGMAudioController => _mainBGMAudioController;

    public FadeDestroyAudioController? SubBGMAudioController => _subBGMAudioController;

    public AudioClip? MainBGMClip => _mainBGMAudioController?.AudioSource.Clip;

    public AudioClip? SubBGMClip => _subBGMAudioController?.AudioSource.Clip;

    public void Initialize()
    {
        Register();
        InitializeEffectSources();
        // A source of type Movie keeps its listener through a refresh, so it is registered only
        // here; adding it to InitializeEffectSources would register it again each time.
        _movieAudioController.Initialize();
        RefreshVolumeActionCallback += InitializeEffectSources;
    }

    /// <summary>No clip stops the channel; the clip that it already plays goes on undisturbed.</summary>
    public bool PlayMainBGM(AudioClip? clip, float fadeTime) =>
        PlayChannel(ref _mainBGMAudioController, EAudioType.BGM, EAudioChannel.Main, clip, fadeTime);

    public bool PlaySubBGM(AudioClip? clip, float fadeTime) =>
        PlayChannel(ref _subBGMAudioController, EAudioType.BGM, EAudioChannel.Sub, clip, fadeTime);

    public bool PlayMainMovie(AudioClip? clip, float fadeTime) =>
        PlayChannel(ref _mainMovieAudioController, EAudioType.Movie, EAudioChannel.Main, clip, fadeTime);

    public bool PlaySubMovie(AudioClip? clip, float fadeTime) =>
        PlayChannel(ref _subMovieAudioController, EAudioType.Movie, EAudioChannel.Sub, clip, fadeTime);

    public bool PlaySFX(AudioClip? clip) => Restart(_SFXAudioController0, clip);

    public bool PlaySFX2(AudioClip? clip) => Restart(_SFXAudioController1, clip);

    public bool PlayMovie(AudioClip? clip) => Restart(_movieAudioController, clip);

    public bool PlayOneShotSFX(AudioClip? clip) => PlayOnce(_SFXAudioController0, clip);

    public bool PlayOneShotSFX(string clipName) => PlayOneShotSFX(ResourcesManager.Instance.GetAudioClip(clipName));

    public bool PlayOneShotSFX2(AudioClip? clip) => PlayOnce(_SFXAudioController1, clip);

    public bool PlayOneShotMovie(AudioClip? clip) => PlayOnce(_movieAudioController, clip);

    /// <summary>
    /// Stops before the clip is checked, so a null clip silences the source and returns false. The
    /// operation name is filled in from the calling method, so it reads PlaySFX2 in the log when
    /// that is the caller.
    /// </summary>
    private static bool Restart(AudioController source, AudioClip? clip, [CallerMemberName] string operation = "")
    {
        source.Stop();
        LogPlay(operation, clip);
        return source.Play(clip);
    }

    /// <summary>
    /// Leaves the source's own clip in place, and with null does nothing but return false.
    /// </summary>
    private static bool PlayOnce(AudioController source, AudioClip? clip, [CallerMemberName] string operation = "")
    {
        LogPlay(operation, clip);
        return source.PlayOneShot(clip);
    }

    /// <summary>
    /// Without DEBUG the calls vanish along with their arguments, so no argument may do needed
    /// work.
    /// </summary>
    [Conditional("DEBUG")]
    private static void LogPlay(string operation, AudioClip? clip) =>
        Log.Info($"<color=green>AudioManager\u00a0{operation}\u00a0:\u00a0{clip?.Name ?? "null"}</color>");

    private void InitializeEffectSources()
    {
        _SFXAudioController0.Initialize();
        _SFXAudioController1.Initialize();
    }

    /// <summary>Each clip gets a source of its own, so that the old one can fade out under the new.</summary>
    private bool PlayChannel(
        ref FadeDestroyAudioController? slot, EAudioType type, EAudioChannel channel, AudioClip? clip, float fadeTime,
        [CallerMemberName] string operation = "")
    {
        LogPlay(operation, clip);
        // Also true for an empty slot and a null clip, where there is nothing to stop. For a clip
        // already playing, fadeTime is ignored.
        if (slot?.AudioSource.Clip == clip)
        {
            return true;
        }

        slot?.Stop(fadeTime);
        // The old source finishes by itself from here on. Emptying the slot also leaves the
        // channel silent when no clip follows.
        slot = null;
        if (clip == null)
        {
            return true;
        }

        var parent = type == EAudioType.BGM ? _goBGM : _goMovie;
        slot = new SceneObject($"{channel}AudioController", parent).Add<FadeDestroyAudioController>();
        // The type has to be set before Play, because it decides which group volume the source
        // starts at. Music begun while a scene move holds that volume at 0 rises with the global
        // fade.
        slot.Initialize(type);
        // Movie is matched first, so both movie channels share one mixer group, while music splits
        // into main and sub.
        slot.SetAudioMixer((type, channel) switch
        {
            (EAudioType.Movie, _) => _movieMixerGroup,
            (_, EAudioChannel.Main) => _mainBGMMixerGroup,
            _ => _subBGMMixerGroup,
        });
        return slot.Play(clip, fadeTime);
    }
}
