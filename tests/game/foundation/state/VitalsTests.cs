/*
 * Checks hearts, stamina, endings, switches and note achievements on a StateRun, where no clock
 * runs. Wounds and poison move on only when Tick calls their Update, so a test decides exactly how
 * many ticks pass. Quests are cleared through the quest manager, and their effect is read from the
 * vitals, the ending and the achievements.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class VitalsTests : IDisposable
{
    private readonly StateRun _run = new();

    private StateManager Vitals => _run.Vitals;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ALastingWoundCostsOneHeartOnceAndTheBestEnding()
    {
        _run.Quests.ClearQuest("Q_3490");
        Assert.Equal(OrvoDefine.Ending.EEndingType.Normal, OrvoDefine.Ending.GetEndingType());
        _run.Quests.ClearQuest("Q_3492");
        Assert.Equal(OrvoDefine.Ending.EEndingType.GoodPlus, OrvoDefine.Ending.GetEndingType());

        // Each of the two wound quests costs one heart, 5 to 3. The repeated one costs nothing
        // more, and the unknown one logs an error without stopping those after it.
        Assert.True(_run.Quests.ClearQuestStringSplit(" Q_Police_Wound,Q_Nothing,Q_Police_Wound,Q_Market_Wound "));
        _run.ExpectError("QuestDictionary have not Q_Nothing");
        Assert.Equal((3, 3), (Vitals.MaxHP, Vitals.CurrentHP));
        Assert.Equal(
            [true, true, false], new[] { 26, 27, 28 }.Select(n => SaveManager.Instance.IsAchievementClear($"Achievement_{n}")));
        Assert.Equal(OrvoDefine.Ending.EEndingType.Good, OrvoDefine.Ending.GetEndingType());
    }

    [Fact]
    public void BleedingCostsAHeartWhenRenewedOrLeftButNotWhenDressed()
    {
        Vitals.Wounded.Start();
        Tick(59);
        // Renewing a running wound costs a heart at once, 5 to 4, and starts the sixty ticks
        // again: 59 more cost nothing, the next one takes the second heart and ends the wound.
        Vitals.Wounded.Start();
        Tick(59);
        Assert.Equal(4, Vitals.CurrentHP);
        Tick(1);
        Assert.Equal((3, false), (Vitals.CurrentHP, Vitals.Wounded.IsOn));

        Vitals.Wounded.Start();
        Vitals.Wounded.Stop();
        Tick(200);
        Assert.Equal(3, Vitals.CurrentHP);
    }

    [Fact]
    public void PoisonCostsAHeartEverySixtyTicksUntilCured()
    {
        Vitals.Poisoned.Start();
        // One heart is lost at tick 60 and another at tick 120, so 119 ticks leave 4 of 5.
        Tick(119);
        Assert.Equal(4, Vitals.CurrentHP);
        Tick(1);
        Vitals.Poisoned.Stop();
        Tick(200);
        Assert.Equal(3, Vitals.CurrentHP);
    }

    [Fact]
    public void ExhaustionLastsFromEmptyUntilBreathIsBack()
    {
        (int Stamina, bool Panted, bool Exhausted)[] course =
            [(301, false, false), (1, true, false), (-5, true, true), (299, true, true), (300, true, false), (301, false, false)];
        foreach (var step in course)
        {
            Vitals.CurrentSP = step.Stamina;
            Assert.Equal(step, (step.Stamina, Vitals.Panted.IsOn, Vitals.Exhausted.IsOn));
        }
    }

    [Fact]
    public void TheLastClearedQuestInListOrderDecidesASwitch()
    {
        var door = new SwitchData { DefaultFlag = "on", QuestID = "Q_524,Q_1021", ResultFlag = "off,on" };
        var gate = new SwitchData { DefaultFlag = "on", QuestID = "Q_524,Q_1021", ResultFlag = "on,off" };
        Assert.True(gate.GetSwitchResult());
        // Cleared in the reverse of the listed order. Q_1021 stands last in both lists, so its
        // flag wins: "on" for the door, "off" for the gate.
        _run.Quests.ClearQuestStringSplit("Q_1021,Q_524");
        Assert.Equal((true, false), (door.GetSwitchResult(), gate.GetSwitchResult()));
    }

    [Fact]
    public void TheLastNoteEarnsItsAchievementAndRepeatsDoNotCount()
    {
        var notes = NoteManager.Instance;
        notes.MaxNoteDataCount = 3;
        // Two different notes out of three; the second A neither counts nor becomes the last note.
        notes.ClearNoteStringSplit("A,B,A");
        Assert.Equal(("B", false), (notes.LastNoteID, SaveManager.Instance.IsAchievementClear("Achievement_9")));
        notes.ClearNote("C");
        Assert.True(SaveManager.Instance.IsAchievementClear("Achievement_9"));
    }

    /// <summary>
    /// Stands in for the game's clock: one Update of each effect is one tick.
    /// </summary>
    private void Tick(int ticks)
    {
        for (var tick = 0; tick < ticks; tick++)
        {
            Vitals.Wounded.Update();
            Vitals.Poisoned.Update();
        }
    }
}
