using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Keeps the player from being stranded without a flash. The giving is done by the dialogue's own rows.</summary>
public sealed class EventFlashGiveFree : OrvoEvent
{
    [SceneValue] private string _giveFlashDialogueID = "";
    [SceneValue] private string _notGiveFlashDialogueID = "";

    protected override IEnumerator Process() =>
        Dialogue(InventoryManager.Instance.Flash <= 0 ? _giveFlashDialogueID : _notGiveFlashDialogueID);
}
