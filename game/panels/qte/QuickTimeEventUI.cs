/*
 * Runs a timed check in which the player enters a row of random arrows in order. The coroutine
 * shows the panel, has Deal fill the queue and the image slots together, lets TakeArrows empty the
 * queue against the clock, and judges by what is left in it. A caller waits for the coroutine to
 * end and then reads Result, which stays false until the verdict. The queue and the timer are
 * fields, so one check must finish before the next begins.
 */
using static Orvo.Game.QuickTimeEventUtility;

namespace Orvo.Game;

/// <summary>Asks for a row of random arrows against the clock. One wrong arrow fails the check.</summary>
public sealed class QuickTimeEventUI : BaseUI
{
    /// <summary>Seconds that the verdict stays on the screen.</summary>
    public const float QuickTimeEventDelayTime = 1;
    private const float LevelTime = 2;

    [SceneValue] private Animator _animator = null!;
    [SceneValue] private Image _fillImage = null!;
    [SceneValue] private QuickTimeEventActionImage[] _quickTimeEventActionImages = [];
    [SceneValue] private Sprite _upSprite = null!;
    [SceneValue] private Sprite _downSprite = null!;
    [SceneValue] private Sprite _leftSprite = null!;
    [SceneValue] private Sprite _rightSprite = null!;

    private readonly Queue<EQuickTimeEventAction> _arrows = [];

    public enum EState
    {
        /// <summary>
        /// The number goes to the animator's "state" parameter, so reordering the members would
        /// play the wrong state.
        /// </summary>
        Idle,
        Success,
        Fail,
    }

    /// <summary>The number of arrows.</summary>
    public enum EQuickTimeEventLevel
    {
        Level1 = 1,
        Level2,
        Level3,
        Level4,
    }

    public bool Result { get; private set; }

    public float QuickTimeEventTime { get; private set; }

    /// <summary>The arrows still to be entered, the next one first.</summary>
    public IReadOnlyCollection<EQuickTimeEventAction> Arrows => _arrows;

    /// <summary>
    /// The level's number is the arrow count: Level3 asks for 3 arrows in the same LevelTime that
    /// Level1 has for one.
    /// </summary>
    public IEnumerator QuickTimeEventCoroutine(EQuickTimeEventLevel quickTimeEventLevel) =>
        QuickTimeEventCoroutine((int)quickTimeEventLevel, LevelTime);

    public IEnumerator QuickTimeEventCoroutine(int actionCount, float totalTime)
    {
        Show();
        (Result, QuickTimeEventTime, _fillImage.FillAmount) = (false, 0, 0);
        SetState(EState.Idle);
        Deal(actionCount);
        yield return TakeArrows(totalTime);

        // A wrong arrow and a timeout both leave something in the queue, so this must be read
        // before the Clear below. Zero arrows count as a success.
        Result = _arrows.Count == 0;
        _arrows.Clear();
        SetState(Result ? EState.Success : EState.Fail);
        if (!Result)
        {
            UIPlayOneShotSFXByName(OrvoDefine.AudioClip.QuickTimeFail);
        }

        Log.Info($"QTE Result : {Result}");
        yield return Wait.Seconds(QuickTimeEventDelayTime);
        Hide();
    }

    protected override void ShowProcess() => UIPlayOneShotSFXByName(OrvoDefine.AudioClip.QuickTimeStart);

    private void SetState(EState state) => _animator.SetInteger("state", (int)state);

    private void Deal(int count)
    {
        _arrows.Clear();
        foreach (var (index, slot) in _quickTimeEventActionImages.Index())
        {
            // Slots past the count are hidden. A count above the number of slots deals only one
            // arrow for each slot.
            slot.Owner.SetActive(index < count);
            if (index < count)
            {
                var arrow = GetRandomQuickTimeEventAction();
                _arrows.Enqueue(arrow);
                slot.SetSprite(SpriteOf(arrow));
                slot.SetAnimatorState(QuickTimeEventActionImage.EState.Idle);
            }
        }
    }

    private IEnumerator TakeArrows(float totalTime)
    {
        // The slot index grows with each Dequeue, so it points at the image of the queue's head.
        // Time is tested only at the top: in a frame that goes from 1.99 to 2.01 of 2 seconds, a
        // right arrow still counts and can win.
        for (var slot = 0; QuickTimeEventTime < totalTime && _arrows.Count > 0;)
        {
            yield return null;
            QuickTimeEventTime += Time.Delta;
            _fillImage.FillAmount = QuickTimeEventTime / totalTime;
            var given = ReadActions();
            if (given == _arrows.Peek())
            {
                UIPlayOneShotSFXByName(OrvoDefine.AudioClip.QuickTimeSuccess);
                _quickTimeEventActionImages[slot++].SetAnimatorState(QuickTimeEventActionImage.EState.Success);
                _arrows.Dequeue();
            }
            else if (given != 0)
            {
                // Zero means no input in this frame and merely lets the clock run. Any other
                // mismatch ends the check with this arrow still queued.
                _quickTimeEventActionImages[slot].SetAnimatorState(QuickTimeEventActionImage.EState.Fail);
                yield break;
            }
        }
    }

    private Sprite SpriteOf(EQuickTimeEventAction arrow) => arrow switch
    {
        EQuickTimeEventAction.Up => _upSprite,
        EQuickTimeEventAction.Down => _downSprite,
        EQuickTimeEventAction.Left => _leftSprite,
        _ => _rightSprite,
    };
}
