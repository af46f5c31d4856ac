namespace Orvo.Game;

/// <summary>
/// The icon of one status effect. It must start active, so that it begins to watch; its own animations then put it away.
/// </summary>
public sealed class BuffIcon : Component, IPointerHover
{
    private const string AnimationParNameTime = "time";
    private const string AnimationParNameIsOn = "isOn";

    [SceneValue] private Animator _animator = null!;

    public enum EBuffType
    {
        Wounded,
        Poisoned,
        Panted,
        Exhausted,
        Refreshed,
        Energized,
    }

    [SceneValue] public EBuffType BuffType { get; private set; }

    public OrvoBuff Buff => BuffType switch
    {
        EBuffType.Wounded => StateManager.Instance.Wounded,
        EBuffType.Poisoned => StateManager.Instance.Poisoned,
        EBuffType.Panted => StateManager.Instance.Panted,
        EBuffType.Exhausted => StateManager.Instance.Exhausted,
        EBuffType.Refreshed => StateManager.Instance.Refreshed,
        _ => StateManager.Instance.Energized,
    };

    /// <summary>Called by the animations, as is <see cref="OnDisappear"/>: the row is ordered by what changed last.</summary>
    public void OnAppear() => Owner.SetAsLastSibling();

    public void OnDisappear() => Owner.SetAsLastSibling();

    /// <summary>Called at the end of the disappearing animation, by when the effect may have come back.</summary>
    public void SetActiveFalse()
    {
        if (_animator.GetInteger(AnimationParNameTime) <= 0 && !_animator.GetBool(AnimationParNameIsOn))
        {
            Owner.SetActive(false);
            UIManager.Instance.BuffToolTip.CheckHide(this);
        }
    }

    public void OnPointerEnter(PointerEvent eventData) => UIManager.Instance.BuffToolTip.Show(this, isMouseEnter: true);

    public void OnPointerExit(PointerEvent eventData) => UIManager.Instance.BuffToolTip.Hide();

    protected override void OnCreate()
    {
        var buff = Buff;
        Listen(Watch(() => buff.IsOn).Where(static isOn => isOn), _ => Owner.SetActive(true));
        if (buff is TimeBuff timed)
        {
            Listen(Watch(() => timed.ReactivePropertyTime.Value), time => _animator.SetInteger(AnimationParNameTime, time));
        }
        else
        {
            Listen(Watch(() => buff.IsOn), isOn => _animator.SetBool(AnimationParNameIsOn, isOn));
        }
    }
}
