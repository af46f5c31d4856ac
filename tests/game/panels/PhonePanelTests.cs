/*
 * Checks the phone from its start-up through ringing and talking to hanging up. Open clears the
 * phone's own quest, fills the call table, opens the phone and waits for the start-up to end, so
 * its tests begin with an idle phone. IsCalling is true during the start-up as well as during a
 * call, which is why tests wait for it to turn false. The story test builds its own game, because
 * it needs an event spot in the scene.
 */
using Orvo.Game;
using static Orvo.Game.OrvoDefine.UniqueQuestID;

namespace Orvo.Tests;

public sealed class PhonePanelTests
{
    [Fact]
    public void StartsUpOnceAndOffersTheContactsMet()
    {
        using var game = Open(PhoneKestroQuestID, PhoneQuilloQuestID, PhoneTovikQuestID);
        var phone = game.UI.PhoneUI;
        Assert.Equal(
            ["Nuvia", "Tovik", "Quillo"], phone.Owner.GetAllInChildren<PhoneScrollItem>().Select(row => row.NameText.Value));
        game.Press(Key.Up);
        // Up from the first row goes round to the last. Its index is 4 though three rows are
        // shown, so an index is not a position among the visible rows.
        Assert.Equal(4, phone.CurrentPhoneScrollItem!.Index);

        game.Press(PadButton.East).WaitFor(game.UI.MainUI).Press(PadButton.Left).WaitFor(phone);
        // The second opening skips the start-up and begins at the first contact again.
        Assert.Equal((false, 0), (phone.IsCalling, phone.CurrentPhoneScrollItem.Index));
    }

    /// <summary>
    /// The table holds a call without a quest, then Key, then Lever. With both quests cleared the
    /// later row, Lever, wins, although Key was cleared last. It is not received, hence "No answer"
    /// after 7 seconds instead of 5.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "No answer", 7)]
    [InlineData(new[] { "Q_Test_Key" }, "Connected", 5)]
    [InlineData(new[] { "Q_Test_Lever", "Q_Test_Key" }, "No answer", 7)]
    public void TheLastCallThatAppliesIsHeardAfterTheRinging(string[] quests, string shown, double seconds)
    {
        using var game = Open(quests);
        var start = game.Host.Seconds;
        // Q straight after E must not break off the call, or the talk would never begin.
        game.Press(Key.E, Key.Q).WaitUntil(() => game.UI.DialogueUI.IsCurrentUI, "the call");
        Assert.Equal(seconds, game.Host.Seconds - start, 0.2);
        Assert.Equal(shown, game.TextOf("PhoneUI/CallingText"));

        game.WaitUntil(() => !game.Press(Key.E).UI.DialogueUI.IsCurrentUI, "the end of the talk");
        game.WaitUntil(() => !game.UI.PhoneUI.IsCalling, "hanging up").Click("PhoneUI/QButton").WaitFor(game.UI.MainUI);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ASecondClickCallsAndAPressCutsTheRingingShort()
    {
        using var game = Open("Q_Test_Key");
        // The first click merely chooses the contact.
        Assert.False(game.Click("PhoneUI/Contact0").UI.PhoneUI.IsCalling);
        game.Click("PhoneUI/Contact0").Wait(1);
        Assert.Equal("Nuvia", game.TextOf("PhoneUI/CallingText"));
        // The limit of 0.2 seconds is far below the usual ringing, so the talk can begin in time
        // only if the press ends it.
        game.Press(PadButton.South).WaitUntil(() => game.UI.DialogueUI.IsCurrentUI, "the call", seconds: 0.2);
    }

    [Fact]
    public void HangingUpOnACallThatMovedTheStoryPicksTheSpotsAgain()
    {
        using var game = StoryGame.With("{ use: note, id: Dialogue_Test_Line, switch: Switch_Test_Open }", PhoneOpenQuestID);
        TestTables.Replace(new PhoneData { IsReceivedCall = true, DialogueID = "Dialogue_Test_Chopped" });
        game.Wait(1).Press(Key.P).WaitUntil(() => game.UI.PhoneUI is { IsCurrentUI: true, IsCalling: false }, "the start-up");
        // No event can run while the phone is open. After the call and the closing one can,
        // without the player having moved.
        Assert.False(EventManager.Instance.CanExcuteEvent);

        game.Press(Key.E).WaitUntil(() => game.UI.DialogueUI.IsCurrentUI, "the call", 7);
        game.WaitUntil(() => !game.Press(Key.E).UI.PhoneUI.IsCalling, "hanging up").Press(Key.Q).WaitFor(game.UI.MainUI);
        Assert.True(EventManager.Instance.CanExcuteEvent);
    }

    private static TestGame Open(params string[] quests)
    {
        var game = TestGame.In(SceneSettingManager.EScene.Test, [PhoneOpenQuestID, .. quests]);
        // The order of the rows decides which call is heard, so keep the one without a quest
        // first.
        TestTables.Replace([.. new[] { "", "Q_Test_Key", "Q_Test_Lever" }.Select(quest =>
            new PhoneData { QuestID = quest, IsReceivedCall = quest == "Q_Test_Key", DialogueID = "Dialogue_Test_Line" })]);
        // Q during the start-up must neither close the phone nor cut the start-up short.
        game.Press(Key.P).Wait(1).Press(Key.Q);
        Assert.True(game.UI.PhoneUI is { IsCalling: true, IsCurrentUI: true });
        game.WaitUntil(() => !game.UI.PhoneUI.IsCalling, "the start-up");
        return game;
    }
}
