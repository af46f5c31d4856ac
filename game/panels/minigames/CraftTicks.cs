namespace Orvo.Game;

/// <summary>The rhythm of a crafting stage: equal ticks, true where a direction is due. It begins and ends with a gap.</summary>
public static class CraftTicks
{
    public static List<bool> For(CraftUI.EQuickTimeEventLevel level) => level switch
    {
        CraftUI.EQuickTimeEventLevel.Level3 => [.. Enumerable.Range(0, 9).Select(tick => tick % 2 == 1)],
        CraftUI.EQuickTimeEventLevel.Level2 => Improvise(count: 7, doubledAction: 2),
        _ => Improvise(count: 6, doubledAction: 1),
    };

    /// <summary>Gaps are one or two ticks long. Actions are one, except the one with the given number.</summary>
    private static List<bool> Improvise(int count, int doubledAction)
    {
        List<bool> ticks = [false];
        for (var actionTicks = 0; ticks.Count <= count;)
        {
            ticks.Add(ticks switch
            {
                [.., true] => ++actionTicks == doubledAction,
                [.., false, false] => true,
                _ => Rng.Value < 0.5f,
            });
        }

        ticks.Add(false);
        return ticks;
    }
}
