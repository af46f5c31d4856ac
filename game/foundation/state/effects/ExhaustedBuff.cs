namespace Orvo.Game;

/// <summary>On from the moment stamina is empty until Oyla has her breath back.</summary>
public sealed class ExhaustedBuff(PantedBuff panted) : BoolBuff
{
    public bool WasExhausted { get; set; }

    public void Update(int currentSP)
    {
        if (currentSP >= panted.PantedSP || currentSP <= 0)
        {
            WasExhausted = currentSP <= 0;
            ReactivePropertyIsOn.Value = WasExhausted;
        }
    }
}
