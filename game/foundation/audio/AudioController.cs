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
    public virtual void Initialize()
    {
        var audio = AudioManager.Instance;
        Action<Action<float>> add = _audioType switch
        {
            EAudioType.BGM => audio.AddActionChangeVolumeBGM,
            EAudioType.Movie => audio.AddActionChangeVolumeMovie,
            _ => audio.AddActionChangeVolumeSFX,
        };
        add(SetVolume);
    }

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
        var audio = AudioManager.Instance;
        Action<Action<float>> remove = _audioType switch
        {
            EAudioType.BGM => audio.RemoveActionChangeVolumeBGM,
            EAudioType.Movie => audio.RemoveActionChangeVolumeMovie,
            _ => audio.RemoveActionChangeVolumeSFX,
        };
        remove(SetVolume);
        Owner.Destroy();
    }
}
