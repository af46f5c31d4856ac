/*
 * Puts game texts into the boxes that show them, in each playable language, and collects those
 * that overflow. The test switches the language first, then asks Boxes for the panels, box names
 * and texts, since the texts depend on the language in force. Reveal makes a box active before it
 * is measured. Failures are gathered and reported together, so one run lists them all.
 */
using Orvo.Game;
using static Orvo.Game.ApplicationManager;

namespace Orvo.Tests;

public sealed class TextFitTests
{
    [Fact]
    public void EveryTextOfAPlayableLanguageFitsItsBox()
    {
        using var game = TestGame.Booted();
        var overflows = new List<string>();
        foreach (var language in ApplicationManager.Instance.PlayableLanguageList)
        {
            game.Speak(language);
            foreach (var (panel, name, texts) in Boxes(game.UI, language))
            {
                var boxes = panel.Owner.GetAllInChildren<Text>(includeInactive: true).FindAll(text => text.Name == name);
                // A box that was renamed would otherwise yield nothing to measure, and the test
                // would pass without checking it.
                Assert.NotEmpty(boxes);
                // The query is lazy, so a box is revealed once, just before its own texts are
                // tried in it.
                foreach (var (box, text) in boxes.Select(Reveal).SelectMany(box => texts, (box, text) => (box, text)))
                {
                    box.Value = text;
                    if (box.Overflows)
                    {
                        overflows.Add($"{language} {panel.Name}/{name}: {text}");
                    }
                }
            }
        }

        Assert.True(overflows.Count == 0, string.Join('\n', overflows));
    }

    private static (BaseUI Panel, string Box, IEnumerable<string> Texts)[] Boxes(UIManager ui, ELanguage language)
    {
        var database = DatabaseManager.Instance;
        // Keyed by id for the lookups below. A repeated id, or a row naming an id that is absent
        // here, throws and fails the test.
        var lines = DataTable.Load<MainTextData>(DatabaseManager.Folder, language).ToDictionary(row => row.MainTextID);
        // A row may hold several ids separated by commas, and each becomes a text of its own.
        IEnumerable<string> Lines<TRow>(Func<TRow, string> ids) => DataTable.Load<TRow>(DatabaseManager.Folder)
            .SelectMany(row => CommaList.Split(ids(row))).Select(id => lines[id].TextValue);
        var items = database.GetAllItemDataList().ConvertAll(item => SystemText.Of(item.ItemDesID));
        var pages = database.GetAllTutorialIDList().SelectMany(database.GetTutorialDataList);
        return
        [
            (ui.DialogueUI, "DialogueText", Lines<DialogueData>(row => row.MainTextID)),
            (ui.CutsceneUI, "DialogueText", Lines<CutsceneData>(row => row.MainTextID)),
            (ui.VideoUI, "SubtitleText", Lines<VideoData>(row => row.MainTextID)),
            (ui.TutorialUI, "TutorialText", pages.Select(page => page.TextValue)),
            (ui.InventoryUI, "DesText", items),
            (ui.LootingUI, "DesText", items),
            (ui.VendingUI, "DesText", items),
        ];
    }

    /// <summary>A text takes its language's font and its place only once it is active.</summary>
    private static Text Reveal(Text text)
    {
        // An active object under an inactive parent is still not shown, so the walk goes up to the
        // root. Nothing is switched off again afterwards.
        for (var each = text.Owner; each != null; each = each.Parent)
        {
            each.SetActive(true);
        }

        Widgets.RebuildLayout();
        return text;
    }
}
