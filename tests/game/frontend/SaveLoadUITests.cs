/*
 * Tests the slot screen in its three views, for a new game, saving and loading, together with the
 * save file and the cloud transfers behind it. Tests usually fill slot 0 with SaveInFirstSlot,
 * reopen the screen and compare its texts with the data in SaveManager. Failures are provoked on
 * the real file system by putting a directory where a file should be written. Messages that the
 * game logs on the way are claimed with ExpectError, including those that report a success.
 */
using System.Text.RegularExpressions;
using Orvo.Game;
using static Orvo.Game.SceneSettingManager;

namespace Orvo.Tests;

public sealed class SaveLoadUITests
{
    [Fact]
    public void AnEmptySlotPlaysTheOpeningVideoAndStartsTheStoryInThatSlot()
    {
        using var game = new TestGame();
        game.Boot().ToMainMenu().Open("PlayButton", game.UI.SaveLoadUI).Click("Slot2").Press(Key.Q, Key.E);
        // The video has to be seen playing before the scene move is awaited, since the story scene
        // follows it.
        game.WaitUntil(() => game.UI.VideoUI.IsPlaying, "the video").WaitForSceneMove();

        Assert.Equal(EScene.Opening, SceneSettingManager.Instance.CurrentScene);
        Assert.Equal(SaveManager.EInGameSaveSlotType.Slot2, SaveManager.Instance.CurrentInGameSaveSlotType);
        Assert.Equal(1, AudioManager.Instance.VolumeBGM);
        Assert.False(game.UI.SaveLoadUI.Owner.ActiveSelf);
    }

    [Fact]
    public void AGameSavedBeforeQuittingIsTakenUpWhereItStood()
    {
        using var folder = new TempFolder();
        float x;
        using (var game = new TestGame(folder.Path))
        {
            game.Boot().NewGame("Q_50002").Enter(EScene.Test).Hold(Key.Left).Wait(1).Release(Key.Left).Wait(0.5);
            InventoryManager.Instance.AddItem("Item_Pears");
            game.Vitals.CurrentHP = 3;
            // More than a day, to show that the hours run on past 24: the slot reads 25:00 instead
            // of starting again at 1.
            ApplicationManager.Instance.PlayInGameSaveDataSlotTime += TimeSpan.FromHours(25);
            x = game.Player.Owner.X;

            // By the prompt, which acts on the slot in focus, and the slot says it is written.
            game.OpenSaveView().Press(Key.Down).Click("SaveLoadUI/EButton");
            Assert.Equal(0, Time.Scale);
            Assert.StartsWith("Played 25:00:", game.TextOf("Slot1/PlayTimeText"));
            Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(n => game.Find($"Slot{n}/SavedMark").ActiveSelf));
            Assert.Equal(SystemText.Of(OrvoDefine.SystemTextID.SaveAnswer), game.TextOf("Slot1/SavedMarkText"));
            game.Press(Key.Q);
            Assert.Equal(1, Time.Scale);
        }

        // The first game is disposed by now, so what follows can only come from the folder's
        // files.
        using var again = new TestGame(folder.Path);
        again.Launch().WaitForSceneMove().Settle(Menus.Main.MainMenuSelectUI).Press(Key.E).Settle(again.UI.SaveLoadUI);
        // Down goes to Slot1, the first E opens its choice of load or delete, and the second E
        // takes load.
        again.Press(Key.Down, Key.E).Settle(again.UI.SaveLoadUI).Press(Key.E).WaitForSceneMove();

        Assert.Equal(x, again.Player.Owner.X, 1f);
        // She walked left before the save, so the facing is restored along with the position.
        Assert.True(again.Player.SpineAnimationController.FlipX);
        Assert.Equal(3, again.Vitals.CurrentHP);
        Assert.True(QuestManager.Instance.IsQuestClear("Q_50002"));
        Assert.Equal("Item_Pears", InventoryManager.Instance.DisposalItems[0]?.ItemData.ItemID);
        Assert.True(again.UI.MainUI.IsControllable);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenSaysSoAndLeavesTheSlotEvenInLaterWrites()
    {
        using var game = TestGame.In(EScene.Test);
        var (saves, money) = (SaveManager.Instance, InventoryManager.Instance.Money);
        game.SaveInFirstSlot();
        InventoryManager.Instance.Money = 1;
        // A directory under the file's own name makes the write fail. The file has to go first,
        // because a directory cannot be created over it.
        File.Delete(saves.OrvoSaveData.FilePath);
        Directory.CreateDirectory(saves.OrvoSaveData.FilePath);

        // The first box asks whether to overwrite the filled slot; the second, after E, reports
        // the failure.
        game.OpenSaveView().Press(Key.E).Answer(Key.E).WaitFor(game.UI.AlarmBoxUI);
        Assert.Equal(SystemText.Of(OrvoDefine.SystemTextID.SaveFailed), game.TextOf("AlarmText"));
        // The slot still holds the money from the first save and not the 1 set since. This tells
        // the two apart only while the starting money is not 1.
        Assert.Equal(money, Menus.Slot(0).Money);
        game.ExpectError("SaveManager");

        // With the path free again, saving the options writes the file and loading reads it back.
        // Had the failed save left its 1 in memory, this later write would have carried it to
        // disk.
        Directory.Delete(saves.OrvoSaveData.FilePath);
        saves.SaveOptionSaveData();
        saves.LoadGameSaveData();
        Assert.Equal(money, Menus.Slot(0).Money);
        game.Answer(Key.Q).WaitFor(game.UI.SaveLoadUI);
    }

    [Fact]
    public void CancelPutsAwayLoadAndDeleteBeforeItLeavesTheScreen()
    {
        using var game = TestGame.In(EScene.Test);
        var slots = game.UI.SaveLoadUI;
        game.SaveInFirstSlot().ToMainMenu().Open("PlayButton", slots);

        // The test room is no place of the story.
        Assert.Equal(("Log #1", ""), (game.TextOf("Slot0/SlotText"), game.TextOf("Slot0/Place")));

        // Delete has a key of its own, as throwing away has in the bag; No keeps the slot and the choice open.
        game.Open("Slot0", slots).Press(Key.X).WaitFor(game.UI.AlarmBoxUI);
        Assert.Equal(SystemText.Of(OrvoDefine.SystemTextID.CheckDeleteSaveData), game.TextOf("AlarmText"));
        game.Press(Key.Q).Settle(slots);
        Assert.False(Menus.Slot(0).IsEmpty);

        // Cancel goes back one layer per press: the first Q answered the question, this one closes
        // the choice of load or delete, and the next leaves the screen.
        game.Press(Key.Q).Settle(slots);
        Assert.False(game.Find("ConfirmGroup").Require<UIFadeContent>().IsShowing);
        game.Press(Key.Q).Settle(Menus.Main.MainMenuSelectUI);
    }

    // What E does is named for the slot in focus. On Back, or an empty slot to load from, it does nothing to name.
    [Theory]
    [InlineData(SaveLoadUI.EViewType.MainMenu, OrvoDefine.SystemTextID.LoadOrDelete, OrvoDefine.SystemTextID.NewGame, null)]
    [InlineData(SaveLoadUI.EViewType.Save, OrvoDefine.SystemTextID.Save, OrvoDefine.SystemTextID.Save, OrvoDefine.SystemTextID.Save)]
    [InlineData(SaveLoadUI.EViewType.Load, OrvoDefine.SystemTextID.Load, null, null)]
    public void TheConfirmPromptSaysWhatTheKeyDoesThere(SaveLoadUI.EViewType view, string filled, string? empty, string? last)
    {
        using var game = TestGame.In(EScene.Test);
        var slots = game.UI.SaveLoadUI;
        game.SaveInFirstSlot();
        slots.ViewType = view;
        slots.Show();
        game.Settle(slots);
        // The mark belongs to the visit in which the slot was written, so it is gone when the
        // screen is shown again, although Slot0 is filled.
        Assert.DoesNotContain(true, Enumerable.Range(0, 4).Select(n => game.Find($"Slot{n}/SavedMark").ActiveSelf));

        Assert.Equal(SystemText.Of(filled), Prompt());
        game.Press(Key.Down).Wait(0.1);
        Assert.Equal(empty is null ? null : SystemText.Of(empty), Prompt());
        // Four Downs in all from Slot0. The prompt is hidden there in the MainMenu and Load views,
        // but still reads Save in the Save view.
        game.Press(Key.Down, Key.Down, Key.Down).Wait(0.1);
        Assert.Equal(last is null ? null : SystemText.Of(last), Prompt());

        // A hidden prompt gives null, so a leftover text on an inactive button does not count as
        // shown.
        string? Prompt() => game.Find("SaveLoadUI/EButton").ActiveSelf ? game.TextOf("SaveLoadUI/EButtonText") : null;
    }

    [Fact]
    public void TheCloudSaysSoWhenTheBuildHasNoServerOrADownloadCannotBeWritten()
    {
        using var game = TestGame.In(EScene.Test);
        var (slots, box) = (game.UI.SaveLoadUI, game.UI.AlarmBoxUI);
        game.SaveInFirstSlot().ToMainMenu().Open("PlayButton", slots);
        var file = SaveManager.Instance.OrvoSaveData.FilePath;
        var local = File.ReadAllBytes(file);

        game.Click("CloudButton").WaitFor(box);
        Assert.Equal(SystemText.Of(OrvoDefine.SystemTextID.NoCloudServer), game.TextOf("AlarmText"));
        game.Answer(Key.Q).Settle(slots);

        using var server = new CloudServer().Connect();
        server.Saves[CloudSave.Instance.SavePath] = File.ReadAllText(file);
        // The download is first written beside the save under this name, so a directory there
        // stops it before the save itself is touched. The bytes compared below prove that.
        Directory.CreateDirectory(file + ".new");
        game.Click("CloudButton").Answer(Key.E);
        CloudServer.Await(game, () => box.IsControllable);
        Assert.Equal(SystemText.Of(OrvoDefine.SystemTextID.DownLoadNotWritten), game.TextOf("AlarmText"));
        Assert.Equal(local, File.ReadAllBytes(file));
        Assert.False(Menus.Slot(0).IsEmpty);
        game.ExpectError("LoadFromCloud Fail!");
        game.ExpectError("could not be written");
        game.ExpectError(".new");
        game.Answer(Key.Q).Settle(slots);
    }

    [Fact]
    public void TheCloudBringsADeletedSlotBackAndEscapeTransfersNothing()
    {
        using var game = TestGame.In(EScene.Test);
        using var server = new CloudServer().Connect();
        var (slots, box) = (game.UI.SaveLoadUI, game.UI.AlarmBoxUI);
        game.SaveInFirstSlot().ToMainMenu().Open("PlayButton", slots);

        game.Click("CloudButton").Answer(Key.Escape).Settle(slots);
        Assert.Empty(server.Saves);

        // E downloads and Q uploads. Nothing has been uploaded yet, so the server answers 404 and
        // the box reports a network error.
        Transfer(Key.E, until: box);
        Assert.Equal(SystemText.Of(OrvoDefine.SystemTextID.NetWorkError), game.TextOf("AlarmText"));
        game.ExpectError("404");
        game.Answer(Key.Q).Settle(slots);

        Transfer(Key.Q, until: slots);
        game.ExpectError("SaveToCloud success!");
        game.ExpectError("CloudSave : ");
        // Taken before the deletion, to be compared with the emptied slot afterwards.
        var saved = (Menus.Slot(0).SaveDateTime, Menus.Slot(0).AudioClipNameMainBGM, Menus.Slot(0).AudioClipNameSubBGM);
        // Right moves from load to delete, E takes it, and the answer E confirms.
        game.Open("Slot0", slots).Press(Key.Right, Key.E).Answer(Key.E).Settle(slots);
        Assert.True(Menus.Slot(0).IsEmpty);
        Assert.Equal("", game.TextOf("Slot0/SaveTimeText"));

        // Emptied, a slot still knows when it was last written and to what music.
        Assert.Equal(saved, (Menus.Slot(0).SaveDateTime, Menus.Slot(0).AudioClipNameMainBGM, Menus.Slot(0).AudioClipNameSubBGM));

        Transfer(Key.E, until: slots);
        Assert.Contains(game.Errors, line => Regex.IsMatch(line, @"^LoadFromCloud success! \d+ bytes, SHA-256 [0-9a-f]{12}$"));
        game.ExpectError("LoadFromCloud success!");
        Assert.StartsWith("2031.08.14 18:00:", game.TextOf("Slot0/SaveTimeText"));

        // The panel to wait for depends on the outcome: the message box when the transfer fails,
        // the slot screen when it succeeds.
        void Transfer(Key answer, BaseUI until)
        {
            game.Click("CloudButton").Answer(answer);
            CloudServer.Await(game, () => until.IsControllable);
        }
    }
}
