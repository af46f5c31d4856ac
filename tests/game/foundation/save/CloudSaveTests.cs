using System.Text.RegularExpressions;
using Orvo.Game;

namespace Orvo.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly SaveRun _run;
    private readonly CloudServer _server;

    public CloudSaveTests()
    {
        _run = new SaveRun(_folder);
        _server = new CloudServer().Connect();
        _run.SaveGame(money: 111);
    }

    private string SavePath => $"{_run.Host.DeviceId}_orvo2/save001";

    public void Dispose()
    {
        _server.Dispose();
        _run.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void ADownloadBringsBackTheSlotsAndLeavesTheOptions()
    {
        Assert.Equal("success: stored", Transfer(_run.Saves.SaveToCloud));
        Assert.Equal(File.ReadAllText(_run.FilePath), _server.Saves[SavePath]);
        var upload = $@"^CloudSave : https://[^/]+/account/v1/upload\?path={Regex.Escape(SavePath)}&time=\d+&sign=$";
        Assert.Matches(upload, Assert.Single(_run.Errors));
        _run.Errors.Clear();

        _run.SaveGame(money: 222);
        _run.Saves.OptionSaveData.Gamma = 0.9f;
        Assert.StartsWith("success", Transfer(_run.Saves.LoadFromCloud));
        Assert.Equal((111, 0.9f), (_run.Saves.InGameSaveDatas[0].Money, _run.Saves.OptionSaveData.Gamma));
        Assert.Equal(_server.Saves[SavePath], File.ReadAllText(_run.FilePath));
    }

    [Theory]
    [InlineData("no address", "no cloud-save server")]
    [InlineData("plain HTTP", "https://")]
    [InlineData("untrusted certificate", "certificate")]
    [InlineData("wrong sign key", "403")]
    [InlineData("nothing uploaded", "404")]
    [InlineData("silent server", "did not answer")]
    [InlineData("endless answer", "buffer")]
    [InlineData("web page", "not a save file")]
    [InlineData("empty save", "has no InGameSaveData")]
    [InlineData("disk fault", ".new")]
    public void AFailedDownloadSaysWhyAndChangesNothing(string trouble, string reason)
    {
        _server.Saves[SavePath] = File.ReadAllText(_run.FilePath);
        _run.SaveGame(money: 222);
        var local = File.ReadAllBytes(_run.FilePath);
        Cause(trouble);

        var outcome = Transfer(_run.Saves.LoadFromCloud);
        Assert.StartsWith("failure", outcome);
        Assert.Contains(reason, outcome);
        _run.ExpectError(reason);
        Assert.Equal(222, _run.Saves.InGameSaveDatas[0].Money);
        Assert.Equal(local, File.ReadAllBytes(_run.FilePath));
        Assert.Equal(local, _run.Saves.OrvoSaveData.SerializeToByteArray());
    }

    private void Cause(string trouble)
    {
        Action cause = trouble switch
        {
            "no address" => () => CloudSave.Instance.ServetrURL = "",
            "plain HTTP" => () => CloudSave.Instance.ServetrURL = CloudSave.Instance.ServetrURL.Replace("https", "http"),
            "untrusted certificate" => () => _server.Connect(trusted: false),
            "wrong sign key" => () => _server.SignKey = "highwater",
            "nothing uploaded" => () => _server.Saves.TryRemove(SavePath, out _),
            "silent server" => () => (_server.IsSilent, HttpUtil.Instance.Timeout) = (true, TimeSpan.FromSeconds(0.5)),
            "endless answer" => () => _server.Saves[SavePath] += new string('x', HttpUtil.MaxAnswerBytes),
            "web page" => () => _server.Saves[SavePath] = "<html>Please log in</html>",
            "empty save" => () => _server.Saves[SavePath] = "0\n0\n0\n0\n0\n",
            _ => () => Directory.CreateDirectory(_run.FilePath + ".new"),
        };
        cause();
    }

    private string Transfer(Action<HttpUtil.HttpRequestCallBack, HttpUtil.HttpRequestCallBack> start)
    {
        var outcomes = new List<string>();
        start(text => outcomes.Add($"success: {text}"), text => outcomes.Add($"failure: {text}"));
        CloudServer.Await(_run, () => outcomes.Count > 0);
        return Assert.Single(outcomes);
    }
}
