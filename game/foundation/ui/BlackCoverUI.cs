namespace Orvo.Game;

/// <summary>A full-screen cover through which the game fades to a colour or a picture and back, in unscaled time.</summary>
public partial class BlackCoverUI : BaseUI
{
    private const float FadeInTargetAlpha = 1;
    private const float FadeOutTargetAlpha = 0;

    [SceneValue] private Image _coverImage = null!;

    public float CoverImageAlpha
    {
        get => _coverImage.Alpha;
        set => _coverImage.Alpha = Maths.Clamp01(value);
    }

    public Color CoverImageColor
    {
        get => _coverImage.Color;
        set => _coverImage.Color = value;
    }

    public Sprite? CoverImageSprite
    {
        get => _coverImage.Sprite;
        set => _coverImage.Sprite = value;
    }

    public IEnumerator FadeInCoroutine(float fadeTime) => FadeCoroutine(fadeTime, FadeInTargetAlpha);

    public IEnumerator FadeOutCoroutine(float fadeTime) => FadeCoroutine(fadeTime, FadeOutTargetAlpha);

    public IEnumerator ShowAndFadeIn(float fadeTime)
    {
        Show();
        yield return FadeInCoroutine(fadeTime);
    }

    public IEnumerator FadeOutAndHide(float fadeTime)
    {
        yield return FadeOutCoroutine(fadeTime);
        Hide();
    }

    protected override void HideProcess()
    {
        CoverImageSprite = null;
        CoverImageColor = Color.Clear;
    }

    /// <summary>A fade that starts part of the way there takes only the rest of its time.</summary>
    private IEnumerator FadeCoroutine(float fadeTime, float targetAlpha)
    {
        if (fadeTime == 0)
        {
            CoverImageAlpha = targetAlpha;
            yield break;
        }

        yield return null;
        var rising = targetAlpha == FadeInTargetAlpha;
        yield return Ramp.Unscaled(
            fadeTime, share => CoverImageAlpha = rising ? share : 1 - share, rising ? CoverImageAlpha : 1 - CoverImageAlpha);
    }
}
