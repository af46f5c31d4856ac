/*
 * Shows a list of answers and leaves the outcome in SelectedIndex and IsTerminate. Ask stores the
 * texts, shows the menu and waits until its owner is inactive, which Choose or Terminate brings
 * about by hiding it. Initialize has to come before Show, since ShowProcess reads Texts, and again
 * for each opening, since HideProcess clears them.
 */
namespace Orvo.Game;

/// <summary>The choice menu of conversations and cutscenes.</summary>
public sealed class DialogueSelectButtonGroupUI : BaseUI
{
    // Slow, so that a player who is tapping through the lines does not answer by accident.
    private const float ShowFadeValue = 0.03f;

    [SceneValue] private OrvoPointerTextGroup _orvoPointerTextGroup = null!;

    /// <summary>
    /// The menu's usual fade value, which HideProcess restores.
    /// </summary>
    private float? _baseFadeValue;

    public string[]? Texts { get; private set; }

    public bool CanClose { get; private set; }

    /// <summary>The menu was left without an answer.</summary>
    public bool IsTerminate { get; private set; }

    public int SelectedIndex => _orvoPointerTextGroup.SelectedIndex;

    public void Initialize(string[]? texts, bool canClose, int startIndex)
    {
        _orvoPointerTextGroup.Initalize(this, startIndex);
        (Texts, CanClose) = (texts, canClose);
    }

    /// <summary>Shows the menu and waits until it has faded out again.</summary>
    public IEnumerator Ask(string[]? texts, bool canClose, int startIndex)
    {
        Initialize(texts, canClose, startIndex);
        Show();
        yield return Wait.While(() => Owner.ActiveSelf);
    }

    protected override void ShowProcess()
    {
        if (Texts == null)
        {
            Log.Error("Texts == null");
            Terminate();
            return;
        }

        // Stored only the first time, before the slow value replaces it.
        _baseFadeValue ??= FadeValue;
        (FadeValue, IsTerminate) = (ShowFadeValue, false);
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.DialogueSelectOpen);
        foreach (var (index, option) in _orvoPointerTextGroup.OrvoPointerTexts.Index())
        {
            // Entries without a text are hidden: with two texts, 0 and 1 show and the rest do not.
            option.Owner.SetActive(index < Texts.Length);
            option.Text.Value = Texts.ElementAtOrDefault(index) ?? "";
        }
    }

    protected override void HideProcess() => (Texts, CanClose, FadeValue) = (null, false, _baseFadeValue ?? FadeValue);

    protected override void OnFirstFrame()
    {
        foreach (var option in _orvoPointerTextGroup.OrvoPointerTexts.Cast<DialogueSelectButton>())
        {
            Bind(option.Button, () => Choose(option));
        }

        // Return clicks the focused button, so it ends in Choose like the pointer. Without a
        // focused answer it does nothing.
        OnAction(EAction.UIReturn, () => (_orvoPointerTextGroup.GetFocusedText() as DialogueSelectButton)?.Button.Click());
        OnAction(EAction.UIOneAxisDown, _orvoPointerTextGroup.DownSelectedIndex);
        OnAction(EAction.UIOneAxisUp, _orvoPointerTextGroup.UpSelectedIndex);
        OnAction(EAction.Cancel, Terminate, when: () => CanClose);
    }

    private void Choose(DialogueSelectButton option)
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.DialogueSelectConfirm);
        // A click can land on an answer that had no focus, so the selection is set before hiding,
        // for the caller to read SelectedIndex afterwards.
        _orvoPointerTextGroup.SetSelectedIndex(option);
        Log.Info($"DialogueUI ClickedSelectButton {SelectedIndex}");
        Hide();
    }

    private void Terminate()
    {
        IsTerminate = true;
        Hide();
    }
}
