namespace Orvo.Game;

/// <summary>Short of breath: on while stamina is low.</summary>
public sealed class PantedBuff(int maxSP) : BoolBuff
{
    public const float PantedRate = 0.3f;

    public int PantedSP { get; } = (int)MathF.Round(maxSP * PantedRate);
}
