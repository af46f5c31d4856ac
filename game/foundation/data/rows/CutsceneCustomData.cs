/*
 * Holds the optional time, colour, sound and picture of a fade, and turns the raw values into
 * engine objects on request. Sounds pass through GetClip, which checks IsCustomFadeAudio. The time
 * and colour flags are not checked here, so a reader must test them before using those values.
 */
namespace Orvo.Game;

/// <summary>How the cover fades on the way to one slide: it appears, idles while the picture changes, and disappears.</summary>
public sealed class CutsceneCustomData
{
    public const float ColorMaxValue = 255;

    public string CutsceneID = "";
    public string CustomFadeImage = "";

    public bool IsCustomFadeTime;
    public float FadeAppearTime;
    public float FadeIdleTime;
    public float FadeDisappearTime;

    public bool IsCustomFadeColor;
    public int FadeColorRed;
    public int FadeColorGreen;
    public int FadeColorBlue;

    public bool IsCustomFadeAudio;
    public string SFXFadeAppearAudioName = "";
    public string BGMFadeAppearAudioName = "";
    public float BGMFadeAppearAudioTime;
    public string SFXFadeIdleAudioName = "";
    public string BGMFadeIdleAudioName = "";
    public float BGMFadeIdleAudioTime;
    public string SFXFadeDisappearAudioName = "";
    public string BGMFadeDisappearAudioName = "";
    public float BGMFadeDisappearAudioTime;

    /// <summary>
    /// ColorMaxValue is a float, so the division keeps fractions: 51 gives 0.2, where whole numbers
    /// would give 0. Alpha is 0, so the colour is fully transparent until its user raises it.
    /// </summary>
    public Color FadeColor => new(FadeColorRed / ColorMaxValue, FadeColorGreen / ColorMaxValue, FadeColorBlue / ColorMaxValue, 0);

    public AudioClip? SFXFadeAppearAudioClip => GetClip(SFXFadeAppearAudioName);
    public AudioClip? BGMFadeAppearAudioClip => GetClip(BGMFadeAppearAudioName);
    public AudioClip? SFXFadeIdleAudioClip => GetClip(SFXFadeIdleAudioName);
    public AudioClip? BGMFadeIdleAudioClip => GetClip(BGMFadeIdleAudioName);
    public AudioClip? SFXFadeDisappearAudioClip => GetClip(SFXFadeDisappearAudioName);
    public AudioClip? BGMFadeDisappearAudioClip => GetClip(BGMFadeDisappearAudioName);

    public Sprite? GetCustomFadeImageSprite() =>
        CustomFadeImage == "" ? null : ResourcesManager.Instance.GetCutsceneSprite(CustomFadeImage);

    /// <summary>
    /// With the audio flag off the result is null even when a name is filled in.
    /// </summary>
    private AudioClip? GetClip(string name) => IsCustomFadeAudio ? ResourcesManager.Instance.GetAudioClip(name) : null;
}
