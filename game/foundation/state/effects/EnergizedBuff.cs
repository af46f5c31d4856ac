namespace Orvo.Game;

/// <summary>Fills stamina, and running costs none.</summary>
public sealed class EnergizedBuff(StateManager vitals) : TimeBuff
{
    public const int DebuffTime = 60;

    public void Start()
    {
        ReactivePropertyTime.Value = DebuffTime;
        vitals.CurrentSP = StateManager.MaxSP;
    }
}
