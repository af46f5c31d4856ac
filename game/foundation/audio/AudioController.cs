using static Orvo.Game.AudioManager;

namespace Orvo.Game;

/// <summary>A sound source that follows one of the three global volumes.</summary>
public class AudioController : Component
{
    [SceneValue] private EAudioType _audioType = EAudioType.SFX;

    private AudioSource? _audioSource;

    /// <summary>The source on the same object, added if the scene gives none.</summary>
    public AudioSource AudioSource => _audioSource ??= Owner.GetOrAdd<AudioSource>();

    public EAudioType AudioType { get => _audioType; set => _audioType = value; }

    public float GroupVolume => AudioManager.Instance.GetVolumeByAudioType(_audioType);

    /// <summary>Follows the group's volume from its next change on.</summary>
    public virtual void Initialize() => GroupVolumeListeners(AudioManager.Instance).Add(SetVolume);

    public void SetVolume(float volume) => AudioSource.Volume = volume;

    public bool Play(AudioClip? clip)
    {
        if (clip != null)
        {
            AudioSource.Clip = clip;
            AudioSource.Play();
        }

        return clip != null;
    }

    public bool PlayOneShot(AudioClip? clip)
    {
        if (clip != null)
        {
            AudioSource.PlayOneShot(clip);
        }

        return clip != null;
    }

    public bool Stop()
    {
        AudioSource.Stop();
        return true;
    }

    /// <summary>Becomes an effect source at the current effect volume.</summary>
    public void InitializeAsEffect()
    {
        _audioType = EAudioType.SFX;
        SetVolume(GroupVolume);
        Initialize();
    }

    protected void UnregisterAndDestroy()
    {
        GroupVolumeListeners(AudioManager.Instance).Remove(SetVolume);
        Owner.Destroy();
    }

    private (Action<Action<float>> Add, Action<Action<float>> Remove) GroupVolumeListeners(AudioManager audio) =>
        _audioType switch
        {
            EAudioType.BGM => (audio.AddActionChangeVolumeBGM, audio.RemoveActionChangeVolumeBGM),
            EAudioType.Movie => (audio.AddActionChangeVolumeMovie, audio.RemoveActionChangeVolumeMovie),
            _ => (audio.AddActionChangeVolumeSFX, audio.RemoveActionChangeVolumeSFX),
        };
}
