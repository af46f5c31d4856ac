/*
 * Checks the spots that take more than one press: containers, saving, vending, crafting,
 * operations and a staged scene. Each test lays out its spots, walks or presses its way through,
 * and reads the result from quests, the save or the picture shown. Several run the same spot with
 * the killer chasing, to see what he prevents.
 */
using Orvo.Game;
using static Orvo.Tests.StoryGame;

namespace Orvo.Tests;

public sealed class InteractionTests
{
    [Fact]
    public void AContainerIsEmptiedOnlyByTakingAndItsTwinWithIt()
    {
        // Both containers share one loot id, which is what ties them together. Twin1 stands at 1 *
        // 600, out of reach of the first.
        using var game = With(
            "{ repeat: 2, use: loot, name: Twin$i, x: $(i * 600), id: Loot_Test_Twins, event: EventLootingSceneUpdate }");

        // Closing with Q takes nothing, so the next press has to open the container again.
        game.Press(Key.E).WaitFor(game.UI.LootingUI).Press(Key.Q).WaitUntilFree().Wait(0.1);
        game.Press(Key.E).WaitFor(game.UI.LootingUI).Press(Key.E).WaitUntilFree().WalkTo("Twin1").Wait(0.1);

        Assert.False(Director.CanExcuteEvent);
        Assert.Equal("spots/box-empty", game.Find<SpriteRenderer>("Twin1/Picture").Sprite!.Name);
    }

    [Theory]
    [InlineData("{ use: save }")]
    [InlineData("{ use: vending, items: Item_Water }")]
    [InlineData("{ use: craft, id: Dialogue_Test_Craft }")]
    public void SheWillNotStandStillDuringAChase(string spot)
    {
        using var game = With(spot);
        // Sets the killer chasing, so the spot answers with a line of dialogue in place of its own
        // panel.
        game.Killer.OnCustom();

        game.Press(Key.E).WaitFor(game.UI.DialogueUI).Press(Key.Q).Wait(0.2);

        Assert.True(game.Player.IsControllable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAutoSaveKeepsWhatHappenedJustBeforeItUnlessSheIsChased(bool chased)
    {
        // Both spots lie at 600, so the quest is cleared and the save made on the same arrival.
        // The save has to include that quest.
        using var game = With("{ use: quest, x: 600, id: Q_Test_Key }, { use: auto-save, x: 600, id: Test }");
        if (chased)
        {
            game.Killer.OnCustom();
        }

        game.WalkTo("Quest");

        // During a chase nothing is saved, and the quest stays unset in the saved data although
        // she reached it.
        Assert.Equal(!chased, SaveManager.Instance.CurrentInGameSaveData!.QuestDictionary["Q_Test_Key"]);
        Assert.False(game.UI.SaveNoticeText.Owner.ActiveSelf);
    }

    [Fact]
    public void AnAutoSaveThatCannotBeWrittenSaysSoWithoutStoppingHer()
    {
        using var game = With("{ use: auto-save, x: 600, id: Test }");
        var (file, notice) = (SaveManager.Instance.OrvoSaveData.FilePath, game.UI.SaveNoticeText.Owner.Require<Text>());
        File.Delete(file);
        // A folder with the file's name makes the write fail without depending on access rights.
        Directory.CreateDirectory(file);

        game.WalkTo("AutoSave").Wait(3);

        // The notice still has full alpha after three seconds, so a failure is not easily missed.
        Assert.Equal((SystemText.Of(OrvoDefine.SystemTextID.SaveFailed), 1), (notice.Value, notice.Alpha));
        Assert.True(game.Player.IsControllable);
        game.ExpectError("SaveManager");
    }

    /// <summary>
    /// Five seconds hold one check and thirteen hold three. Nine hold more than one, so passing a
    /// single check there must fail.
    /// </summary>
    [Theory]
    [InlineData(5, 1, true)]
    [InlineData(13, 3, true)]
    [InlineData(9, 1, false)]
    public void AnOperationNeedsEveryCheck(int seconds, int passed, bool done)
    {
        using var game = With($"{{ use: operation, quest: Q_Test_Valve, seconds: {seconds} }}");

        game.Press(Key.E);
        for (var check = 0; check < passed; check++)
        {
            game.PassCheck();
        }

        // In the failing case a further check comes up during this wait and goes unanswered.
        game.WaitUntilFree();
        Assert.Equal(done, IsClear("Q_Test_Valve"));
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    public void CraftingCanBeDeclinedLostAndWon(int option, bool answers, bool crafted)
    {
        using var game = With("{ use: craft, id: Dialogue_Test_Craft }");

        game.Press(Key.E).Choose(option);
        // Each pass presses a key or steps the game, so the limit of 3000 stops a crafting that
        // would never release her.
        for (var frame = 0; !game.Player.IsControllable; frame++)
        {
            Assert.True(frame < 3000, "The crafting does not end.");
            // An arrow is pressed only while one is due. With answers off the crafting runs on and
            // is lost.
            if (answers && game.UI.CraftUI.Owner.ActiveSelf && game.UI.CraftUI.DueAction is { } arrow)
            {
                game.Press(PanelPlayer.KeyOf(arrow));
            }

            if (game.UI.DialogueUI.IsCurrentUI)
            {
                game.Press(Key.E);
            }
            else
            {
                game.Step();
            }
        }

        Assert.Equal(crafted, IsClear("Q_Test_Crafted"));
    }

    [Fact]
    public void TheTestScenesChoreographyPutsEveryoneOnTheirMarks()
    {
        using var game = TestGame.In(SceneSettingManager.EScene.Test, "Q_Test_WardenAway");

        game.PlaceAt("Theatre/Dance").Wait(0.2).Press(Key.E).WaitUntilFree();

        // Thirty units either way are allowed, as walking does not stop on an exact point.
        Assert.InRange(game.Find("Understudy").X - game.Find("Theatre/Mark").X, -30, 30);
        Assert.InRange(game.Player.Owner.X - game.Find("Theatre/Focus").X, -30, 30);
        Assert.True(IsClear("Q_Test_Danced") && game.Player.IsAttackable);
        // The camera follows another target during the scene and must be given back to her.
        Assert.Same(game.Player.Owner, CameraManager.Instance.Target);
    }
}
