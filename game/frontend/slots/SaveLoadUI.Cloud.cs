using static Orvo.Game.OrvoDefine;

namespace Orvo.Game;

// Copies the save file to the cloud and back.
public sealed partial class SaveLoadUI
{
    private static LoadBlockUI Block => UIManager.Instance.LoadBlockUI;

    private void OpenCloudDialog()
    {
        // The button stays in a build without a server, and says so rather than blame the network.
        if (!CloudSave.GetInstance().HasServer)
        {
            Log.Info("SaveLoadUI : this build has no cloud-save server");
            StartRoutine(ReportFailure(SystemTextID.NoCloudServer));
            return;
        }

        var isReachable = Device.Current.IsNetworkReachable;
        Log.Info(isReachable ? "通过WiFi连接网络" : "网络不可达");
        if (!isReachable)
        {
            ShowNotice(SystemTextID.NetWorkError);
            return;
        }

        Box.Show();
        Box.SetAlarmBoxView(
            SystemText.Of(SystemTextID.DownOrUp), SystemText.Of(SystemTextID.DownLoad), SystemText.Of(SystemTextID.UpLoad),
            Download, Upload);

        // Both answers overwrite something, so there has to be a way out that is neither.
        Box.IsDismissible = true;
    }

    private void Download()
    {
        Block.Show();
        Saves.LoadFromCloud(
            TakeSlots,
            answer => FailTransfer($"LoadFromCloud Fail! Error={answer}", SystemTextID.NetWorkError),
            answer => FailTransfer($"LoadFromCloud Fail! Error={answer}", SystemTextID.DownLoadNotWritten));

        void TakeSlots(string answer)
        {
            // The slots are written by now, beside this device's own records.
            EndTransfer($"LoadFromCloud success! {HttpUtil.Describe(answer)}");
            RefreshEntries();

            // The slot that Load and Delete were offered for may be empty now.
            CloseConfirm();
        }
    }

    private void Upload()
    {
        Block.Show();
        Saves.SaveToCloud(
            answer => EndTransfer($"SaveToCloud success! {HttpUtil.Describe(answer)}"),
            answer => FailTransfer($"SaveToCloud Fail! Error={answer}", SystemTextID.NetWorkError));
    }

    private void FailTransfer(string logLine, string textID)
    {
        EndTransfer(logLine);
        StartRoutine(ReportFailure(textID));
    }

    /// <summary>Logged as an error either way, so that a release build keeps a trace of every transfer.</summary>
    private static void EndTransfer(string logLine)
    {
        Block.Hide();
        Log.Error(logLine);
    }
}
