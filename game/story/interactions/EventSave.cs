using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>
/// A save point. If it auto-plays, it saves into the current slot and speaks up only if that fails. Neither works during a chase.
/// </summary>
public sealed class EventSave : OrvoEventNoneInteraction
{
    public override bool IsNoneInteraction => true;

    protected override void EventActionProcess()
    {
        var saves = SaveManager.Instance;
        if (!IsChased && saves.UpdateCurrentInGameSaveData() && !saves.SaveInGameSaveDatas())
        {
            UI.SaveNoticeText.ShowFailure();
        }
    }

    protected override bool IsRefusedWhileChased => true;

    protected override IEnumerator Process()
    {
        UI.SaveLoadUI.ViewType = SaveLoadUI.EViewType.Save;
        UI.SaveLoadUI.Show();
        yield return WhileShown(UI.SaveLoadUI);
    }
}
