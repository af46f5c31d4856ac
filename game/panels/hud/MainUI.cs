/*
 * Opens the other panels from buttons and keys, shows or hides its corners, and reveals controls
 * as quests unlock them. On its first run Initialize builds the to-do lookup and subscribes to
 * cleared quests; on every run it brings controls, list and slot cursor up to date. OnFirstFrame
 * binds the input and the live values. From then on a cleared quest reaches UpdateMainUI, which
 * refreshes the controls and the list.
 */
using static Orvo.Game.OrvoDefine.UniqueQuestID;

namespace Orvo.Game;

/// <summary>The HUD. Oyla acts, and story spots answer, only while it is the current panel.</summary>
public sealed partial class MainUI : BaseTextUI
{
    [SceneValue] private CanvasGroup _leftTopCanvasGroup = null!;
    [SceneValue] private CanvasGroup _leftBottomCanvasGroup = null!;
    [SceneValue] private CanvasGroup _rightTopCanvasGroup = null!;
    [SceneValue] private CanvasGroup _rightBottomCanvasGroup = null!;
    [SceneValue] private Button _inventoryButton = null!;
    [SceneValue] private Button _mapButton = null!;
    [SceneValue] private Button _noteButton = null!;
    [SceneValue] private Button _phoneButton = null!;
    [SceneValue] private Button _toDoButton = null!;
    [SceneValue] private Button _lighterButton = null!;

    public override bool IsControllable =>
        base.IsControllable
        && EventManager.Instance.State == EventManager.EState.Ready
        && !SceneSettingManager.Instance.IsSceneMoving;

    public override void Initialize()
    {
        // The lookup also marks the first run. Without this test each further Initialize would
        // subscribe again, and one cleared quest would be handled several times.
        if (_toDoDataDictionary == null)
        {
            CreateToDoDataDictionary();

            // Here and not on the first frame: a scene may clear a quest before the HUD has ever been shown.
            QuestManager.Instance.QuestClearCallback += UpdateMainUI;
        }

        ShowWhatIsUnlocked();
        RebuildToDos();
        ChangeInputProcess();
    }

    /// <summary>
    /// UpdateText is protected, so this lets other classes ask for the texts again.
    /// </summary>
    public void ForcedUpdateText() => UpdateText();

    public void SetShowingAll(bool isShowing)
    {
        SetShowingLeftTop(isShowing);
        SetShowingAllButVitals(isShowing);
    }

    /// <summary>A full-screen panel leaves only the top left corner in view.</summary>
    public void SetShowingAllButVitals(bool isShowing)
    {
        SetShowingLeftBottom(isShowing);
        SetShowingRightBottom(isShowing);
        SetShowingRightTop(isShowing);
    }

    /// <summary>The two corners where the map and the vending machine put things of their own.</summary>
    public void SetShowingBesidePanel(bool isShowing)
    {
        SetShowingLeftBottom(isShowing);
        SetShowingRightTop(isShowing);
    }

    public void SetShowingLeftTop(bool isShowing) => SetShowing(_leftTopCanvasGroup, isShowing);

    public void SetShowingLeftBottom(bool isShowing) => SetShowing(_leftBottomCanvasGroup, isShowing);

    public void SetShowingRightTop(bool isShowing) => SetShowing(_rightTopCanvasGroup, isShowing);

    public void SetShowingRightBottom(bool isShowing) => SetShowing(_rightBottomCanvasGroup, isShowing);

    protected override void OnFirstFrame()
    {
        var panels = UIManager.Instance;
        OnAction(EAction.Escape, panels.PausedUI.Show);
        // The panels are read here, once, so they must exist by the first frame.
        Bind(_inventoryButton, panels.InventoryUI.Show, EAction.Inventory);
        Bind(_noteButton, panels.NoteUI.Show, EAction.Note);
        Bind(_mapButton, panels.MapUI.Show, EAction.Map);
        Bind(_phoneButton, panels.PhoneUI.Show, EAction.Phone);
        // Looks the player up at each press, and does nothing while there is none.
        Bind(_lighterButton, () => InstanceManager.Instance.PlayerController?.OnEquipmentLight());
        Bind(_toDoButton, panels.PausedUI.Show);
        // Goes by frames, not by time: from 0, steps of 0.2 bring the list to full in five frames.
        Listen(EveryFrame(), _ => _toDoCanvasGroup.Alpha += ToDoIncreaseValue);
        BindVitals();
        BindQuickSlots();
    }

    /// <summary>
    /// Works on the canvas group and leaves the objects active. Alpha alone would leave an unseen
    /// corner still catching the pointer, so both change together.
    /// </summary>
    private static void SetShowing(CanvasGroup corner, bool isShowing) =>
        (corner.Alpha, corner.BlocksRaycasts) = (isShowing ? 1 : 0, isShowing);

    private void UpdateMainUI(string questID)
    {
        ShowWhatIsUnlocked();
        ToDoProcess(questID);
    }

    /// <summary>
    /// Reads the state of each quest, not just the one last cleared, so it serves Initialize and
    /// the callback alike and can also hide a control again.
    /// </summary>
    private void ShowWhatIsUnlocked()
    {
        var quests = QuestManager.Instance;
        _flashBackgroundImage.Owner.SetActive(quests.IsQuestClear(FlashOpenQuestID));
        _phoneButton.Owner.SetActive(quests.IsQuestClear(PhoneOpenQuestID));
        _lighterButton.Owner.SetActive(quests.IsQuestClear(LightOpenQuestID));
    }
}
