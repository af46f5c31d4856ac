/*
 * Checks the notes panel: which note it opens on, how list and page scroll, and how a note's title
 * takes on the look of its text. Every test goes through Open, which replaces the note table with
 * twelve notes, marks some as found and opens the panel with N. Choosing a row and reading it are
 * separate states, told apart by IsReading.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class NotesPanelTests
{
    [Fact]
    public void OpensOnTheNewestNoteAndScrollsByWholeRows()
    {
        using var game = Open(found: [0, 9]);
        var (panel, list) = (game.UI.NoteUI, game.Find<ScrollView>("NoteUI/List"));
        Assert.Equal(("Note_9", 128), (panel.CurrentNoteScrollItem!.NoteData.NoteID, list.Offset));
        // Two of twelve notes are found, which is 16.7 percent, shown rounded.
        Assert.Equal("17%", game.TextOf("NoteUI/ProgressText"));

        // Eight steps up from note 9 lead to note 1. That one has not been found, so E must not
        // open it.
        game.Press([.. Enumerable.Repeat(Key.Up, 8)]).Press(Key.E).Wait(1);
        Assert.Equal((1, 64, false), (panel.CurrentNoteScrollItem.Index, list.Offset, panel.IsReading));

        game.Press(PadButton.East).WaitFor(game.UI.MainUI).Press(PadButton.Right).WaitFor(panel);
        Assert.Equal("Note_0", panel.CurrentNoteScrollItem.NoteData.NoteID);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OnlyANoteLongerThanThePageScrolls(int note, bool scrolls)
    {
        using var game = Open(found: [0, 1]);
        var (panel, page) = (game.UI.NoteUI, game.Find<ScrollView>("NoteUI/Page"));
        game.Click(game.Find("NoteUI/Rows").GetAllInChildren<NoteScrollItem>()[note].Owner).Wait(1);
        Assert.True(panel.IsReading);

        // Twenty Downs are more than the long note needs, so the offset must stop at its maximum,
        // which is 0 for the short one. Right must not change the note while it is being read.
        game.Press([.. Enumerable.Repeat(Key.Down, 20), Key.Right]);
        Assert.Equal((scrolls, page.MaxOffset, note), (page.Offset > 0, page.Offset, panel.CurrentNoteScrollItem!.Index));
        game.Press(PadButton.South).Wait(1);
        Assert.False(panel.IsReading);
    }

    [Fact]
    public void AnEmptyCategoryIsAnEmptyList()
    {
        using var game = Open(found: [0]);
        // Right leads to a category without notes, where Down and E have nothing to act on and
        // must do no harm.
        game.Press(Key.Right, Key.Down, Key.E).Wait(1);
        Assert.Empty(game.Find("NoteUI/Rows").GetAllInChildren<NoteScrollItem>());
        Assert.False(game.UI.NoteUI.IsReading);

        game.Click("NoteUI/Places/Market");
        // All twelve are listed though one has been found, so notes not yet found have rows too.
        Assert.Equal(12, game.Find("NoteUI/Rows").GetAllInChildren<NoteScrollItem>().Count);
    }

    /// <summary>
    /// The title is set in the hand if the text starts with it, even after a space or inside
    /// another tag. A colour directly inside the hand is carried over, but bold around it is not.
    /// Print ahead of the hand leaves the title plain.
    /// </summary>
    [Theory]
    [InlineData("<hand><color=#2e3a70>Film\nWater</color></hand>", "<hand><color=#2e3a70>Notes</color></hand>")]
    [InlineData(" <hand>Film</hand>", "<hand>Notes</hand>")]
    [InlineData("<b><hand>AFTER</hand></b> tea", "<hand>Notes</hand>")]
    [InlineData("<i>On the back:</i>\n<hand>N.</hand>", "Notes")]
    [InlineData("Site: Orvo.", "Notes")]
    public void APaperWrittenByHandIsHeadedInTheSameHandAndInk(string text, string heading)
    {
        using var game = Open(found: [1], text);
        game.Press(Key.E).Wait(1);
        Assert.Equal(heading, game.Find<Text>("NoteUI/TitleText").Value);
    }

    /// <summary>Twelve notes in the third category, of which the first is long.</summary>
    private static TestGame Open(int[] found, string? second = null)
    {
        var game = TestGame.In(SceneSettingManager.EScene.Test);
        TestTables.Add(
            new SystemTextData { SystemTextID = "Long", TextValue = string.Concat(Enumerable.Repeat("One, two.\n", 24)) });
        TestTables.Add(new SystemTextData { SystemTextID = "Second", TextValue = second ?? "" });
        // Note 0 gets the long text and note 1 the caller's, if there is one; the rest share a
        // short one.
        TestTables.Replace([.. Enumerable.Range(0, 12).Select(index => new NoteData
        {
            NoteID = $"Note_{index}",
            NoteTitleID = OrvoDefine.SystemTextID.Notes,
            NoteDesID = index == 0 ? "Long" : index == 1 && second != null ? "Second" : OrvoDefine.SystemTextID.NoMap,
            Category = 2,
        })]);
        // The order matters: the tables are filled first, then the manager is initialised, then
        // notes are marked as found, and the panel opens last.
        NoteManager.Instance.Initialize();
        Array.ForEach(found, index => NoteManager.Instance.ClearNote($"Note_{index}"));
        game.Press(Key.N).WaitFor(game.UI.NoteUI);
        return game;
    }
}
