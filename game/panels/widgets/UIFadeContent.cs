/*
 * Drives a canvas group's alpha between 0 and 1 and keeps its input flags in step. Show and Hide
 * go through StartFade, which replaces a running fade, and each path ends in Settle, which fixes
 * the final state. The waiting variants last until IsFading turns false.
 */
namespace Orvo.Game;

/// <summary>Fades one part of a panel in and out, in unscaled time. The object stays active.</summary>
public sealed class UIFadeContent : Component
{
    [SceneValue] private CanvasGroup _canvasGroup = null!;
    [SceneValue] private float _fadeTime = 0.6f;

    private Routine? _fade;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public bool IsFading => _fade is { IsDone: false };

    public bool IsShowing => _canvasGroup.Alpha > 0;

    public void Initialize() => Settle(shown: false);

    public void ShowImmediately() => Settle(shown: true);

    public void Show() => StartFade(shown: true);

    public void Hide() => StartFade(shown: false);

    public IWaitable ShowAndWait() => FadeAndWait(shown: true);

    public IWaitable HideAndWait() => FadeAndWait(shown: false);

    private IWaitable FadeAndWait(bool shown)
    {
        StartFade(shown);
        return Wait.While(() => IsFading);
    }

    private void StartFade(bool shown)
    {
        _fade?.Stop();
        // An inactive object, or one already at the wanted alpha, gets its end state at once and
        // starts no routine.
        if (!Owner.ActiveInHierarchy || _canvasGroup.Alpha == (shown ? 1 : 0))
        {
            Settle(shown);
            return;
        }

        _canvasGroup.BlocksRaycasts = shown;
        // Hiding cuts input off at once, while showing leaves the flag as it was until Settle
        // turns it on.
        _canvasGroup.Interactable &= shown;
        _fade = StartRoutine(Fade(shown));
    }

    private IEnumerator Fade(bool shown)
    {
        yield return Ramp.Unscaled(_fadeTime, share => _canvasGroup.Alpha = shown ? share : 1 - share);
        Settle(shown);
    }

    private void Settle(bool shown)
    {
        _fade?.Stop();
        _canvasGroup.Interactable = _canvasGroup.BlocksRaycasts = shown;
        _canvasGroup.Alpha = shown ? 1 : 0;
    }
}
