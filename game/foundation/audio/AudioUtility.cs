namespace Orvo.Game;

/// <summary>Fades of one source, in unscaled time. The fade time is for the whole way between silence and full volume.</summary>
public static class AudioUtility
{
    /// <summary>Ends at the volume of the source's group.</summary>
    public static IEnumerator FadeInAudioCoroutine(AudioController controller, float fadeTime)
    {
        var source = controller.AudioSource;
        while (fadeTime != 0 && source.Volume < controller.GroupVolume)
        {
            yield return null;
            source.Volume = Math.Min(source.Volume + Time.UnscaledDelta / fadeTime, controller.GroupVolume);
        }

        source.Volume = controller.GroupVolume;
    }

    public static IEnumerator FadeOutAudioCoroutine(AudioController controller, float fadeTime)
    {
        yield return Ramp.Unscaled(fadeTime, share => controller.SetVolume(1 - share), 1 - controller.AudioSource.Volume);
        controller.SetVolume(0);
    }
}
