/*
 * Shows a tutorial page by page while the game is stopped, and serves as the base of the history
 * browser. ShowProcess settles which tutorial is meant, OpenPages loads its pages, and UpdateView
 * draws the one at CursorIdx, clearing that page's quest as it does so. HideProcess records the
 * tutorial as seen, tells the waiting event that it is over, and resets the request, so the ID or
 * the event must be set anew before each Show.
 */
namespace Orvo.Game;

/// <summary>
/// A few pages of picture and text over the stopped game. Set <see cref="TutorialID"/> or the event, then show it.
/// </summary>
public class TutorialUI : BaseTextUI
{
    /// <summary>This picture shows the pad's confirm button, and so has a twin for the swap option.</summary>
    public const string InteractionImageName = "S_tutorial_0_5";

    [SceneValue] private ToggleGroup _pageToggleGroup = null!;
    [SceneValue] private Toggle[] _pageToggles = [];
    [SceneValue] private Image _tutorialImage = null!;
    [SceneValue] private Text _tutorialText = null!;

    private float _beforeTimeScale = 1;

    [SceneValue] public Button LeftButton { get; private set; } = null!;
    [SceneValue] public Button RightButton { get; private set; } = null!;
    [SceneValue] public Button QButton { get; private set; } = null!;
    [SceneValue] public Text QButtonText { get; private set; } = null!;

    public EventTutorial? EventTutorial { get; set; }

    public string? TutorialID { get; set; }

    public int CursorIdx { get; private set; }

    public List<TutorialData> TutorialDataList { get; private set; } = [];

    public void Teach(string tutorialID)
    {
        TutorialID = tutorialID;
        Show();
    }

    /// <summary>Opens a tutorial whose last page clears the quest, unless that is clear. False if it is.</summary>
    public bool TeachOnce(string tutorialID, string readQuestID)
    {
        // The quest is not cleared here but by UpdateView, when it draws the page that carries the
        // quest's ID.
        if (QuestManager.Instance.IsQuestClear(readQuestID))
        {
            return false;
        }

        Teach(tutorialID);
        return true;
    }

    protected override void OnFirstFrame()
    {
        BindPages(EAction.UIOneAxisLeft, EAction.UIOneAxisRight);
        Bind(QButton, Hide, EAction.Cancel);
    }

    protected override void UpdateText() => QButtonText.Value = SystemText.Of(OrvoDefine.SystemTextID.Close);

    protected override void ShowProcess()
    {
        // Saved before OpenPages can fail, because HideProcess writes this value back in that case
        // too.
        _beforeTimeScale = Time.Scale;
        // An ID set directly wins over the event's.
        if (string.IsNullOrEmpty(TutorialID))
        {
            TutorialID = EventTutorial?.TutorialID;
        }

        // Hidden until UpdateView reaches the last page, so the button is not offered while pages
        // are unread.
        QButton.Owner.SetActive(false);
        if (!OpenPages())
        {
            Hide();
            return;
        }

        AudioManager.Instance.PlayOneShotSFX(OrvoDefine.AudioClip.Tutorial_Start);
        Time.Scale = 0;
    }

    protected override void HideProcess()
    {
        AudioManager.Instance.PlayOneShotSFX(OrvoDefine.AudioClip.Tutorial_Quit);
        var history = UIManager.Instance.TutorialHistoryUI.TutorialHistoryDictionary;
        // Only an ID that the dictionary already holds is marked; an unknown one is not added.
        // This must come before TutorialID is reset below.
        if (TutorialID != null && history.ContainsKey(TutorialID))
        {
            history[TutorialID] = true;
        }

        // Set even when the tutorial had no pages, so the event learns that it is over.
        EventTutorial?.IsTutorialEnd = true;
        (EventTutorial, TutorialID, TutorialDataList) = (null, null, []);
        Time.Scale = _beforeTimeScale;
        ClearPageDots();
    }

    protected static void PlayMoveSound() => AudioManager.Instance.PlayOneShotSFX(OrvoDefine.AudioClip.Tutorial_Move);

    protected void BindPages(EAction previous, EAction next)
    {
        Bind(LeftButton, () => TurnPage(-1), previous);
        Bind(RightButton, () => TurnPage(1), next);
    }

    /// <summary>Shows the first page of <see cref="TutorialID"/>. False if it has none.</summary>
    protected bool OpenPages()
    {
        if (string.IsNullOrEmpty(TutorialID))
        {
            Log.Error("TutorialID is null");
            return false;
        }

        (TutorialDataList, CursorIdx) = (DatabaseManager.Instance.GetTutorialDataList(TutorialID), 0);
        if (TutorialDataList.Count == 0)
        {
            Log.Error("_tutorialDataList == null || _tutorialDataList.Count == 0");
            return false;
        }

        // One dot for each page, as far as there are dots.
        foreach (var (index, dot) in _pageToggles.Index())
        {
            dot.Owner.SetActive(index < TutorialDataList.Count);
        }

        UpdateView();
        return true;
    }

    protected void ClearPageDots() => _pageToggleGroup.SetAllTogglesOff();

    /// <summary>
    /// The twin is chosen only if the picture, a control other than the keyboard and the swap
    /// option all agree, giving "S_tutorial_0_5_2". It is decided when the page is drawn, so a
    /// later change of control shows at the next draw.
    /// </summary>
    private static string PictureOf(TutorialData page) =>
        page.ImageName == InteractionImageName
        && InputManager.Instance is { Control: not InputManager.EControl.Keyboard, IsChangingGamePadConfirm: true }
            ? page.ImageName + "_2"
            : page.ImageName;

    private void TurnPage(int step)
    {
        PlayMoveSound();
        // A step before the first or past the last page finds null and leaves the page as it is,
        // though the sound has played.
        if (TutorialDataList.ElementAtOrDefault(CursorIdx + step) != null)
        {
            CursorIdx += step;
            UpdateView();
        }
    }

    private void UpdateView()
    {
        var page = TutorialDataList[CursorIdx];
        var isLast = CursorIdx == TutorialDataList.Count - 1;
        LeftButton.Owner.SetActive(CursorIdx > 0);
        RightButton.Owner.SetActive(!isLast);
        // Once shown, the button stays when the player turns back. Of 3 pages, the first has only
        // Right, the second Left and Right, the third Left and Close; back on the second, all
        // three show. A single page has Close at once.
        QButton.Owner.SetActive(isLast || QButton.Owner.ActiveSelf);
        _pageToggles.ElementAtOrDefault(CursorIdx)?.IsOn = true;
        _tutorialImage.Sprite = ResourcesManager.Instance.GetTutorialSprite(PictureOf(page));
        // A page without a sprite shows its text alone.
        _tutorialImage.Owner.SetActive(_tutorialImage.Sprite != null);
        _tutorialText.Value = page.TextValue;
        // Runs on every draw, turning back included. The switches are updated only when the call
        // reports true.
        if (QuestManager.Instance.ClearQuestStringSplit(page.QuestID))
        {
            SceneSettingManager.Instance.UpdateSwitch();
        }
    }
}
