/*
 * Checks hiding in a locker: the lesson at the first time, the arrow checks during a hunt, and how
 * she is found or outlasts it. Tests of a hunt begin with HiddenFromAHunt, which leaves her inside
 * with the killer chasing, and then answer, fail or walk out of the check.
 */
using Orvo.Game;
using static Orvo.Tests.StoryGame;

namespace Orvo.Tests;

public sealed class HidingTests
{
    [Fact]
    public void TheFirstHidingTeachesAndTheKeyThatClosesTheLessonKeepsHerIn()
    {
        using var game = With("{ use: locker, x: 120 }");

        // Right reaches the last page, without which Q would not close the lesson. The five
        // seconds after it show that the same press does not also let her out.
        game.Press(Key.E).WaitFor(game.UI.TutorialUI).Press(Key.Right).Wait(0.5).Press(Key.Q).Wait(5);

        Assert.True(game.Player.IsHide && IsClear(HidingIsKnown));
        Assert.Equal(120, game.Player.Owner.X);
        // With nobody hunting her, no check may come up.
        Assert.False(game.UI.QuickTimeEventUI.IsCurrentUI);
        game.Press(Key.E).WaitUntilFree();
        Assert.Equal("common/locker", game.Find<SpriteRenderer>("Locker/Picture").Sprite!.Name);
    }

    /// <summary>
    /// The place's type gives 1, 2 or 3 arrows, and a stamina of 1 overrides this with 4.
    /// </summary>
    [Theory]
    [InlineData("A", 1000, 1)]
    [InlineData("B", 1000, 2)]
    [InlineData("C", 1000, 3)]
    [InlineData("A", 1, 4)]
    public void ACheckHasTheArrowsOfThePlaceOrFourIfSheIsPanting(string type, int stamina, int arrows)
    {
        using var game = HiddenFromAHunt(type, stamina);

        Assert.Equal(arrows, game.WaitForCheck().UI.QuickTimeEventUI.Arrows.Count);
    }

    [Fact]
    public void PassingEveryCheckOutlastsTheHunt()
    {
        using var game = HiddenFromAHunt("B");

        var (check, killer) = (game.UI.QuickTimeEventUI, game.Killer);
        // The wait ends at a check or at the end of the hunt, so the killer is asked once more
        // before a check is answered.
        while (game.WaitUntil(() => check.Arrows.Count > 0 || !killer.IsChasing, "the hunt").Killer.IsChasing)
        {
            game.PassCheck();
        }

        Assert.True(game.Player.IsHide);
        Assert.Equal(5, game.Vitals.CurrentHP);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACheckFailedOrWalkedOutOfGivesHerAway(bool walksOut)
    {
        using var game = HiddenFromAHunt("A");

        game.WaitForCheck();
        if (walksOut)
        {
            game.Press(Key.E);
        }

        // Walking out gives her away at once, while a failed check first has to run out of time.
        game.WaitUntil(() => game.Killer.CompareState(game.Killer.StateFind), "him to find her", walksOut ? 0.1 : 3.2);
        Assert.False(game.UI.QuickTimeEventUI.IsCurrentUI);
    }
}
