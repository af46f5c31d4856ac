namespace Orvo.Game;

/// <summary>A line that fades in, says whether the game was saved, and fades out.</summary>
public sealed class SaveNoticeText : Component
{
    private const float AlphaStep = 1f / 30;
    private const float SavedTime = 1;
    private const float FailedTime = 5;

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

        Present(SavedTime);
    }

    /// <summary>For a save that nobody asked for, and that so has no panel to report in.</summary>
    public void ShowFailure()
    {
        // The usual wording has to be put back at the next show.
        _isFirstUpdate = true;
        _text.Value = SystemText.Of(OrvoDefine.SystemTextID.SaveFailed);
        Present(FailedTime);
    }

    public void Hide() => Owner.SetActive(false);

    private void Present(float seconds)
    {
        Owner.SetActive(true);
        StopAllRoutines();
        StartRoutine(NoticeCoroutine(seconds));
    }

    private IEnumerator NoticeCoroutine(float seconds)
    {
        yield return FadeTo(1);
        yield return Wait.Seconds(seconds);
        yield return FadeTo(0);
        Hide();
    }

    private IEnumerator FadeTo(float alpha)
    {
        while (_text.Alpha != alpha)
        {
            yield return Ramp.Step;
            _text.Alpha = Maths.MoveTowards(_text.Alpha, alpha, AlphaStep);
        }
    }
}
