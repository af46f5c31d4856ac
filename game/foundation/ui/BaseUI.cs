namespace Orvo.Game;

/// <summary>A screen that is shown and hidden as a whole. Only the panel that was shown last takes input.</summary>
public abstract class BaseUI : Component
{
    private static readonly Wait FadeStep = Wait.RealSeconds(0.01f);

    /// <summary>Left out, the one on the panel's own object. A panel without any shows and hides at once.</summary>
    [SceneValue] private CanvasGroup? _canvasGroup;

    private Routine? _fade;

    public bool CanPlayAudio { get; set; } = true;

    public bool IsCurrentUI => UIManager.Instance.CurrentUI == this;

    public bool IsFading => _fade is { IsDone: false };

    public virtual bool IsControllable => !UIManager.Instance.IgnoreInput && IsCurrentUI && (CanvasGroup?.Interactable ?? true);

    protected CanvasGroup? CanvasGroup => _canvasGroup ??= Owner.Get<CanvasGroup>();

    /// <summary>The alpha gained or lost at each step of a fade.</summary>
    [SceneValue] protected float FadeValue { get; set; } = 0.2f;

    public virtual void Initialize()
    {
    }

    public virtual void Show()
    {
        Log.Info($"{Name} Show");
        Owner.SetActive(true);
        UIManager.Instance.ShowUI(this);
        ShowProcess();

        // A panel with nothing to show closes itself from ShowProcess.
        if (CanvasGroup is { } group && UIManager.Instance.IsOpenedUI(this))
        {
            SetFadeCoroutine(FadeIn(group));
        }
    }

    public void Hide()
    {
        Log.Info($"{Name} Close");
        UIManager.Instance.HideUI(this);
        HideProcess();
        if (CanvasGroup is { } group && Owner.ActiveInHierarchy)
        {
            SetFadeCoroutine(FadeOut(group));
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    protected static bool IsButtonInteractable(Button? button) => button is { Owner.ActiveSelf: true, Interactable: true };

    protected virtual void ShowProcess()
    {
    }

    protected virtual void HideProcess()
    {
    }

    protected bool UIPlayOneShotSFXByName(string? clipName) =>
        CanPlayAudio && UIPlayOneShotSFX(ResourcesManager.Instance.GetAudioClip(clipName));

    protected bool UIPlayOneShotSFX(AudioClip? clip) => CanPlayAudio && AudioManager.Instance.PlayOneShotSFX(clip);

    /// <summary>
    /// Gives a button its action and its keys. The keys click the button, so every device passes the same checks.
    /// </summary>
    protected void Bind(Button button, Action action, params EAction[] keys) => Bind(button, action, static () => true, keys);

    protected void Bind(Button button, Action action, Func<bool> when, params EAction[] keys)
    {
        Listen(button.Clicks.Where(_ => IsControllable && IsButtonInteractable(button) && when()), _ => action());
        foreach (var key in keys)
        {
            OnAction(key, button.Click);
        }
    }

    /// <summary>Runs the action whenever the key is pressed while the panel is controllable.</summary>
    protected void OnAction(EAction key, Action action) =>
        Listen(EveryFrame().Where(_ => IsControllable && InputManager.Instance.GetActionDown(key)), _ => action());

    protected void OnAction(EAction key, Action action, Func<bool> when) => OnAction(key, () =>
    {
        if (when())
        {
            action();
        }
    });

    /// <summary>The same, but only under the keyboard scheme: on a pad, a panel's own button also steers inside it.</summary>
    protected void OnKeyboardAction(EAction key, Action action) =>
        OnAction(key, action, when: static () => InputManager.Instance.Control == InputManager.EControl.Keyboard);

    private void SetFadeCoroutine(IEnumerator fade)
    {
        if (Owner.ActiveInHierarchy)
        {
            Log.Info("SetFadeCoroutine");
            _fade?.Stop();
            _fade = StartRoutine(fade);
        }
    }

    private IEnumerator FadeIn(CanvasGroup group)
    {
        group.BlocksRaycasts = true;
        while (group.Alpha < 1)
        {
            yield return FadeStep;
            group.Alpha += FadeValue;
        }

        group.Interactable = true;
    }

    private IEnumerator FadeOut(CanvasGroup group)
    {
        group.Interactable = group.BlocksRaycasts = false;
        while (group.Alpha > 0)
        {
            yield return FadeStep;
            group.Alpha -= FadeValue;
        }

        Owner.SetActive(false);
    }
}
