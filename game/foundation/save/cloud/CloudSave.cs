using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orvo.Game;

/// <summary>Makes the signed requests that copy the save file to the cloud and back. The device's ID is the account.</summary>
public sealed class CloudSave : Manager<CloudSave>
{
    public const string GameName = "orvo2";
    public const string SaveBasePath = "{0}_{1}/save001";
    public const string Sign = "{0}&{1}&{2}";
    public const string SaveAPI = "/account/v1/upload?path={0}&time={1}&sign={2}";
    public const string LoadAPI = "/account/v1/download?path={0}&time={1}&sign={2}";

    public string ServetrURL { get; internal set; } = BuildSettings.Current.CloudAddress;
    public string SavePath { get; private set; } = "";

    /// <summary>Whether this build names a cloud-save server at all. Without one, every transfer can only fail.</summary>
    public bool HasServer => !string.IsNullOrWhiteSpace(ServetrURL);

    private static string SecKey => BuildSettings.Current.CloudSignKey;

    public static CloudSave GetInstance()
    {
        if (!HasInstance)
        {
            new SceneObject(nameof(CloudSave), SaveManager.Instance.Owner).Add<CloudSave>().Init();
        }

        return Instance;
    }

    public static string GetPlayerID() => Device.Current.DeviceId;

    public static long GetTimeStamp() => new DateTimeOffset(Time.Now).ToUnixTimeMilliseconds();

    public void Init()
    {
        Register();
        SavePath = Fill(SaveBasePath, GetPlayerID(), GameName);
    }

    public string CreateSign(long time) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Fill(Sign, SavePath, time, SecKey))));

    public void Save(byte[] data, HttpUtil.HttpRequestCallBack? onSuccess, HttpUtil.HttpRequestCallBack? onFail)
    {
        var time = GetTimeStamp();

        // Shown in every build, so that a player's report names the server and the path. Whoever holds the sign can
        // replace this device's save, so it stays out of the line.
        Log.Error($"CloudSave : {ServetrURL}{Fill(SaveAPI, SavePath, time, "")}");
        HttpUtil.GetInstance().HttpPost(ServetrURL, Fill(SaveAPI, SavePath, time, CreateSign(time)), data, onSuccess, onFail);
    }

    public void Load(HttpUtil.HttpRequestCallBack? onSuccess, HttpUtil.HttpRequestCallBack? onFail)
    {
        var time = GetTimeStamp();
        HttpUtil.GetInstance().HttpGet(ServetrURL, Fill(LoadAPI, SavePath, time, CreateSign(time)), onSuccess, onFail);
    }

    private static string Fill(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
