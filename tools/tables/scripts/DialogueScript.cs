/*
 * Turns the steps of a conversation into DialogueData rows while tracking who stands on the left
 * and on the right. A step's first key names the speaker or the narration, and the speaker's
 * figure is placed before Stage copies both places into a new row. Complete wraps that row in a
 * RowMaker that adds IDs and effects. Speakers are looked up in the TableSet, so they must have
 * been read beforehand.
 */
using Orvo.Game;

namespace Orvo.Tools;

/// <summary>A conversation. People step in with their first line and stay, dimmed while another speaks, until replaced.</summary>
internal sealed class DialogueScript(TableSet tables, string id) : Script(tables, id)
{
    private const string Narration = "text";

    private static readonly string[] LineKeys = ["sfx", .. Effects.Keys];

    /// <summary>
    /// Both places carry over from step to step, so the order in which steps are read decides who
    /// is shown.
    /// </summary>
    private Figure _left = Figure.Nobody;
    private Figure _right = Figure.Nobody;

    protected override void ReadOwnStep(DataMap step)
    {
        // An exit makes no row and shows its effect in the rows after it. A speaker whose place
        // has been taken by another is not there to remove, and the step then changes nothing.
        if (step["exit"] is { } leaver)
        {
            step.Allow("exit");
            var portrait = FindSpeaker(leaver.AsString(), leaver).Portrait;
            _left = _left.Portrait == portrait ? Figure.Nobody : _left;
            _right = _right.Portrait == portrait ? Figure.Nobody : _right;
            return;
        }

        // The cue is whichever key comes first, so a step that began with "sfx" would have it
        // looked up as a speaker.
        var (cue, text) = step.First();
        step.Allow([cue, .. LineKeys]);
        // Narration lights nobody, so everyone on stage is dimmed.
        var row = cue == Narration ? Stage(Speaker.BoxSide.Middle, lit: null) : StageSpeaker(cue, step);
        row.SFX = step.Text("sfx");
        AddLine(step, text.AsString(), Complete(row));
    }

    // A choice is always Oyla's, and she stands on the left.
    protected override RowMaker StageChoice(DataMap step) => Complete(Stage(Speaker.BoxSide.Left, _left.Portrait));

    private static RowMaker Complete(DialogueData row) => (rowId, textIds, nextIds, effects) =>
    {
        (row.DialogueID, row.MainTextID, row.NextDialogueID) = (rowId, textIds, nextIds);
        (row.ItemID, row.ItemCount) = (effects.Items, effects.ItemCounts);
        (row.QuestID, row.NoteID, row.AchievementID) = (effects.Quests, effects.Notes, effects.Achievement);
        return row;
    };

    /// <param name="cue">"Oyla" or "Oyla/Surprised".</param>
    private DialogueData StageSpeaker(string cue, DataNode at)
    {
        var parts = cue.Split('/', 2);
        var speaker = FindSpeaker(parts[0], at);
        // A speaker without a portrait takes no place, and the people on stage stay there, dimmed.
        if (speaker.Portrait != "")
        {
            // The ref makes the assignment below change the field itself. Any side other than Left
            // uses the right place.
            ref var place = ref speaker.Side == Speaker.BoxSide.Left ? ref _left : ref _right;
            // A cue without an expression returns to the speaker's usual one, even if the line
            // before set another.
            place = new Figure(speaker.Portrait, parts.ElementAtOrDefault(1) ?? speaker.Expression);
        }

        var row = Stage(speaker.Side, speaker.Portrait);
        row.CharNameID = parts[0];
        return row;
    }

    /// <summary>
    /// Copies the places as they are now, so later steps do not alter this row. A place is dim if
    /// someone stands there whose portrait is not the lit one: with Oyla on the left speaking to a
    /// person on the right, only the right is dim.
    /// </summary>
    private DialogueData Stage(Speaker.BoxSide box, string? lit) => new()
    {
        BoxType = box.ToString(),
        PortraitLeftID = _left.Portrait,
        PortraitLeftAnimation = _left.Expression,
        PortraitLeftIsDim = _left.Portrait != "" && _left.Portrait != lit,
        PortraitRightID = _right.Portrait,
        PortraitRightAnimation = _right.Expression,
        PortraitRightIsDim = _right.Portrait != "" && _right.Portrait != lit,
    };

    private Speaker FindSpeaker(string name, DataNode at) =>
        Tables.Speakers.GetValueOrDefault(name) ?? throw ContentException.Unknown(at, "speaker", name, Tables.Speakers.Keys);

    /// <summary>
    /// An empty portrait stands for an empty place, which is why figures are compared by portrait.
    /// </summary>
    private sealed record Figure(string Portrait, string Expression)
    {
        public static readonly Figure Nobody = new("", "");
    }
}
