/*
 * Clicks and keys both end in Toggle, which flips one eye, compares the whole row with _answers
 * and, on a match, starts SuccessCoroutine. Result then doubles as a lock: it makes IsControllable
 * false while the closing show plays. ShowProcess resets it along with the eyes and the cursor, so
 * each opening starts afresh.
 */
namespace Orvo.Game;

/// <summary>A row of eyes to open and shut until they match a hidden pattern.</summary>
public sealed class CoreUI : BaseUI
{
    /// <summary>Has the same parent as the eyes.</summary>
    [SceneValue] private Image _cursorImage = null!;

    [SceneValue] private Animator _bleedAnimator = null!;
    [SceneValue] private CoreEyeIcon[] _coreEyeIcons = [];

    /// <summary>For each eye from the left, whether it must be open.</summary>
    [SceneValue] private bool[] _answers = [];

    [SceneValue] private Button _qButton = null!;

    private int _currentCoreEyeIconIndex;

    public bool Result { get; private set; }

    /// <summary>Runs once when the puzzle is solved. Set it after showing the panel.</summary>
    public Action? SuccessAction { get; set; }

    /// <summary>
    /// Once solved, the panel stops being controllable, so the pattern is not disturbed during the
    /// closing animation.
    /// </summary>
    public override bool IsControllable => base.IsControllable && !Result;

    protected override void OnFirstFrame()
    {
        foreach (var (index, eye) in _coreEyeIcons.Index())
        {
            Bind(eye.Button, () => Toggle(index));
        }

        OnAction(EAction.UIOneAxisLeft, () => MoveCursor(-1));
        OnAction(EAction.UIOneAxisRight, () => MoveCursor(1));
        // Goes through the eye's own button, so the key takes the same path as a click.
        OnAction(EAction.UIReturn, () => _coreEyeIcons[_currentCoreEyeIconIndex].Button.Click());
        Bind(_qButton, Hide, EAction.Cancel);
    }

    protected override void ShowProcess()
    {
        Result = false;
        SetCursor(0);
        SetAllEyes(open: true);
        _cursorImage.Owner.SetActive(true);
        _bleedAnimator.Owner.SetActive(false);
    }

    /// <summary>
    /// The action lasts for one showing only, so a later opening does not run it again.
    /// </summary>
    protected override void HideProcess() => SuccessAction = null;

    private void SetCursor(int index)
    {
        _currentCoreEyeIconIndex = index;
        var cursor = _cursorImage.Owner;
        // Only X is copied, in local space, which works because cursor and eyes share a parent.
        cursor.LocalPosition = cursor.LocalPosition with { X = _coreEyeIcons[index].Owner.LocalPosition.X };
    }

    private void MoveCursor(int step)
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.CoreCursorMove);
        // The length is added because a remainder in C# keeps its sign. With five eyes, a step
        // left from 0 gives (0 - 1 + 5) % 5 = 4, the last eye.
        SetCursor((_currentCoreEyeIconIndex + step + _coreEyeIcons.Length) % _coreEyeIcons.Length);
    }

    private void Toggle(int index)
    {
        SetCursor(index);
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.CoreSelect);
        _coreEyeIcons[index].IsOn = !_coreEyeIcons[index].IsOn;
        // Lengths count too: _answers needs exactly one entry for each eye, or no pattern can
        // match.
        Result = _coreEyeIcons.Select(eye => eye.IsOn).SequenceEqual(_answers);
        Log.Info($"CoreUI : {Result}");
        if (Result)
        {
            StartRoutine(SuccessCoroutine());
        }
    }

    private void SetAllEyes(bool open) => Array.ForEach(_coreEyeIcons, eye => eye.IsOn = open);

    private IEnumerator SuccessCoroutine()
    {
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.CoreSuccess);
        // Must run before Hide, since HideProcess drops the action.
        SuccessAction?.Invoke();
        _cursorImage.Owner.SetActive(false);
        yield return Wait.Seconds(0.5f);
        for (var blink = 0; blink < 4; blink++)
        {
            // Shut on blinks 0 and 2, open on 1 and 3, so the eyes end open.
            SetAllEyes(open: blink % 2 == 1);
            yield return Wait.Seconds(0.2f);
        }

        _bleedAnimator.Owner.SetActive(true);
        yield return Wait.Seconds(1.4f);
        Hide();
    }
}
