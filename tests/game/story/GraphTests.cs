/*
 * Checks what dialogues, cutscenes and videos leave behind: quests, items, achievements, the room
 * and the player's freedom to act. Two layouts serve several tests, one with a choice and one with
 * a cutscene, and both clear Q_Test_Told once the telling is over. That quest tells the tests
 * whether what follows a telling took place, apart from the effects inside it.
 */
using Orvo.Game;
using static Orvo.Tests.StoryGame;

namespace Orvo.Tests;

public sealed class GraphTests
{
    /// <summary>
    /// The dialogue may be closed early, which the test of a closed line depends on.
    /// </summary>
    private const string Bench = "{ use: talk, id: Dialogue_Test_Choice, quest: Q_Test_Told, EventDialogue: { canClose: true } }";
    /// <summary>
    /// The cutscene may be repeated and moves her to another room afterwards, so its consequences
    /// can be seen from the room as well as the quest.
    /// </summary>
    private const string Slides = "{ use: cutscene, id: Cutscene_Test, once: false, quest: Q_Test_Told, to: There/Back }";

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void OnlyTheChosenBranchHasItsEffects(int option, bool taken)
    {
        using var game = With(Bench);

        game.Press(Key.E).Choose(option).Read();

        Assert.Equal(taken, IsClear("Q_Test_Key"));
        Assert.Equal(taken, SaveManager.Instance.IsAchievementClear("Achievement_6"));
        // Empty slots are null and have to be left out of the count. The taken branch gives two
        // items.
        Assert.Equal(taken ? 2 : 0, InventoryManager.Instance.DisposalItems.Count(item => item != null));
        // The quest after the dialogue does not depend on the option chosen.
        Assert.True(IsClear("Q_Test_Told"));
    }

    [Fact]
    public void AChoiceReturnedToOpensOnTheEarlierAnswer()
    {
        using var game = With(Bench);

        // Option 2 leads back to the same question, which must open on index 2 and not on the
        // first option.
        game.Press(Key.E).Choose(2).Read();

        Assert.Equal(2, game.UI.DialogueSelectButtonGroupUI.SelectedIndex);
    }

    [Fact]
    public void ClosingALineForgoesItsEffectsAndWhatFollowsTheDialogue()
    {
        using var game = With(Bench);

        // Q closes the branch's line before it has ended, so both the line's own quest and the one
        // after the dialogue stay uncleared.
        game.Press(Key.E).Choose(1).Wait(1).Press(Key.Q).WaitUntilFree();

        Assert.False(IsClear("Q_Test_Key") || IsClear("Q_Test_Told"));
    }

    [Fact]
    public void AnOptionWithoutABranchIsReportedAndEndsTheDialogue()
    {
        using var game = With(Bench);
        var database = DatabaseManager.Instance;
        var choiceID = database.GetDialogueData("Dialogue_Test_Choice")!.NextDialogueID;
        // Puts a single id in place of the choice's branches, so that index 2 has none to lead to.
        database.GetDialogueData(choiceID)!.NextDialogueID = "Dialogue_Test_Line";

        game.Press(Key.E).Choose(2).WaitUntilFree();

        game.ExpectError("no branch for option 2");
        // The dialogue still counts as finished, so a faulty table does not hold her up.
        Assert.True(IsClear("Q_Test_Told"));
    }

    [Fact]
    public void ALineCanBeSkippedOnlyTheSecondTime()
    {
        using var game = With("{ use: look, id: Dialogue_Test_Line }");

        // Control stays down for the whole test. On the first telling it has no effect, even after
        // three seconds.
        game.Hold(Key.LeftControl).Press(Key.E).Wait(3);
        Assert.True(game.UI.DialogueUI.IsCurrentUI);

        // On the second telling the line is still up after 0.05 seconds, then skips and frees her
        // within another 0.6.
        game.Read().Wait(0.2).Press(Key.E).Wait(0.05);
        Assert.True(game.UI.DialogueUI.IsCurrentUI);
        Assert.True(game.Wait(0.6).Player.IsControllable);
    }

    [Fact]
    public void ACutsceneCannotBeSkippedTheFirstTime()
    {
        using var game = With(Slides);

        game.Press(Key.E).WaitFor(game.UI.CutsceneUI);
        Assert.False(game.UI.CutsceneUI.CanSkip);

        game.Read();
        AssertTheCutsceneWasTold(game);
        // This entry in the history, kept outside any single playthrough, is what allows a skip
        // next time.
        Assert.Contains("Cutscene_Test", SaveManager.Instance.OutGameSaveData.UserHistory.Keys);
    }

    [Fact]
    public void ASkippedCutsceneKeepsEveryEffect()
    {
        using var game = With(Slides, OrvoDefine.UniqueQuestID.SkipTutorialQuestID);
        // Marks the cutscene as seen, without which its button would not skip.
        SaveManager.Instance.OutGameSaveData.UserHistory["Cutscene_Test"] = true;

        game.Press(Key.E).Wait(3).Click(game.UI.CutsceneUI.Owner.GetInChildren<Button>()!.Owner).WaitUntilFree();

        AssertTheCutsceneWasTold(game);
    }

    [Fact]
    public void AfterAVideoThePlayerStandsWhereSheStood()
    {
        using var game = With("{ use: video, x: 400, id: Test, quest: Q_Test_Told }");

        game.Use("Here/Video").WaitFor(game.UI.VideoUI).WaitUntilFree();

        Assert.True(IsClear("Q_Test_Told") && game.Player.IsAttackable);
        // The spot is away from the start, so a video that put her back there would be noticed.
        Assert.Equal(400, game.Player.Owner.X);
    }

    /// <summary>
    /// The same checks serve the read and the skipped cutscene, so a skip has to leave the same
    /// state: the slide's own quest, the one after it, the new room, and time and player released.
    /// </summary>
    private static void AssertTheCutsceneWasTold(TestGame game)
    {
        Assert.True(IsClear("Q_Test_Slide") && IsClear("Q_Test_Told"));
        Assert.Equal("There", game.Room());
        Assert.True(game.Player.IsAttackable);
        Assert.Equal(1, Time.Scale);
    }
}
