namespace Orvo.Game;

/// <summary>The seconds left of a countdown.</summary>
public sealed class TimerUI : Component
{
    [SceneValue] private CoroutineController _coroutineController = null!;
    [SceneValue] private UIFadeContent _fadeContent = null!;
    [SceneValue] private Text _timerText = null!;

    private int? _shownSeconds;

    public void Show()
    {
        Owner.SetActive(true);
        _coroutineController.SetCoroutine(null);
        _fadeContent.Initialize();
        _fadeContent.Show();
    }

    /// <summary>Rounds up. May be called every frame: it makes a text only when the second changes.</summary>
    public void SetTimerTime(float seconds)
    {
        var wholeSeconds = Math.Max((int)MathF.Ceiling(seconds), 0);
        if (wholeSeconds != _shownSeconds)
        {
            (_shownSeconds, _timerText.Value) = (wholeSeconds, $"{wholeSeconds}");
        }
    }

    public void Hide()
    {
        if (Owner.ActiveInHierarchy)
        {
            _coroutineController.SetCoroutine(FadeAway());
        }
    }

    private IEnumerator FadeAway()
    {
        yield return _fadeContent.HideAndWait();
        Owner.SetActive(false);
    }
}
