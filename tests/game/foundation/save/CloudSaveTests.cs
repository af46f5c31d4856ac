/*
 * Runs SaveManager's cloud transfers against a CloudServer inside the test and checks what reaches
 * the server, the local file and the log. The constructor stores a first save in a temporary
 * folder, a test then puts a file under SavePath on the server, and Transfer starts the upload or
 * download and waits for its callback. CloudFile and WithSlots build files as the server might
 * hold them, and Cause sets up one trouble by name. The run, the server and the collected log
 * lines are shared by these helpers, so a trouble must be caused before the transfer starts.
 */
using System.Text;
using System.Text.RegularExpressions;
using Orvo.Game;

namespace Orvo.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly CloudServer _server;
    private readonly List<string> _lines = [];
    /// <summary>
    /// Not readonly, because a test may close the run and open another on the same folder; Dispose
    /// then closes the latest one.
    /// </summary>
    private SaveRun _run;

    public CloudSaveTests()
    {
        _run = new SaveRun(_folder);
        _server = new CloudServer().Connect();
        // Every test thus begins with a save file on disk that holds 111 money, which the uploads
        // send and the failing downloads serve.
        _run.SaveGame(money: 111);
    }

    /// <summary>
    /// Serves both as the key in the server's Saves and as the path in the upload address.
    /// </summary>
    private string SavePath => $"{_run.Host.DeviceId}_orvo2/save001";

    public void Dispose()
    {
        // The folder goes last, since the run works on the files inside it.
        _server.Dispose();
        _run.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void AnUploadSendsTheWholeFileAndLogsNoSign()
    {
        Assert.Equal("success: stored", Transfer(_run.Saves.SaveToCloud));
        Assert.Equal(File.ReadAllText(_run.FilePath), _server.Saves[SavePath]);
        // The pattern ends right after "sign=", so a logged address that still carries the value
        // of its sign does not match.
        var upload = $@"^CloudSave : https://[^/]+/account/v1/upload\?path={Regex.Escape(SavePath)}&time=\d+&sign=$";
        Assert.Matches(upload, Assert.Single(_run.Errors));
        // The address line is collected among the run's errors, so it is taken out once it has
        // been checked.
        _run.Errors.Clear();
    }

    // Only the slots come down. What this device holds of the whole game and its options stays, in the file too.
    [Theory]
    [InlineData("another device")]
    [InlineData("slots only")]
    [InlineData("garbage beside")]
    public void ADownloadReplacesTheSlotsAndNothingElseForGood(string kind)
    {
        var saves = _run.Saves;
        // From here to the option save, this device gets values that all differ from those in
        // CloudFile, so anything taken over from the cloud would show.
        saves.ClearAchievement("Achievement_3");
        saves.OutGameSaveData.UserHistory["Dialogue_Seen"] = true;
        saves.SaveMainMenuBackgroundIndex(2);
        saves.SaveOylaSkinAssetBundleName("oyla_skin_1");
        (saves.OptionSaveData.Gamma, saves.OptionSaveData.Language) = (0.9f, ApplicationManager.ELanguage.JPN);
        saves.SaveOptionSaveData();

        // Seen since the last store: the next store would have written it, and the download does.
        saves.OutGameSaveData.UserHistory["Video_Seen"] = true;

        _server.Saves[SavePath] = CloudFile(kind);
        Assert.StartsWith("success", Transfer((done, failed) => saves.LoadFromCloud(done, failed)));
        // The slots in memory must change at once, without a restart.
        Assert.Equal(333, saves.InGameSaveDatas[0].Money);

        // A new run on the same folder reads everything from disk, so the checks below prove what
        // was stored and not merely what memory held.
        _run.Dispose();
        _run = new SaveRun(_folder);
        saves = _run.Saves;
        var (slot, whole, options) = (saves.InGameSaveDatas[0], saves.OutGameSaveData, saves.OptionSaveData);
        Assert.Equal((333, SceneSettingManager.EScene.Station), (slot.Money, slot.Scene));
        // Achievement_3 was cleared here and stays; Achievement_7 is cleared only in the file of
        // the other device and must not arrive.
        Assert.Equal([true, false], new[] { 3, 7 }.Select(n => saves.IsAchievementClear($"Achievement_{n}")));
        // The two keys of this device must be all there is: Dialogue_Elsewhere from the cloud is
        // not merged in.
        Assert.Equal(["Dialogue_Seen", "Video_Seen"], whole.UserHistory.Keys);
        Assert.Equal((2, "oyla_skin_1"), (whole.MainMenuBackgroundIndex, whole.OylaSkinAssetBundleName));
        Assert.Equal((0.9f, ApplicationManager.ELanguage.JPN), (options.Gamma, options.Language));
        // Garbage that lay beside the slots in the cloud must not have reached the local file, or
        // this second run would have set a damaged copy aside.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged*"));
    }

    [Theory]
    [InlineData("no address", "no cloud-save server")]
    [InlineData("plain HTTP", "https://")]
    [InlineData("unreadable address", "address is not one")]
    [InlineData("untrusted certificate", "certificate")]
    [InlineData("wrong sign key", "403")]
    [InlineData("wordy refusal", "403")]
    [InlineData("garbled header", "not one that the game can read")]
    [InlineData("garbled status", "not one that the game can read")]
    [InlineData("nothing uploaded", "404")]
    [InlineData("silent server", "did not answer")]
    [InlineData("endless answer", "longer than")]
    [InlineData("web page", "not a save file")]
    [InlineData("empty save", "has no InGameSaveData")]
    [InlineData("slots of a combined scene", "cannot be read")]
    [InlineData("disk fault", "could not be written")]
    public void AFailedDownloadSaysWhyAndChangesNothing(string trouble, string reason)
    {
        _server.Saves[SavePath] = File.ReadAllText(_run.FilePath);
        // The server keeps the save with 111 while the device moves on to 222, so a download that
        // was applied in spite of its failure would be seen by the amount.
        _run.SaveGame(money: 222);
        var local = File.ReadAllBytes(_run.FilePath);
        Cause(trouble);
        // Taken after the trouble is caused, so that it holds the very words that the server is
        // about to send. A missing upload counts as an empty text.
        var served = _server.Saves.GetValueOrDefault(SavePath, "") + '\n' + _server.Reason;

        var outcome = Transfer((done, failed) => _run.Saves.LoadFromCloud(done, failed));
        Assert.StartsWith("failure", outcome);
        Assert.Contains(reason, outcome);

        // Nothing that the server sent is quoted, neither to the player's callback nor in the log.
        var quotable = served.Split('\n', '\r', '>', '<').Where(part => part.Length >= 8);
        // Splitting at line breaks and angle brackets yields whole phrases such as "Please log in
        // to continue". Pieces under eight characters are left out, since a count or a short word
        // may stand in a message by chance.
        Assert.All([outcome, .. _run.Errors, .. _lines], line => Assert.All(quotable, part => Assert.DoesNotContain(part, line)));
        _run.ExpectError(reason);
        // This fault comes from a directory that occupies the .new path, so the log has to name
        // that path as well.
        if (trouble == "disk fault")
        {
            _run.ExpectError(".new");
        }

        // The slots in memory, the file on disk and the container behind them must all be as
        // before; a change in just one would surface at the next store.
        Assert.Equal(222, _run.Saves.InGameSaveDatas[0].Money);
        Assert.Equal(local, File.ReadAllBytes(_run.FilePath));
        Assert.Equal(local, _run.Saves.OrvoSaveData.SerializeToByteArray());
    }

    [Fact]
    public void ADownloadIsLoggedByItsLengthAndHashAlone()
    {
        _server.Saves[SavePath] = File.ReadAllText(_run.FilePath);
        Assert.StartsWith("success", Transfer((done, failed) => _run.Saves.LoadFromCloud(done, failed)));

        var length = Encoding.UTF8.GetByteCount(_server.Saves[SavePath]);
        Assert.Contains(_lines, line => Regex.IsMatch(line, $@"^HttpUtil : answered {length} bytes, SHA-256 [0-9a-f]{{12}}$"));
        // Short lines such as the counts are skipped, for their digits may well occur in a log
        // line; the long encrypted keys and values may not.
        var entries = _server.Saves[SavePath].Split('\n').Where(line => line.Length > 20);
        Assert.All(_lines, line => Assert.All(entries, entry => Assert.DoesNotContain(entry, line)));
    }

    /// <summary>
    /// Builds the text of a cloud save whose first slot holds 333 money at the Station. The kind
    /// decides what lies beside the slots; "slots only" matches no case below, so nothing is added.
    /// The container is serialised straight from memory and never saved to the folder.
    /// </summary>
    private string CloudFile(string kind)
    {
        var settings = BuildSettings.Current;
        var store = new RecordStore(_folder["cloud"], settings.KeyPassPhrase, settings.ValuePassPhrase);
        InGameSaveData[] slots = [.. Enumerable.Range(0, SaveManager.SlotRecordCount).Select(_ => new InGameSaveData())];
        (slots[0].IsEmpty, slots[0].Scene, slots[0].Money) = (false, SceneSettingManager.EScene.Station, 333);
        store.Stage(SaveManager.InGameSaveDataKey, slots);

        var whole = new OutGameSaveData { UserHistory = { ["Dialogue_Elsewhere"] = true }, MainMenuBackgroundIndex = 5 };
        whole.AchievementDictionary["Achievement_7"] = true;
        var options = new OptionSaveData { Gamma = 0.1f, Language = ApplicationManager.ELanguage.SPA };
        switch (kind)
        {
            case "another device":
                store.Stage(SaveManager.OutGameSaveDataKey, whole);
                store.Stage(SaveManager.OptionSaveDataKey, options);
                break;
            case "garbage beside":
                // The entry stands under the properly encrypted key, so a reader that looks for
                // this record does find it and meets the garbage.
                store.Container.SetString(SaveManager.SetEncryptedString(settings.KeyPassPhrase, SaveManager.OutGameSaveDataKey), "garbage");
                store.Container.SetString(
                    SaveManager.SetEncryptedString(settings.KeyPassPhrase, SaveManager.OptionSaveDataKey), "AAAAAAAAAAA=");
                break;
        }

        return Encoding.UTF8.GetString(store.Container.SerializeToByteArray());
    }

    private void Cause(string trouble)
    {
        // Each arm is only an action, so nothing but the chosen trouble takes effect. The last arm
        // serves "disk fault": a directory at the .new path blocks the write. For "endless answer"
        // the limit's worth of characters is added to a save that is already there, so the answer
        // exceeds the limit by the length of that save.
        Action cause = trouble switch
        {
            "no address" => () => CloudSave.Instance.ServetrURL = "",
            "unreadable address" => () => CloudSave.Instance.ServetrURL = "https://[cloud",
            "plain HTTP" => () => CloudSave.Instance.ServetrURL = CloudSave.Instance.ServetrURL.Replace("https", "http"),
            "untrusted certificate" => () => _server.Connect(trusted: false),
            "wrong sign key" => () => _server.SignKey = "highwater",
            "wordy refusal" => () => (_server.SignKey, _server.Reason) = ("highwater", "Forbidden, and here is why at length"),
            "garbled header" => () => _server.Reason = "OK\r\nnot a header but the server's own words",
            "garbled status" => () => _server.Status = "2x0 the server's own words in a status",
            "nothing uploaded" => () => _server.Saves.TryRemove(SavePath, out _),
            "silent server" => () => (_server.IsSilent, HttpUtil.Instance.Timeout) = (true, TimeSpan.FromSeconds(0.5)),
            "endless answer" => () => _server.Saves[SavePath] += new string('x', HttpUtil.MaxAnswerBytes),
            "web page" => () => _server.Saves[SavePath] = "<html>Please log in to continue</html>",
            "empty save" => () => _server.Saves[SavePath] = "0\n0\n0\n0\n0\n",
            "slots of a combined scene" => () => _server.Saves[SavePath] = WithSlots("""[{},{},{},{},{"IsEmpty":false,"Scene":"School, Gym"}]"""),
            _ => () => Directory.CreateDirectory(_run.FilePath + ".new"),
        };
        cause();
    }

    /// <summary>
    /// Wraps the given JSON as a record of slots: the type name, a line break and the JSON become
    /// Base64, which is then encrypted like the key. Only the content can be at fault then, not the
    /// wrapping.
    /// </summary>
    private static string WithSlots(string json)
    {
        var settings = BuildSettings.Current;
        var file = new OrvoSaveData("");
        file.SetString(
            SaveManager.SetEncryptedString(settings.KeyPassPhrase, SaveManager.InGameSaveDataKey),
            SaveManager.SetEncryptedString(settings.ValuePassPhrase, Convert.ToBase64String(Encoding.UTF8.GetBytes($"InGameSaveData[]\n{json}"))));
        return Encoding.UTF8.GetString(file.SerializeToByteArray());
    }

    private string Transfer(Action<HttpUtil.HttpRequestCallBack, HttpUtil.HttpRequestCallBack> start)
    {
        var outcomes = new List<string>();
        // The sink is set before the start so that the first lines of the transfer are caught too.
        Log.InfoSink = _lines.Add;
        start(text => outcomes.Add($"success: {text}"), text => outcomes.Add($"failure: {text}"));
        CloudServer.Await(_run, () => outcomes.Count > 0);
        // Both callbacks add to one list, so a transfer that had called back twice by now, or with
        // success and failure both, fails here.
        return Assert.Single(outcomes);
    }
}
