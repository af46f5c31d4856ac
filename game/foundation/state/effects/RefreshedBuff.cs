namespace Orvo.Game;

/// <summary>Stamina comes back twice as fast.</summary>
public sealed class RefreshedBuff : TimeBuff
{
    public const int DebuffTime = 120;
    public const int RefreshRecoverySP = 2;

    public void Start() => ReactivePropertyTime.Value = DebuffTime;
}
