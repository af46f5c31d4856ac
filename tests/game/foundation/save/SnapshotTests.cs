/*
 * Checks what a save slot takes from the running game and what a later run gets back from it.
 * Snapshot has the save manager refresh the current slot, and Fields turns a slot into a JSON tree
 * that later play cannot alter, so two moments can be compared field by field. ChangeEverything
 * first moves the game away from its starting values, since a field that still held its default
 * would look the same whether it was saved or not.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvo.Game;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

public sealed class SnapshotTests
{
    [Fact]
    public void ASnapshotTakesEveryFieldAndAnotherRunRestoresThemAll()
    {
        using var data = new TempFolder();
        JsonObject saved;
        using (var game = new TestGame(data.Path))
        {
            game.Boot().NewGame(KillerAway).Enter(SceneSettingManager.EScene.Test).PlaceAt("Cellar/Centre").Press(Key.Left);
            // The yardstick of an untouched slot: a saved field that still equals its value here
            // has not been shown to be saved at all.
            var fresh = Fields(new InGameSaveData());
            ChangeEverything(game);
            saved = Fields(Snapshot());
            SaveManager.Instance.SaveInGameSaveDatas();

            // Depth is all that cannot differ from a new game.
            var unchanged = saved.Where(field => JsonNode.DeepEquals(field.Value, fresh[field.Key])).Select(field => field.Key);
            Assert.Equal([nameof(InGameSaveData.PlayerPositionZ)], unchanged);
        }

        // Shares just the data folder with the first run, which is disposed by now, so the slot it
        // restores has to come from what was saved there.
        using var again = new TestGame(data.Path);
        again.Boot().NewGame();
        var slot = SaveManager.Instance.CurrentInGameSaveData!;
        SceneSettingManager.Instance.MoveInGameScene(slot.Scene, new Vector3(slot.PlayerPositionX, slot.PlayerPositionY, 0),
            slot.PlayerFlipX, slot.AudioClipNameMainBGM, slot.AudioClipNameSubBGM);
        // The sub music's clip name is one of the compared fields, so a snapshot taken before it
        // plays would differ for no fault of the save.
        again.WaitUntil(() => AudioManager.Instance.SubBGMClip != null, "the music");

        // Her breath comes back while the scene loads.
        var restored = Fields(Snapshot());
        var moved = restored.Where(field => !JsonNode.DeepEquals(field.Value, saved[field.Key])).Select(field => field.Key);
        Assert.Equal(["PlayDateTime", "SaveDateTime", "CurrentSP"], moved);
    }

    [Fact]
    public void PlayTimeAddsUpAndLaterPlayDoesNotReachTheSnapshot()
    {
        using var game = At("Hall/Centre", KillerAway);
        // Play time is a DateTime counted from its default. Two hours are set before the three
        // seconds of play, so 7200 + 3 = 7203 seconds are expected.
        SaveManager.Instance.CurrentInGameSaveData!.PlayDateTime = default(DateTime).AddHours(2);
        game.NewGame().Wait(3);

        var slot = Snapshot();
        // A JSON copy made before the game changes; the slot must still match it afterwards.
        var taken = Fields(slot);
        ChangeEverything(game);

        Assert.Equal(2 * 3600 + 3, slot.PlayDateTime.TimeOfDay.TotalSeconds, tolerance: 0.1);
        Assert.True(JsonNode.DeepEquals(taken, Fields(slot)));
    }

    [Fact]
    public void ASnapshotHoldsTheBagsOwnItemsAndADeletedSlotKeepsOnlyItsTimeAndMusic()
    {
        using var game = At("Hall/Centre", KillerAway);
        InventoryManager.Instance.AddItem("Item_Biscuits");
        AudioManager.Instance.PlayMainBGM(ResourcesManager.Instance.GetAudioClip(OrvoDefine.AudioClip.Horror_Mood), 0);
        var slot = Snapshot();
        var biscuits = InventoryManager.Instance.DisposalItems.First(item => item != null)!;
        // Changed after the snapshot and yet seen through the slot: bag and slot hold the same
        // Item object, not two copies.
        biscuits.IsNew = false;
        Assert.False(slot.DisposalItems.First(item => item != null)!.IsNew);

        var (saved, music) = (slot.SaveDateTime, slot.AudioClipNameMainBGM);
        Assert.True(music != "" && saved != default);
        slot.Reset();
        Assert.Equal((true, saved, music), (slot.IsEmpty, slot.SaveDateTime, slot.AudioClipNameMainBGM));
        Assert.Equal((5000, default(DateTime)), (slot.Money, slot.PlayDateTime));
        Assert.All(slot.DisposalItems, Assert.Null);
    }

    [Fact]
    public void WithoutAPlayerTheSlotStaysEmpty()
    {
        using var game = TestGame.Booted();
        Assert.True(Snapshot().IsEmpty);
        game.ExpectError("PlayerController");
    }

    private static InGameSaveData Snapshot()
    {
        SaveManager.Instance.UpdateCurrentInGameSaveData();
        return SaveManager.Instance.CurrentInGameSaveData!;
    }

    private static JsonObject Fields(InGameSaveData slot) => JsonSerializer.SerializeToNode(slot, JsonHelper.Options)!.AsObject();

    /// <summary>
    /// Has to touch each saved field but the depth. A field added to the slot and not changed here
    /// turns up among the unchanged ones and fails the first test.
    /// </summary>
    private static void ChangeEverything(GameRun game)
    {
        var (tables, bag, vitals) = (DatabaseManager.Instance, InventoryManager.Instance, game.Vitals);
        QuestManager.Instance.ClearQuest(OrvoDefine.UniqueQuestID.InventoryExpandDisposalItemsQuestID);
        NoteManager.Instance.ClearNoteDataIDList.Add("Note_Test");
        EventManager.Instance.ClearPlayOnceInGameEvent("Once");
        game.UI.TutorialHistoryUI.TutorialHistoryDictionary[OrvoDefine.TutorialID.MapTutorialID] = true;

        (bag.Money, bag.Flash, bag.Mace) = (120, 2, 1);
        bag.AddItem("Item_Biscuits");
        bag.QuestItems[7] = new Item(new ItemData { ItemID = "Item_Key" }) { IsNew = false };
        bag.ClearLooting(tables.GetAllLootingDataList()[0].LootingID);

        vitals.Wounded.Start();
        vitals.Poisoned.Start();
        vitals.Poisoned.CurrentDamageTime = 17;
        vitals.Refreshed.Start();
        vitals.Energized.ReactivePropertyTime.Value = 9;
        (vitals.MaxHP, vitals.CurrentHP, vitals.CurrentSP, vitals.FlashPower) = (4, 3, 0, 700);
        vitals.Equipment = StateManager.EEquipment.Light;

        AudioManager.Instance.PlayMainBGM(ResourcesManager.Instance.GetAudioClip(OrvoDefine.AudioClip.Horror_Mood), 0);
        AudioManager.Instance.PlaySubBGM(ResourcesManager.Instance.GetAudioClip(OrvoDefine.AudioClip.Amb_Nightmare), 0);
    }
}
