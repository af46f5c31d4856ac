/*
 * CraftCoroutine drives a stage: SetCraft turns the ticks of CraftTicks into ranges, then each
 * frame moves the needle and judges the input. _rangeIndex points at the range under the needle
 * and _isAnswered tells whether it has had its press; EnterRange resets both together. A mistake,
 * either a wrong press in Judge or a missed direction in MoveArrow, goes through Fail, which
 * clears Result and so ends the loop.
 */
using static Orvo.Game.QuickTimeEventUtility;

namespace Orvo.Game;

/// <summary>A needle crosses a bar. Each marked stretch wants its direction once, and the gaps want nothing.</summary>
public sealed class CraftUI : BaseUI
{
    private const int StageCount = 3;
    private const float FailHoldTime = 1.4f;

    /// <summary>The needle, the prompt and the ranges are anchored to its left end.</summary>
    [SceneValue] private Image _barImage = null!;

    [SceneValue] private Rect _rtfArrow = null!;
    [SceneValue] private QuickTimeEventActionImage _actionImage = null!;
    [SceneValue] private OrvoObjectPool _actionRangeObjectPool = null!;
    [SceneValue] private OrvoObjectPool _nonActionRangeObjectPool = null!;
    [SceneValue] private Sprite _upSprite = null!;
    [SceneValue] private Sprite _downSprite = null!;
    [SceneValue] private Sprite _leftSprite = null!;
    [SceneValue] private Sprite _rightSprite = null!;

    /// <summary>
    /// In order from left to right without holes, each range beginning where the one before it
    /// ends. MoveArrow relies on this.
    /// </summary>
    private readonly List<CraftActionRange> _actionRangeList = [];
    private int _rangeIndex;
    private bool _isAnswered;

    public enum EQuickTimeEventLevel
    {
        Level1 = 1,
        Level2,
        Level3,
    }

    /// <summary>True from the start of a stage until its first mistake.</summary>
    public bool Result { get; private set; }

    /// <summary>The direction that the stretch under the needle still waits for.</summary>
    public EQuickTimeEventAction? DueAction => IsCurrentUI && Result && Range.IsAction && !_isAnswered ? Range.Action : null;

    /// <summary>
    /// Needs a filled list, so SetCraft must have run.
    /// </summary>
    private CraftActionRange Range => _actionRangeList[_rangeIndex];

    /// <summary>Plays one stage, which fills a third of the progress gauge.</summary>
    public IEnumerator CraftCoroutine(EQuickTimeEventLevel level, float totalTime)
    {
        Show();
        var gauge = UIManager.Instance.CraftProgressUI;
        // Each stage adds its third to what the gauge already shows: 0 to 1/3, then to 2/3, then
        // to 1. The gauge must therefore not be reset between stages.
        var startProgress = gauge.Progress;
        SetCraft(level);
        for (var elapsed = 0f; Result && elapsed < totalTime;)
        {
            // Waiting first keeps the press that opened the panel from being judged as an answer.
            yield return null;
            // Capped, so a long last frame cannot push the gauge or the needle past the end.
            elapsed = Math.Min(elapsed + Time.Delta, totalTime);
            gauge.Progress = startProgress + elapsed / totalTime / StageCount;
            // Moves before judging, so a press counts for the range the needle is over in this
            // frame.
            MoveArrow(elapsed / totalTime * _barImage.Rect.Width);
            // Nothing is judged after a miss or at the very end. A last direction left unanswered
            // is still caught, because the ticks end with a gap that the needle has to enter.
            if (Result && elapsed < totalTime)
            {
                Judge(ReadActions());
            }
        }

        if (!Result)
        {
            UIPlayOneShotSFXByName(OrvoDefine.AudioClip.QuickTimeFail);
            yield return Wait.Seconds(FailHoldTime);
        }

        Hide();
    }

    private void SetCraft(EQuickTimeEventLevel level)
    {
        // Returned before the list is cleared, as the list is what holds them.
        _actionRangeList.ForEach(range => range.ReturnToPool());
        _actionRangeList.Clear();
        var ticks = CraftTicks.For(level);
        var tickWidth = _barImage.Rect.Width / ticks.Count;
        for (int start = 0, end = 1; end <= ticks.Count; end++)
        {
            // Equal neighbours merge into one range. On a bar 400 wide, ticks of gap, action,
            // action, gap give ranges at 0, 100 and 300, with widths 100, 200 and 100. Testing for
            // the end first keeps ticks[end] within bounds, and closes the last run.
            if (end == ticks.Count || ticks[end] != ticks[start])
            {
                AddRange(ticks[start], start * tickWidth, (end - start) * tickWidth);
                start = end;
            }
        }

        Result = true;
        EnterRange(0);
        MoveArrow(0);
    }

    private void AddRange(bool isAction, float left, float width)
    {
        var range = (CraftActionRange)(isAction ? _actionRangeObjectPool : _nonActionRangeObjectPool).Pop()!;
        (range.IsAction, range.Action) = (isAction, isAction ? GetRandomQuickTimeEventAction() : default);
        range.Place(left, width);
        _actionRangeList.Add(range);
    }

    private void MoveArrow(float x)
    {
        _rtfArrow.AnchoredPosition = _rtfArrow.AnchoredPosition with { X = x };
        // A loop, since one slow frame may carry the needle over several ranges. Each is checked
        // for a missed direction before it is left, and Fail stops the loop by clearing Result.
        while (Result && _rangeIndex + 1 < _actionRangeList.Count && x >= _actionRangeList[_rangeIndex + 1].Left)
        {
            if (Range.IsAction && !_isAnswered)
            {
                Fail();
            }
            else
            {
                EnterRange(_rangeIndex + 1);
            }
        }
    }

    private void EnterRange(int index)
    {
        (_rangeIndex, _isAnswered) = (index, false);
        // The prompt shows only over a stretch that wants a direction.
        _actionImage.Owner.SetActive(Range.IsAction);
        if (!Range.IsAction)
        {
            return;
        }

        _actionImage.SetAnimatorState(QuickTimeEventActionImage.EState.Idle);
        _actionImage.SetSprite(Range.Action switch
        {
            EQuickTimeEventAction.Up => _upSprite,
            EQuickTimeEventAction.Down => _downSprite,
            EQuickTimeEventAction.Left => _leftSprite,
            _ => _rightSprite,
        });
        var prompt = Rect.Of(_actionImage.Owner);
        // Centres the prompt: a range at 100 that is 200 wide puts it at 200.
        prompt.AnchoredPosition = prompt.AnchoredPosition with { X = Range.Left + Range.Width / 2 };
    }

    private void Judge(EQuickTimeEventAction given)
    {
        // The default value means that no direction was given. Further presses in an answered
        // range are ignored, so a hit cannot be spoiled by a second press.
        if (given == default || _isAnswered)
        {
            return;
        }

        _isAnswered = true;
        // A gap has no right answer, so any direction given there fails.
        if (Range.IsAction && given == Range.Action)
        {
            UIPlayOneShotSFXByName(OrvoDefine.AudioClip.QuickTimeSuccess);
            _actionImage.SetAnimatorState(QuickTimeEventActionImage.EState.Success);
            Range.SetAnimatorState(CraftActionRange.EState.Success);
        }
        else
        {
            _actionImage.SetAnimatorState(QuickTimeEventActionImage.EState.Fail);
            Fail();
        }
    }

    private void Fail()
    {
        Result = false;
        Range.SetAnimatorState(CraftActionRange.EState.Fail);
    }
}
