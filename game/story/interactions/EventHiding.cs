using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>
/// A hiding place. While the killer hunts in the room, checks come at intervals, and a failed one gives it away.
/// </summary>
public class EventHiding : OrvoEvent
{
    private const float StepSpeed = 700;

    /// <summary>The picture of the thing she hides in, and what it looks like while she climbs in or out.</summary>
    [SceneValue] private SpriteRenderer? _interactionObjectSpriteRenderer;
    [SceneValue] private Sprite? _changingSprite;
    [SceneValue] private AudioClip? _objectAudioClip;
    [SceneValue] private EType _hidingType;

    private HidingPlace? _place;
    private Routine? _check;
    private float _quickTimeEventIdleTime;

    /// <summary>Chooses her pose, and a check's number of arrows: one, two or three.</summary>
    public enum EType
    {
        A,
        B,
        C,
    }

    protected virtual float QuickTimeEventIntervalTime => 2;

    /// <summary>Whether time gathers towards the next check.</summary>
    protected virtual bool QuickTimeEventTimeCountCondition => Killer is { IsChasing: true, IsPlayerPath: true };

    protected virtual bool QuickTimeEventStartCondition => _quickTimeEventIdleTime >= QuickTimeEventIntervalTime;

    private bool IsChecking => _check is { IsDone: false };

    public QuickTimeEventUI.EQuickTimeEventLevel GetQuickTimeEventLevelByHidingType() => _hidingType switch
    {
        EType.A => QuickTimeEventUI.EQuickTimeEventLevel.Level1,
        EType.B => QuickTimeEventUI.EQuickTimeEventLevel.Level2,
        _ => QuickTimeEventUI.EQuickTimeEventLevel.Level3,
    };

    protected override IEnumerator Process()
    {
        _place = new HidingPlace(_hidingType, _objectAudioClip, _interactionObjectSpriteRenderer, _changingSprite);
        _quickTimeEventIdleTime = QuickTimeEventIntervalTime;
        StartRoutine(StepToMiddle());
        yield return _place.GetIn();
        yield return TeachHiding();

        HidingPlace.ShowLeavePrompt();
        for (CountTowardsCheck(); !HidingPlace.IsLeavePressed(Owner); CountTowardsCheck())
        {
            yield return null;
        }

        UI.StoryPrompt.Hide();
        AbandonCheck();
        yield return _place.GetOut();
    }

    protected override void StopProcess()
    {
        Log.Info("EventHiding : StopEventCoroutine");
        _place?.Shut();
    }

    protected virtual void StartQuickTimeEventAction()
    {
    }

    protected virtual void FailQuickTimeEventAction()
    {
        Killer?.OnFindByPlayerFindRange();
        Audio.PlayOneShotSFX(OrvoDefine.AudioClip.HideFail);
    }

    /// <summary>She may have asked from the spot's edge, and her eyes must not peer out of thin air.</summary>
    private IEnumerator StepToMiddle()
    {
        while (!Player.IsHide)
        {
            Player.Owner.X = Maths.MoveTowards(Player.Owner.X, Owner.X, StepSpeed * Time.Delta);
            yield return null;
        }
    }

    private void CountTowardsCheck()
    {
        if (IsChecking || !QuickTimeEventTimeCountCondition)
        {
            return;
        }

        if (QuickTimeEventStartCondition)
        {
            _quickTimeEventIdleTime = 0;
            var isPanting = Vitals.Panted.IsOn;
            _check = StartRoutine(QuickTimeEventCoroutine(
                isPanting ? QuickTimeEventUI.EQuickTimeEventLevel.Level4 : GetQuickTimeEventLevelByHidingType()));
        }
        else if (_quickTimeEventIdleTime < QuickTimeEventIntervalTime)
        {
            _quickTimeEventIdleTime += Time.Delta;
        }
    }

    private IEnumerator QuickTimeEventCoroutine(QuickTimeEventUI.EQuickTimeEventLevel qteLevel)
    {
        StartQuickTimeEventAction();
        yield return UI.QuickTimeEventUI.QuickTimeEventCoroutine(qteLevel);
        JudgeCheck();
    }

    private void AbandonCheck()
    {
        if (IsChecking)
        {
            _check?.Stop();
            UI.QuickTimeEventUI.Hide();
            JudgeCheck();
        }
    }

    private void JudgeCheck()
    {
        if (!UI.QuickTimeEventUI.Result)
        {
            FailQuickTimeEventAction();
        }
    }
}
