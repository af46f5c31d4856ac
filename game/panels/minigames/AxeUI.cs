namespace Orvo.Game;

/// <summary>A cursor sweeps to and fro. One press a sweep counts, and the nearer the middle the more it charges.</summary>
public sealed class AxeUI : BaseUI
{
    /// <summary>Anchored to the left end of the bar.</summary>
    [SceneValue] private Image _cursorImage = null!;

    [SceneValue] private Animator _cursorAnimator = null!;
    [SceneValue] private Image _totalAreaImage = null!;
    [SceneValue] private Image _normalHitAreaImage = null!;
    [SceneValue] private Image _criticalHitAreaImage = null!;
    [SceneValue] private Image _chargeImage = null!;
    [SceneValue] private CoroutineController _chargeCoroutineController = null!;

    /// <summary>Seconds from one end of the bar to the other.</summary>
    [SceneValue] private float _oneWayTime = 5;

    /// <summary>The share of the bar in which a press hits.</summary>
    [SceneValue] private float _normalHitRatio = 0.1f;

    [SceneValue] private float _normalHitChargeValue = 0.1f;
    [SceneValue] private float _criticalHitRatio = 0.025f;
    [SceneValue] private float _criticalHitChargeValue = 0.2f;

    /// <summary>Seconds that the gauge takes to catch up with a hit.</summary>
    [SceneValue] private float _chargeDurationTime = 0.5f;

    public enum EState
    {
        Idle,
        Success,
        Fail,
    }

    /// <summary>Runs on every press that counts, hit or miss. It is forgotten when the bar closes.</summary>
    public Action? InputAction { get; set; }

    public bool Result { get; private set; }

    public float Charge { get; private set; }

    /// <summary>From 0 at the left end to 1 at the right.</summary>
    public float CursorPosition { get; private set; }

    /// <summary>The key, or a click or tap anywhere.</summary>
    private static bool IsSwingPressed =>
        InputManager.Instance.GetActionDown(EAction.UIReturn) || InputState.Current[MouseButton.Left].WasPressed;

    public IEnumerator AxeCoroutine()
    {
        Show();
        SetCursorState(EState.Idle);
        (Result, Charge, _chargeImage.FillAmount) = (false, 0, 0);
        var (sweepTime, isRightward, hasSwung) = (0f, true, false);
        MoveCursor(0);
        while (Charge < 1)
        {
            // Waiting first keeps the press that opened the bar from being its first swing.
            yield return null;
            sweepTime += Time.Delta;
            if (sweepTime >= _oneWayTime)
            {
                (sweepTime, isRightward, hasSwung) = (0, !isRightward, false);
                SetCursorState(EState.Idle);
            }

            MoveCursor(isRightward ? sweepTime / _oneWayTime : 1 - sweepTime / _oneWayTime);
            if (!hasSwung && IsSwingPressed)
            {
                hasSwung = true;
                Swing();
            }
            else if (InputManager.Instance.GetActionDown(EAction.Cancel))
            {
                Hide();
                yield break;
            }
        }

        yield return Wait.Seconds(_chargeDurationTime / 2);
        Result = true;
        yield return null;
        Hide();
    }

    protected override void OnCreate()
    {
        _oneWayTime = _oneWayTime > 0 ? _oneWayTime : 1;
        _normalHitAreaImage.Rect.Width = _totalAreaImage.Rect.Width * _normalHitRatio;
        _criticalHitAreaImage.Rect.Width = _totalAreaImage.Rect.Width * _criticalHitRatio;
    }

    protected override void ShowProcess() => UIPlayOneShotSFXByName(OrvoDefine.AudioClip.QuickTimeStart);

    protected override void HideProcess()
    {
        InputAction = null;
        _chargeCoroutineController.SetCoroutine(null);
    }

    private void MoveCursor(float position)
    {
        CursorPosition = position;
        var cursor = _cursorImage.Rect;
        cursor.AnchoredPosition = cursor.AnchoredPosition with { X = position * _totalAreaImage.Rect.Width };
    }

    private void SetCursorState(EState state) => _cursorAnimator.SetInteger("state", (int)state);

    private bool IsCursorWithin(float ratio) => CursorPosition >= 0.5f - ratio / 2 && CursorPosition <= 0.5f + ratio / 2;

    private void Swing()
    {
        Log.Info("Space");
        InputAction?.Invoke();
        if (!IsCursorWithin(_normalHitRatio))
        {
            SetCursorState(EState.Fail);
            return;
        }

        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.AxeSuccess);
        SetCursorState(EState.Success);

        // Rounded, or hits that add up to one could fall a hair short of it.
        var gain = IsCursorWithin(_criticalHitRatio) ? _criticalHitChargeValue : _normalHitChargeValue;
        Charge = Math.Min(MathF.Round(Charge + gain, 4), 1);
        _chargeCoroutineController.SetCoroutine(ChargeCoroutine(Charge, _chargeDurationTime));
    }

    private IEnumerator ChargeCoroutine(float chargeValue, float durationTime)
    {
        var from = _chargeImage.FillAmount;
        for (var elapsed = 0f; elapsed < durationTime; elapsed += Time.Delta)
        {
            _chargeImage.FillAmount = Maths.Lerp(from, chargeValue, elapsed / durationTime);
            yield return null;
        }

        _chargeImage.FillAmount = chargeValue;
    }
}
