/*
 * Exercises SaveManager over whole runs of the game: what one SaveRun stores, a later one on the
 * same folder must find. Much of the rest damages the save file between runs, or before another
 * Initialize, and checks that the manager reports it and keeps the file under a .damaged name
 * before anything is written over it. ListStore stands in for the achievement store, whose cleared
 * entries are taken into the save and which is told of new ones. Each run must be disposed before
 * the next opens the folder, except where a test calls Initialize again.
 */
using System.Text;
using Orvo.Game;

namespace Orvo.Tests;

public sealed class SaveManagerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SaveFile => _folder[OrvoSaveData.FileName];

    /// <summary>
    /// Sorted because the file system promises no order, and one test compares the copies with the
    /// damage in the order it was done.
    /// </summary>
    private string[] KeptFiles => [.. Directory.GetFiles(_folder.Path, "*.damaged*").Order()];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void WhatOneRunStoresTheNextFinds()
    {
        // The seven extra ticks are finer than a millisecond, so a time stored with less than full
        // precision comes back different.
        var saved = new DateTime(2031, 2, 3, 4, 5, 6).AddTicks(7);
        using (var first = new SaveRun(_folder))
        {
            var slot = first.Saves.InGameSaveDatas[0];
            // These are the values of a slot that nobody has saved yet.
            Assert.Equal((true, 5000, 5, 1000), (slot.IsEmpty, slot.Money, slot.CurrentHP, slot.CurrentSP));
            slot.SaveDateTime = saved;
            slot.DisposalItems = new Item?[6];
            slot.DisposalItems[5] = new Item(DatabaseManager.Instance.GetItemData("Item_Pears")!) { IsNew = false };
            // Replaces the whole dictionary by two entries, one of them for a retired quest, to
            // see what loading makes of such a list.
            slot.QuestDictionary = new() { ["Q_Retired"] = true, ["Q_524"] = true };
            first.SaveGame(money: 77);
            first.Saves.ClearAchievement("Achievement_3");
            first.Saves.OptionSaveData.Language = ApplicationManager.ELanguage.THA;
            first.Saves.SaveOptionSaveData();
        }

        using var second = new SaveRun(_folder);
        var loaded = second.Saves.InGameSaveDatas[0];
        Assert.Equal((77, saved), (loaded.Money, loaded.SaveDateTime));
        // The five empty places before the item must survive, since an item's position counts.
        Assert.Equal([null, null, null, null, null, "2"], loaded.DisposalItems.Select(item => item?.ItemData.Value));
        Assert.False(loaded.DisposalItems[5]!.IsNew);
        Assert.Equal([new("Q_Retired", true), new("Q_524", true)], loaded.QuestDictionary.Take(2));
        // This quest was not among the two stored, so loading must have added it as not done,
        // behind the entries from the file.
        Assert.False(loaded.QuestDictionary["Q_3042"]);
        Assert.Equal([true, false, true], new[] { 1, 2, 3 }.Select(n => second.Saves.IsAchievementClear($"Achievement_{n}")));
        Assert.Equal(ApplicationManager.ELanguage.THA, second.Saves.OptionSaveData.Language);
        Assert.Empty(KeptFiles);
    }

    [Fact]
    public void OneDamagedRecordCostsNoOtherAndEachDamagedFileIsKept()
    {
        using (var run = new SaveRun(_folder))
        {
            run.SaveGame(money: 77);
        }

        var damaged = new List<string>();
        foreach (var garbage in new[] { "not Base64", "AAAAAAAAAAA=" })
        {
            File.WriteAllLines(SaveFile, [.. File.ReadAllLines(SaveFile).Select((line, index) => index == 6 ? garbage : line)]);
            damaged.Add(File.ReadAllText(SaveFile));
            using var run = new SaveRun(_folder);
            run.ExpectError("OutGameSaveData cannot be read");
            run.ExpectError("kept as");
            // The slots are still read, although the record before them is damaged.
            Assert.Equal(77, run.Saves.InGameSaveDatas[0].Money);
        }

        // Two rounds must leave two copies, so the second does not replace the first.
        Assert.Equal(damaged, KeptFiles.Select(File.ReadAllText));
    }

    [Fact]
    public void AFileIsKeptAsItWasFoundThoughAnotherRecordWasStoredBeforeTheDamageShowed()
    {
        using (var run = new SaveRun(_folder))
        {
            run.SaveGame(money: 77);
        }

        // A count of one string hides the slots and the options behind the whole-game record, which is still sound.
        File.WriteAllLines(SaveFile, [.. File.ReadAllLines(SaveFile).Select((line, index) => index == 2 ? "1" : line)]);
        var damaged = File.ReadAllBytes(SaveFile);

        // An achievement that the store holds is taken over and stored before the slots are read.
        using var again = new SaveRun(_folder, new ListStore("Achievement_5"));
        again.ExpectError("cannot be read");
        again.ExpectError("kept as");
        // The copy must equal the bytes as found, not the file as it stood after the achievement
        // had been stored.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(KeptFiles)));
    }

    [Fact]
    public void AFileThatCannotBeKeptIsNotWrittenOver()
    {
        _folder.Write(OrvoSaveData.FileName, "scrambled");
        // A directory takes the name under which the file would be kept, so keeping it fails and
        // the save must be refused.
        Directory.CreateDirectory(SaveFile + ".damaged");
        using var run = new SaveRun(_folder);
        Assert.False(run.Saves.SaveInGameSaveDatas());
        Assert.Equal("scrambled", File.ReadAllText(SaveFile));
        run.ExpectError("SaveManager");
    }

    [Fact]
    public void ThousandsOfMangledFilesAreLoadedOrKeptButNeverLost()
    {
        using var run = new SaveRun(_folder);
        run.SaveGame(money: 77);
        var sound = File.ReadAllBytes(SaveFile);
        // The fixed seed makes the trials repeat, so the number in a failure message leads back to
        // the same bytes.
        var random = new Random(1);
        for (var trial = 0; trial < 2000; trial++)
        {
            var mangled = Mangle(sound, random);
            File.WriteAllBytes(SaveFile, mangled);
            // Reads the file again within the same run, which spares two thousand boots.
            run.Saves.Initialize();

            // Either one copy was kept or the save file itself is still in place; a second copy
            // would make SingleOrDefault throw.
            var survivor = KeptFiles.SingleOrDefault() ?? SaveFile;
            Assert.True(mangled.AsSpan().SequenceEqual(File.ReadAllBytes(survivor)), $"Trial {trial} lost the file.");
            // Some damage does no harm, such as bytes added after the last entry. A file that is
            // not set aside must then still yield the 77.
            Assert.True(survivor != SaveFile || run.Saves.InGameSaveDatas[0].Money == 77, $"Trial {trial} was misread.");
            // Clears the kept copy away so that the next trial cannot mistake it for its own.
            File.Delete(survivor);
        }

        run.ExpectError("SaveManager");
    }

    /// <summary>
    /// The records decrypt properly but hold the wrong type name, null, four slots for five, a null
    /// where a collection or slot belongs, or enum texts that a lenient parser would take: combined
    /// names, other case, numbers and a leading space.
    /// </summary>
    [Theory]
    [InlineData("OptionSaveData\n{}")]
    [InlineData("System.IO.FileInfo\n{}")]
    [InlineData("InGameSaveData[]\nnull")]
    [InlineData("InGameSaveData[]\n[{},{},{},{}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},null]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"QuestItems\":null}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"DisposalItems\":[]}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"DisposalItems\":[{},null,null,null]}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"IsEmpty\":false,\"Scene\":\"Credit\"}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"IsEmpty\":false,\"Scene\":\"School, Gym\"}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"IsEmpty\":false,\"Scene\":\"school\"}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"IsEmpty\":false,\"Scene\":\"5\"}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"IsEmpty\":false,\"Scene\":5}]")]
    [InlineData("InGameSaveData[]\n[{},{},{},{},{\"Equipment\":\"Light,Flash\"}]")]
    [InlineData("OptionSaveData\n{\"Language\":\"ENG, SPA\"}", SaveManager.OptionSaveDataKey)]
    [InlineData("OptionSaveData\n{\"Language\":\" JPN\"}", SaveManager.OptionSaveDataKey)]
    public void ARecordOfTheWrongShapeCountsAsDamaged(string record, string recordKey = SaveManager.InGameSaveDataKey)
    {
        using var run = new SaveRun(_folder);
        var settings = BuildSettings.Current;
        // Key and value are encrypted as the game does it, so the record is found and decrypted
        // and only its shape can be refused.
        run.Saves.OrvoSaveData.SetString(
            SaveManager.SetEncryptedString(settings.KeyPassPhrase, recordKey),
            SaveManager.SetEncryptedString(settings.ValuePassPhrase, Convert.ToBase64String(Encoding.UTF8.GetBytes(record))));
        run.Saves.OrvoSaveData.SaveToDisc();

        run.Saves.Initialize();
        run.ExpectError("SaveManager");
        Assert.Single(KeptFiles);
    }

    [Fact]
    public void AchievementsTravelToTheStoreAndBack()
    {
        var store = new ListStore("Achievement_5");
        using (var run = new SaveRun(_folder, store))
        {
            run.Saves.ClearAchievement("Achievement_6");
            // An unknown achievement is refused with an error and, as the list below shows, never
            // reaches the store.
            Assert.False(run.Saves.ClearAchievement("Achievement_0"));
            run.ExpectError("ClearAchievement Not ContainKey Achievement_0");
        }

        Assert.Equal(["Achievement_5", "Achievement_6"], store.Cleared);
        using var offline = new SaveRun(_folder);
        // With no store attached, this can only come from the save file, into which the earlier
        // run must have written what the store held.
        Assert.True(offline.Saves.IsAchievementClear("Achievement_5"));
    }

    [Fact]
    public void WithoutSteamsLibraryTheGameGoesOn()
    {
        using var run = new SaveRun(_folder);
        MarketManager.Instance.Connect(run.Find("Boot").Add<SteamController>());
        run.ExpectError("Steam client API could not be initialised");
        run.Step();
        Assert.False(MarketManager.Instance.IsInitialized);
        // The save alone must accept the achievement, even though the market never became ready.
        Assert.True(run.Saves.ClearAchievement("Achievement_2"));

        // What a running client warns about is no fault of the game's.
        SteamController.OnClientWarning("the overlay is disabled");
        Assert.Equal(["Steam warns: the overlay is disabled"], run.Warnings);
        run.AssertNoErrors();
    }

    /// <summary>
    /// Returns a damaged copy and leaves the input alone. By the number drawn, it cuts the file
    /// off, inserts noise, drops as many bytes as the noise has, replaces one byte or zeroes the
    /// rest: at 50 in 200 bytes, the last keeps 50 and zeroes 150. The file must have at least 60
    /// bytes, or the position could lie beyond its end. The result may equal the input, when a byte
    /// is replaced by itself.
    /// </summary>
    private static byte[] Mangle(byte[] file, Random random)
    {
        // Half of the damage lands among the counts and the first key, where there is most structure to break.
        var at = random.Next(random.Next(2) == 0 ? 60 : file.Length);
        // One to eight bytes; the upper bound is exclusive.
        var noise = new byte[random.Next(1, 9)];
        random.NextBytes(noise);
        return random.Next(5) switch
        {
            0 => file[..at],
            1 => [.. file[..at], .. noise, .. file[at..]],
            2 => [.. file[..at], .. file.Skip(at + noise.Length)],
            3 => [.. file[..at], random.GetItems("0129-\nAz=+"u8, 1)[0], .. file[(at + 1)..]],
            _ => [.. file[..at], .. new byte[file.Length - at]],
        };
    }

    /// <summary>
    /// An achievement store in memory, filled at the start with what the player is taken to have
    /// cleared elsewhere.
    /// </summary>
    private sealed class ListStore(params string[] cleared) : IMarketController
    {
        public List<string> Cleared { get; } = [.. cleared];

        public bool IsInitialized { get; set; }

        public void Initialize() => IsInitialized = true;

        /// <summary>
        /// Adds without looking for a duplicate, so an achievement sent twice would show up in the
        /// compared list.
        /// </summary>
        public void ClearAchievement(string achievementID) => Cleared.Add(achievementID);

        public bool IsAchievementClear(string achievementID) => Cleared.Contains(achievementID);
    }
}
