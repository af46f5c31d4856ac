using Orvo.Game;

namespace Orvo.Tools;

public sealed class RouteStep
{
    /// <summary>A story spot to walk to and use.</summary>
    public string? Use;

    /// <summary>An object to walk to.</summary>
    public string? Go;

    /// <summary>Keys to press where she stands, one after another.</summary>
    public Key[] Press = [];

    /// <summary>The quest that the step is for. It is skipped if that is clear, and tried again until it is.</summary>
    public string? Until;

    public string? When;
    public string? Unless;

    /// <summary>Left out, the step belongs to every ending's run.</summary>
    public OrvoDefine.Ending.EEndingType[] Endings = [];

    /// <summary>The answer to each choice that comes up, counted from 0. After these, the last option.</summary>
    public int[] Choose = [];

    /// <summary>What to have in hand, where the spot itself does not say.</summary>
    public StateManager.EEquipment Holding;

    public string[] Buy = [];

    /// <summary>The eyes of the puzzle to shut, counted from 0.</summary>
    public int[] Shut = [];

    /// <summary>Keep her hands off the mini-game, and so lose it.</summary>
    public bool Fumble;

    /// <summary>Run for it, and do not hide.</summary>
    public bool Flee;

    internal DataNode? Source { get; set; }

    public bool IsAchieved => Until != null && QuestManager.Instance.IsQuestClear(Until);

    public bool BelongsTo(OrvoDefine.Ending.EEndingType ending) => (Endings.Length == 0 || Endings.Contains(ending))
        && (When == null || QuestManager.Instance.IsQuestClear(When))
        && (Unless == null || !QuestManager.Instance.IsQuestClear(Unless));

    public override string ToString() =>
        $"{Source?.File}:{Source?.Line}: "
            + (Use != null ? $"use {Use}" : Go != null ? $"go {Go}" : $"press {string.Join(' ', Press)}");
}
