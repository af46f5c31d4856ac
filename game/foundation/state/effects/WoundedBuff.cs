namespace Orvo.Game;

/// <summary>Bleeding: it costs a heart unless it is dressed in time, and a second wound costs one at once.</summary>
public sealed class WoundedBuff(StateManager vitals) : TimeBuff
{
    public const int DebuffTime = 60;

    public void Start()
    {
        if (IsOn)
        {
            vitals.CurrentHP--;
        }

        ReactivePropertyTime.Value = DebuffTime;
    }

    protected override void OnRunOut() => vitals.CurrentHP--;
}
