/*
 * Lets the player browse the seen tutorials, reusing the page view of TutorialUI. Showing it lists
 * the seen IDs and opens the first; up and down change the tutorial, left and right its pages.
 * ShowProcess and HideProcess replace the base versions without calling them, so browsing neither
 * touches Time.Scale nor marks anything as seen.
 */
namespace Orvo.Game;

/// <summary>The pause menu's browser of every tutorial seen so far.</summary>
public sealed class TutorialHistoryUI : TutorialUI
{
    public const string TutorialPageTextFormat = "{0}/{1}";
    private const string FirstTutorialID = "Tutorial_1";

    [SceneValue] private Text _tabText = null!;
    [SceneValue] private Text _tutorialPageText = null!;
    [SceneValue] private Button _upButton = null!;
    [SceneValue] private Button _downButton = null!;

    private int _tutorialIDIdx;
    private List<string> _tutorialIDList = [];

    /// <summary>Whether each tutorial has been seen in this game. It is saved with the slot.</summary>
    public Dictionary<string, bool> TutorialHistoryDictionary { get; set; } = [];

    protected override void OnFirstFrame()
    {
        BindPages(EAction.UITwoAxisLeft, EAction.UITwoAxisRight);
        Bind(_upButton, () => Browse(-1), EAction.UITwoAxisUp);
        Bind(_downButton, () => Browse(1), EAction.UITwoAxisDown);
        Bind(QButton, Leave, EAction.Cancel);
    }

    protected override void UpdateText()
    {
        base.UpdateText();
        _tabText.Value = SystemText.Of(OrvoDefine.SystemTextID.Tutorial);
    }

    protected override void ShowProcess()
    {
        // The default entry keeps the list from being empty, which UpdateTutorial(0) and the
        // modulo in Browse rely on.
        _tutorialIDList =
            [.. TutorialHistoryDictionary.Where(seen => seen.Value).Select(seen => seen.Key).DefaultIfEmpty(FirstTutorialID)];
        UpdateTutorial(0);
    }

    protected override void HideProcess() => ClearPageDots();

    private void Browse(int step)
    {
        PlayMoveSound();
        // Wraps at both ends: with 4 tutorials, up from the first gives (0 - 1 + 4) % 4 = 3.
        UpdateTutorial((_tutorialIDIdx + step + _tutorialIDList.Count) % _tutorialIDList.Count);
    }

    private void UpdateTutorial(int index)
    {
        (_tutorialIDIdx, TutorialID) = (index, _tutorialIDList[index]);
        // Counts tutorials, not pages: index 0 of 4 reads "1/4".
        _tutorialPageText.Value = string.Format(TutorialPageTextFormat, index + 1, _tutorialIDList.Count);
        OpenPages();
    }

    private void Leave()
    {
        PlayMoveSound();
        UIManager.Instance.PausedUI.ShowContent();
        Hide();
    }
}
