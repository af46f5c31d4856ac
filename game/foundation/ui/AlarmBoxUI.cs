/*
 * Asks the player one question and runs the action that belongs to the chosen answer.
 * SetAlarmBoxView stores the texts and actions, and keys and clicks both end in Answer through the
 * buttons' bindings. Show wipes the stored actions and IsDismissible, so a caller sets these after
 * Show, each time the box opens.
 */
namespace Orvo.Game;

/// <summary>
/// The one yes-or-no box. Call <see cref="BaseUI.Show"/>, then <see cref="SetAlarmBoxView"/>; it closes itself.
/// </summary>
public sealed class AlarmBoxUI : BaseUI
{
    [SceneValue] private Text _alarmText = null!;
    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Text _eButtonText = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private Text _qButtonText = null!;

    private Action? _eButtonAction;
    private Action? _qButtonAction;
    private bool _playYesDefaultSFX = true;
    private bool _playNoDefaultSFX = true;

    /// <summary>
    /// Lets the Escape action close the box with neither answer. For a box whose two answers both do something.
    /// </summary>
    public bool IsDismissible { get; set; }

    public void SetAlarmBoxView(
        string alarmText, string eText, string qText, Action? eAction, Action? qAction,
        bool playYesDefaultSFX = true, bool playNoDefaultSFX = true, bool isHiding_EButton = false, bool isHiding_QButton = false)
    {
        _alarmText.Value = alarmText;
        // A hidden button also loses its action, so its key is dead too: with isHiding_QButton
        // true, _qButtonAction is null and Cancel answers nothing.
        _eButton.Owner.SetActive(!isHiding_EButton);
        _qButton.Owner.SetActive(!isHiding_QButton);
        (_eButtonText.Value, _eButtonAction) = (eText, isHiding_EButton ? null : eAction);
        (_qButtonText.Value, _qButtonAction) = (qText, isHiding_QButton ? null : qAction);
        (_playYesDefaultSFX, _playNoDefaultSFX) = (playYesDefaultSFX, playNoDefaultSFX);
    }

    /// <summary>Shows the box with a system text, and Yes and No for answers.</summary>
    public void Ask(string textID, Action yes, Action? no = null, bool playYesDefaultSFX = true, bool playNoDefaultSFX = true)
    {
        Show();
        // A missing "no" becomes an empty action, because a null one would make the binding drop
        // the click and No would not close the box.
        SetAlarmBoxView(
            SystemText.Of(textID),
            SystemText.Of(OrvoDefine.SystemTextID.Yes),
            SystemText.Of(OrvoDefine.SystemTextID.No),
            yes,
            no ?? (static () => { }),
            playYesDefaultSFX,
            playNoDefaultSFX);
    }

    /// <summary>
    /// Without this, an answer left from the previous question could run before the new ones are
    /// set.
    /// </summary>
    protected override void ShowProcess() => (_eButtonAction, _qButtonAction, IsDismissible) = (null, null, false);

    protected override void OnFirstFrame()
    {
        // The null check in "when" runs on each click before Answer, which is what makes the "!"
        // hold.
        Bind(_eButton, () => Answer(_eButtonAction!, _playYesDefaultSFX), when: () => _eButtonAction != null);
        Bind(_qButton, () => Answer(_qButtonAction!, _playNoDefaultSFX), when: () => _qButtonAction != null);
        Listen(EveryLateFrame(), _ => ReadKeys());
    }

    private void ReadKeys()
    {
        var input = InputManager.Instance;
        // Hides without going through Answer, so neither action runs and no confirm sound plays.
        if (IsDismissible && IsControllable && input.GetActionDown(EAction.Escape))
        {
            Hide();
        }

        // No IsControllable check is needed here: the click passes the one inside Bind.
        if (input.GetActionDown(EAction.UIReturn))
        {
            _eButton.Click();
        }

        if (input.GetActionDown(EAction.Cancel))
        {
            _qButton.Click();
        }
    }

    private void Answer(Action action, bool playSound)
    {
        if (playSound)
        {
            UIPlayOneShotSFXByName(OrvoDefine.AudioClip.MenuConfirm);
        }

        // The action runs before Hide, so one that asks again through this same box would see it
        // closed straight after.
        action();
        Hide();
    }
}
