namespace Orvo.Game;

/// <summary>Takes hold one time in two. Nothing in the story causes it.</summary>
public sealed class BreathlessBuff : TimeBuff
{
    public const int DebuffTime = 60;

    public void Start()
    {
        if (Rng.Range(0, 10) <= 4)
        {
            ReactivePropertyTime.Value = DebuffTime;
        }
    }
}
