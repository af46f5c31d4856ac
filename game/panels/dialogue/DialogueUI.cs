/*
 * Plays one line through two coroutines that share _isAutoScrolling. Type reveals the text while
 * the flag is true, and SingleDialogueCoroutine polls the input each frame, clears the flag at an
 * advance during typing and returns at an advance after it. TakeAdvance makes that advance out of
 * a key press or a paced skip. SelectDialogueCoroutine hides the box, lends the conversation's
 * CanClose to the choice menu and takes over its IsTerminate.
 */
namespace Orvo.Game;

/// <summary>
/// Shows one line of a conversation at a time, between two portraits. <see cref="DialogueUtility"/> walks the graph.
/// </summary>
public sealed class DialogueUI : BaseUI
{
    /// <summary>
    /// The least time between two skipped advances, in real time, so the time scale does not change
    /// the pace.
    /// </summary>
    private static readonly Wait SkipWait = Wait.RealSeconds(0.05f);

    [SceneValue] private Image _backgroundTiltImage = null!;
    [SceneValue] private float _backgroundTiltAlphaValue = 0.5f;
    [SceneValue] private Image _dialogueBoxImage = null!;
    [SceneValue] private Text _dialogueText = null!;
    [SceneValue] private Image _dialogueNextCursorImage = null!;
    [SceneValue] private Image _dialogueCloseCursorImage = null!;

    /// <summary>One for each <see cref="EDialogueBoxType"/>.</summary>
    [SceneValue] private DialogueBoxData[] _dialogueBoxDatas = [];
    [SceneValue] private SceneObject _tfLeftSpineCursor = null!;
    [SceneValue] private SceneObject _tfRightSpineCursor = null!;
    [SceneValue] private Color _portraitBaseColor = Color.White;
    [SceneValue] private Color _portraitDimColor = new(0.4f, 0.42f, 0.48f, 1);

    /// <summary>Real seconds for each typed character.</summary>
    [SceneValue] private float _autoTypingWaitTime = 0.015f;

    /// <summary>
    /// Serves as a timer: while it runs, TakeAdvance holds back the next skip.
    /// </summary>
    private Routine? _skipDelay;
    private Routine? _typing;
    /// <summary>
    /// True while Type is revealing a line. Clearing it makes Type finish at once on its next step.
    /// </summary>
    private bool _isAutoScrolling;

    /// <summary>
    /// The values are positions in _dialogueBoxDatas, which SetBox compares with the index, so both
    /// have to keep the same order.
    /// </summary>
    public enum EDialogueBoxType
    {
        Left,
        Middle,
        Right,
    }

    /// <summary>
    /// Allows Cancel to end a line or the choice menu, and shows the close cursor to say so.
    /// </summary>
    public bool CanClose
    {
        get;
        set
        {
            field = value;
            _dialogueCloseCursorImage.Owner.SetActive(value);
        }
    }

    /// <summary>The player left the conversation with Cancel.</summary>
    public bool IsTerminate { get; private set; }

    /// <summary>
    /// Built on first use, because an initialiser cannot read the cursor that the scene supplies.
    /// </summary>
    private PortraitSide Left => field ??= new(_tfLeftSpineCursor);

    private PortraitSide Right => field ??= new(_tfRightSpineCursor);

    public void SetVisibleBackgroundTiltImage(bool on) => _backgroundTiltImage.Alpha = on ? _backgroundTiltAlphaValue : 0;

    public void SetActiveDialogueBoxButton(bool on) => _dialogueNextCursorImage.Owner.SetActive(on);

    public void UpdatePortrait(
        string? portraitLeftID, string? portraitLeftAnimation, bool portraitLeftIsDim,
        string? portraitRightID, string? portraitRightAnimation, bool portraitRightIsDim)
    {
        Left.Show(portraitLeftID, portraitLeftAnimation, portraitLeftIsDim, TintOf(portraitLeftIsDim));
        Right.Show(portraitRightID, portraitRightAnimation, portraitRightIsDim, TintOf(portraitRightIsDim));

        Color TintOf(bool isDim) => isDim ? _portraitDimColor : _portraitBaseColor;
    }

    public void ClearPortrait()
    {
        Left.Clear();
        Right.Clear();
    }

    /// <summary>The first advance finishes the typing, the second ends the line.</summary>
    public IEnumerator SingleDialogueCoroutine(
        EDialogueBoxType boxType, string? charNameTageTextValue, string? dialogueTextValue, bool canSkip)
    {
        SetBox(boxType, charNameTageTextValue);
        // Typing may still be running if the last line was left with Cancel, and two routines
        // would write into the same text.
        _typing?.Stop();
        _typing = StartRoutine(Type(dialogueTextValue ?? ""));
        while (true)
        {
            // Waits a frame before reading input, so the press that ended the previous line does
            // not also count for this one.
            yield return null;
            if (CanClose && InputManager.Instance.GetActionDown(EAction.Cancel))
            {
                UIPlayOneShotSFXByName(OrvoDefine.AudioClip.DialogueNext);
                IsTerminate = true;
                yield break;
            }

            if (TakeAdvance(canSkip))
            {
                // A press during typing only clears the flag below and the loop goes on. The next
                // press finds it false and ends the line.
                if (!_isAutoScrolling)
                {
                    yield break;
                }

                _isAutoScrolling = false;
            }
        }
    }

    public IEnumerator SelectDialogueCoroutine(string[]? texts, int startIndex)
    {
        var menu = UIManager.Instance.DialogueSelectButtonGroupUI;
        // The box stays hidden after the choice until SetBox shows it for the next line.
        _dialogueBoxImage.Owner.SetActive(false);
        yield return menu.Ask(texts, CanClose, startIndex);
        IsTerminate = menu.IsTerminate;
    }

    protected override void ShowProcess()
    {
        SetVisibleBackgroundTiltImage(true);
        IsTerminate = false;
        _skipDelay?.Stop();
    }

    /// <summary>
    /// Does nothing but wait. What counts is IsDone on its routine.
    /// </summary>
    private static IEnumerator SkipDelay()
    {
        yield return SkipWait;
    }

    private void SetBox(EDialogueBoxType boxType, string? speaker)
    {
        foreach (var (index, box) in _dialogueBoxDatas.Index())
        {
            // Only the chosen box may show its name tag, and only with a speaker. Without one the
            // tag is hidden, but the box sprite still changes.
            box.GoCharNameTag.SetActive(index == (int)boxType && !string.IsNullOrEmpty(speaker));
            if (index == (int)boxType)
            {
                (box.CharNameTagText.Value, _dialogueBoxImage.Sprite) = (speaker ?? "", box.BoxSprite);
            }
        }

        // Hidden until Type has put up the whole line.
        SetActiveDialogueBoxButton(false);
        _dialogueBoxImage.Owner.SetActive(true);
    }

    /// <summary>
    /// Says whether the line should move on in this frame. A held skip advances at most once per
    /// 0.05 seconds and without a sound. Until that time is over the answer is false, and the
    /// dialogue key is not looked at.
    /// </summary>
    private bool TakeAdvance(bool canSkip)
    {
        var input = InputManager.Instance;
        if (canSkip && input.WantsToSkip())
        {
            if (_skipDelay is { IsDone: false })
            {
                return false;
            }

            _skipDelay = StartRoutine(SkipDelay());
            return true;
        }

        var isPressed = input.GetActionDown(EAction.Dialogue);
        if (isPressed)
        {
            UIPlayOneShotSFXByName(OrvoDefine.AudioClip.DialogueNext);
        }

        return isPressed;
    }

    private IEnumerator Type(string line)
    {
        _isAutoScrolling = true;
        var pause = Wait.RealSeconds(_autoTypingWaitTime);
        // The flag is checked before each step, so an advance stops the typing there. The whole
        // line is then set below, which also covers a line without steps.
        foreach (var shown in Typewriter.Steps(line).TakeWhile(_ => _isAutoScrolling))
        {
            _dialogueText.Value = shown;
            yield return pause;
        }

        (_dialogueText.Value, _isAutoScrolling) = (line, false);
        SetActiveDialogueBoxButton(true);
    }

    /// <summary>
    /// Each box type has its own name tag, while the sprite goes onto the one shared box image.
    /// </summary>
    public sealed class DialogueBoxData
    {
        public SceneObject GoCharNameTag = null!;
        public Text CharNameTagText = null!;
        public Sprite BoxSprite = null!;
    }
}
