using static Orvo.Game.OrvoDefine;

namespace Orvo.Game;

// Copies the save file to the cloud and back.
public sealed partial class SaveLoadUI
{
    private static LoadBlockUI Block => UIManager.Instance.LoadBlockUI;

    private void OpenCloudDialog()
    {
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
        Saves.LoadFromCloud(TakeSlots, answer => FailTransfer($"LoadFromCloud Fail! Error={answer}"));

        void TakeSlots(string answer)
        {
            EndTransfer($"LoadFromCloud success! {answer}");
            Saves.SaveInGameSaveDatas();
            RefreshEntries();

            // The slot that Load and Delete were offered for may be empty now.
            CloseConfirm();
        }
    }

    private void Upload()
    {
        Block.Show();
        Saves.SaveToCloud(
            answer => EndTransfer($"SaveToCloud success! {answer}"), answer => FailTransfer($"SaveToCloud Fail! Error={answer}"));
    }

    private void FailTransfer(string logLine)
    {
        EndTransfer(logLine);
        StartRoutine(ReportFailure(SystemTextID.NetWorkError));
    }

    /// <summary>Logged as an error either way, so that a release build keeps a trace of every transfer.</summary>
    private static void EndTransfer(string logLine)
    {
        Block.Hide();
        Log.Error(logLine);
    }
}
