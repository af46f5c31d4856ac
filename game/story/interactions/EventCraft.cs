/*
 * Asks for confirmation in a dialogue and, unless the first option is picked, runs three stages of
 * a dialogue followed by a quick-time craft check. The first failed check ends the craft with the
 * fail dialogue, and passing all three leads to the success dialogue. Process hushes the heartbeat
 * for the whole run and restores it at the end, while StopProcess restores it when the run is cut
 * short.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Crafting in three stages. What is made, or spoilt, is up to the rows of the last dialogue.</summary>
public sealed class EventCraft : OrvoEvent
{
    private const float DelayTime = 0.6f;
    private const float StageTime = 5.5f;

    /// <summary>Ends with a choice whose first option declines.</summary>
    [SceneValue] private string _confirmDialogueID = "";
    [SceneValue] private string _firstDialogueID = "";
    [SceneValue] private string _secondDialogueID = "";
    [SceneValue] private string _thirdDialogueID = "";
    [SceneValue] private string _successDialogueID = "";
    [SceneValue] private string _failDialogueID = "";

    protected override bool IsRefusedWhileChased => true;

    protected override IEnumerator Process()
    {
        HushHeartbeat();
        yield return Dialogue(_confirmDialogueID);
        // Read right after the dialogue, before a choice in a later one can replace the index.
        if (UI.DialogueSelectButtonGroupUI.SelectedIndex != 0)
        {
            yield return Craft();
        }

        RestoreHeartbeat();
    }

    protected override void StopProcess() => RestoreHeartbeat();

    private static IEnumerator CraftCoroutine(string dialogueID, CraftUI.EQuickTimeEventLevel level, float craftTime)
    {
        yield return Dialogue(dialogueID);

        // The last line stays on screen while she works.
        UI.DialogueUI.Show();
        UI.DialogueUI.SetActiveDialogueBoxButton(false);
        yield return Wait.Seconds(DelayTime);
        yield return UI.CraftUI.CraftCoroutine(level, craftTime);
    }

    private IEnumerator Craft()
    {
        (string DialogueID, CraftUI.EQuickTimeEventLevel Level)[] stages =
        [
            (_firstDialogueID, CraftUI.EQuickTimeEventLevel.Level1),
            (_secondDialogueID, CraftUI.EQuickTimeEventLevel.Level2),
            (_thirdDialogueID, CraftUI.EQuickTimeEventLevel.Level2),
        ];
        var gauge = UI.CraftProgressUI;

        Player.OnOperation();
        foreach (var (dialogueID, level) in stages)
        {
            yield return Wait.Seconds(DelayTime);
            // The gauge is opened by the first stage and left up between stages, so later ones
            // find it already shown.
            if (!UI.IsOpenedUI(gauge))
            {
                gauge.Show();
            }

            yield return CraftCoroutine(dialogueID, level, StageTime);
            // Holds the outcome of the check just finished: failing the second stage, for example,
            // skips the third and the success dialogue.
            if (!UI.CraftUI.Result)
            {
                yield return Dialogue(_failDialogueID);
                gauge.Hide();
                yield break;
            }
        }

        gauge.Progress = 1;
        gauge.Hide();
        yield return Dialogue(_successDialogueID);
    }
}
