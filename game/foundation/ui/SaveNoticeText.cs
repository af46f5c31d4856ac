namespace Orvo.Game;

/// <summary>A line that fades in, says the game was saved, and fades out.</summary>
public sealed class SaveNoticeText : Component
{
    private const float AlphaStep = 1f / 30;

    private static readonly Wait s_step = Wait.Seconds(1f / 60);

    [SceneValue] private Text _text = null!;

    private bool _isFirstUpdate = true;

    public ApplicationManager.ELanguage CurrentLanguage { get; private set; }

    public void Show()
    {
        if (_isFirstUpdate || CurrentLanguage != ApplicationManager.Instance.Language)
        {
            _isFirstUpdate = false;
            CurrentLanguage = ApplicationManager.Instance.Language;
            _text.Value = SystemText.Of(OrvoDefine.SystemTextID.SaveAnswer);
        }

        Owner.SetActive(true);
        StopAllRoutines();
        StartRoutine(NoticeCoroutine());
    }

    public void Hide() => Owner.SetActive(false);

    private IEnumerator NoticeCoroutine()
    {
        yield return FadeTo(1);
        yield return Wait.Seconds(1);
        yield return FadeTo(0);
        Hide();
    }

    private IEnumerator FadeTo(float alpha)
    {
        while (_text.Alpha != alpha)
        {
            yield return s_step;
            _text.Alpha = Maths.MoveTowards(_text.Alpha, alpha, AlphaStep);
        }
    }
}
