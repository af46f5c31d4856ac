/*
 * Plays dialogue rows one after another in the shared dialogue box. DialogueCoroutine gets a row
 * from FindNode, lets SetScene play its sound and set the portraits, shows a line or a choice,
 * then applies the row's effects and follows the next ID. The walk ends when FindNode gives null
 * or the box reports IsTerminate. NoticeSingleDialogueCoroutine uses the same box for a line
 * supplied by its caller, with no lookup and no effects.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Walks a dialogue's rows through the dialogue box and the choice menu.</summary>
public static class DialogueUtility
{
    public static IEnumerator DialogueCoroutine(string dialogueID, bool canClose, bool onBackgroundTiltImage)
    {
        var box = UI.DialogueUI;
        box.CanClose = canClose;
        box.Show();
        box.SetVisibleBackgroundTiltImage(onBackgroundTiltImage);

        // Lives for this run only. When a dialogue loops back to a choice, the menu is given the
        // index picked there before, or -1 if there was none.
        var earlierChoices = new Dictionary<string, int>();
        while (FindNode(dialogueID) is var (node, texts))
        {
            SetScene(node);
            var isChoice = texts.Length > 1;
            if (isChoice)
            {
                yield return box.SelectDialogueCoroutine(texts, earlierChoices.GetValueOrDefault(dialogueID, -1));
            }
            else
            {
                // Tells whether the line had been seen before this call, so a first reading can't
                // be skipped.
                var wasSeen = StoryGraph.MarkSeen(dialogueID);
                yield return box.SingleDialogueCoroutine(BoxTypeOf(node), node.CharNameValue, texts[0], canSkip: wasSeen);
            }
            // Leaves before the effects, so the row on which the box is terminated gives no quest,
            // item, note or achievement.
            if (box.IsTerminate)
            {
                break;
            }

            if (isChoice)
            {
                // Stored under the current row's ID, so this has to come before dialogueID moves
                // on.
                earlierChoices[dialogueID] = UI.DialogueSelectButtonGroupUI.SelectedIndex;
            }

            dialogueID = isChoice ? StoryGraph.ChosenBranch(dialogueID, node.NextDialogueID) : node.NextDialogueID;
            StoryGraph.ApplyEffects(node.QuestID, node.ItemID, node.ItemCount, node.NoteID, node.AchievementID);
        }

        box.Hide();
    }

    /// <summary>One line that is not in the tables.</summary>
    public static IEnumerator NoticeSingleDialogueCoroutine(
        string portraitLeftID, string portraitLeftAnimation, bool portraitLeftIsDim,
        string portraitRightID, string portraitRightAnimation, bool portraitRightIsDim,
        DialogueUI.EDialogueBoxType boxType, string charNameTageTextValue, string dialogueTextValue, bool canCancel)
    {
        var box = UI.DialogueUI;
        box.CanClose = canCancel;
        box.Show();
        box.UpdatePortrait(
            portraitLeftID, portraitLeftAnimation, portraitLeftIsDim,
            portraitRightID, portraitRightAnimation, portraitRightIsDim);
        yield return box.SingleDialogueCoroutine(boxType, charNameTageTextValue, dialogueTextValue, canSkip: false);
        box.Hide();
    }

    /// <summary>
    /// Null stands for no rows at all, but a null row inside the list becomes an empty string, so
    /// the array keeps the list's length.
    /// </summary>
    public static string[]? MainTextDataListToStringArray(IReadOnlyList<MainTextData?>? list) =>
        list is null or [] ? null : [.. list.Select(row => row?.TextValue ?? "")];

    /// <summary>
    /// Gives null for an empty ID, an unknown ID or a row without texts, so the caller can count on
    /// at least one text. Only the unknown ID is logged as an error.
    /// </summary>
    private static (DialogueData Node, string[] Texts)? FindNode(string dialogueID)
    {
        if (dialogueID == "")
        {
            return null;
        }

        if (DatabaseManager.Instance.GetDialogueData(dialogueID) is not { } node)
        {
            Log.Error($"DialogueUI dialogueData is null {dialogueID}");
            return null;
        }

        var texts = StoryGraph.Texts(node.MainTextID);
        if (texts is [])
        {
            Log.Info($"DialogueUI mainTextDataList.Length is 0 : {node.MainTextID}");
            return null;
        }

        return (node, texts);
    }

    private static void SetScene(DialogueData node)
    {
        Log.Info($"DialogueData.MainTextID: {node.DialogueID}");
        if (node.SFX != "")
        {
            Audio.PlaySFX(Clip(node.SFX));
        }

        UI.DialogueUI.UpdatePortrait(
            node.PortraitLeftID, node.PortraitLeftAnimation, node.PortraitLeftIsDim,
            node.PortraitRightID, node.PortraitRightAnimation, node.PortraitRightIsDim);
    }

    /// <summary>
    /// Any other value, an empty one included, falls to the middle box.
    /// </summary>
    private static DialogueUI.EDialogueBoxType BoxTypeOf(DialogueData node) => node.BoxType switch
    {
        "Left" => DialogueUI.EDialogueBoxType.Left,
        "Right" => DialogueUI.EDialogueBoxType.Right,
        _ => DialogueUI.EDialogueBoxType.Middle,
    };
}
