/*
 * Plays one looping clip at its group's volume until Stop fades it out, unregisters it and
 * destroys its object. Set the type through Initialize before playing, and drop the reference
 * after Stop.
 */
namespace Orvo.Game;

/// <summary>The looping source of one clip on a channel. Stopping it destroys it.</summary>
public class FadeDestroyAudioController : AudioController
{
    private Routine? _fade;

    public override void Initialize()
    {
        // The base class only follows later changes, so the current volume is set separately
        // below.
        base.Initialize();
        (AudioSource.Range, AudioSource.Loop, AudioSource.PlayOnEnable) = (0, true, false);
        SetVolume(GroupVolume);
    }

    public void Initialize(AudioManager.EAudioType audioType)
    {
        AudioType = audioType;
        Initialize();
    }

    public void SetAudioMixer(MixerGroup group) => AudioSource.Group = group;

    public bool Play(AudioClip? clip, float fadeTime)
    {
        if (!Play(clip))
        {
            return false;
        }

        _fade?.Stop();
        _fade = StartRoutine(AudioUtility.FadeInAudioCoroutine(this, fadeTime));
        return true;
    }

    public bool Stop(float fadeTime)
    {
        // Only one fade may drive the volume, so a running one is ended first.
        _fade?.Stop();
        _fade = StartRoutine(FadeOutSpeakerCoroutine(fadeTime));
        return true;
    }

    protected virtual IEnumerator FadeOutSpeakerCoroutine(float fadeTime)
    {
        yield return AudioUtility.FadeOutAudioCoroutine(this, fadeTime);
        UnregisterAndDestroy();
    }
}
