namespace Orvo.Game;

/// <summary>Costs a heart a minute until it is cured.</summary>
public sealed class PoisonedBuff(StateManager vitals) : BoolBuff
{
    public const int PoisonedDamageTime = 60;

    /// <summary>Ticks since the last heart was lost.</summary>
    public int CurrentDamageTime { get; set; }

    public void Start()
    {
        ReactivePropertyIsOn.Value = true;
        CurrentDamageTime = 0;
    }

    public void Update()
    {
        if (IsOn && ++CurrentDamageTime >= PoisonedDamageTime)
        {
            vitals.CurrentHP--;
            CurrentDamageTime = 0;
        }
    }

    public void Stop() => ReactivePropertyIsOn.Value = false;
}
