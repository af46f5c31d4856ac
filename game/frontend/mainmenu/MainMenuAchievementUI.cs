/*
 * Shows a grid of cells, each paired by index with an achievement row. Pointer and arrow keys both
 * work by turning on a cell's toggle, which runs Select, and Select fills the preview, the texts
 * and the buttons. The selection is either a cell or the back button, and the full-screen view
 * lies over both, so most input first checks IsZoomed or IsOnCell. Choosing a backdrop saves the
 * index and lets MainMenu do the fade; closing returns to the select screen.
 */
using static Orvo.Game.OrvoDefine;
using Sound = Orvo.Game.OrvoDefine.AudioClip;

namespace Orvo.Game;

/// <summary>The gallery: pictures that achievements unlock, to look at closely or to hang behind the main menu.</summary>
public sealed class MainMenuAchievementUI : BaseTextUI
{
    /// <summary>
    /// Cells in a row of the grid; the arrow moves calculate with it, so it must match the layout.
    /// </summary>
    private const int WidthSlotCount = 5;
    /// <summary>
    /// Stands for the back button in _selectedSlotIndex, where no cell can have this value.
    /// </summary>
    private const int BackIndex = -1;

    [SceneValue] private MainMenu _mainMenu = null!;
    [SceneValue] private Text _bonusText = null!;
    [SceneValue] private ToggleGroup _slotToggleGroup = null!;

    /// <summary>In reading order, as are the achievements' rows.</summary>
    [SceneValue] private MainMenuAchievementSlot[] _mainMenuAchievementSlots = [];

    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Text _eButtonText = null!;
    [SceneValue] private Button _xButton = null!;
    [SceneValue] private Text _xButtonText = null!;
    [SceneValue] private BloodBackgroundButton _qButton = null!;
    [SceneValue] private Image _previewImage = null!;
    [SceneValue] private Image _fullscreenImage = null!;
    [SceneValue] private Sprite _imageEmptySprite = null!;
    [SceneValue] private Text _titleText = null!;
    [SceneValue] private Text _contentText = null!;
    [SceneValue] private Text _hintText = null!;

    /// <summary>The full-screen view.</summary>
    [SceneValue] private UIFadeContent _fadeContent = null!;

    /// <summary>
    /// Row n belongs to cell n. UpdateText must have filled the list before Select indexes it, with
    /// a row for each cell that can be selected.
    /// </summary>
    private List<AchievementData> _achievementDataList = [];
    private int _selectedSlotIndex;

    /// <summary>
    /// Holds input back while the full-screen view fades in or out.
    /// </summary>
    public override bool IsControllable => base.IsControllable && !_fadeContent.IsFading;

    private bool IsZoomed => _fadeContent.IsShowing;

    private bool IsOnCell => _selectedSlotIndex != BackIndex && !IsZoomed;

    /// <summary>None if the gallery has no such picture.</summary>
    public Sprite? GetBackgroundSprite(int backgroundIdx) =>
        _mainMenuAchievementSlots.ElementAtOrDefault(backgroundIdx)?.BigSprite;

    /// <summary>
    /// Moves the selection from the cells to the back button, for the pointer, the down arrow and
    /// Close alike.
    /// </summary>
    public void EnterPointerBackButton(OrvoPointerText item)
    {
        if (IsControllable)
        {
            _selectedSlotIndex = BackIndex;
            _slotToggleGroup.SetAllTogglesOff();
            item.SetFocus(true);
        }
    }

    protected override void UpdateText()
    {
        _bonusText.Value = SystemText.Of(SystemTextID.Bonus_Des);
        _eButtonText.Value = SystemText.Of(SystemTextID.ZoomIn);
        _xButtonText.Value = SystemText.Of(SystemTextID.SetBackground);
        _qButton.Text.Value = SystemText.Of(SystemTextID.Back);
        _achievementDataList = DatabaseManager.Instance.GetIllustrationAchievementDataListWithText();
    }

    protected override void ShowProcess()
    {
        // Cleared first, so that turning on cell 0 below is a change even if it was left on.
        _slotToggleGroup.SetAllTogglesOff();
        _fadeContent.Initialize();
        _mainMenuAchievementSlots[0].Toggle.IsOn = true;
        StartRoutine(UnlockThumbnails());
    }

    protected override void OnFirstFrame()
    {
        foreach (var (index, slot) in _mainMenuAchievementSlots.Index())
        {
            Listen(slot.Toggle.PointerClicks(), _ => UIPlayOneShotSFXByName(Sound.MenuMove));
            Listen(slot.Toggle.TurnedOn, _ => Select(index));
        }

        _qButton.PointerEnterAction += EnterPointerBackButton;
        Bind(_eButton, ZoomIn, when: () => !IsZoomed);
        // Needs a cell as well, since BackIndex is no picture that could be saved.
        Bind(_xButton, UseAsBackground, when: () => IsOnCell, EAction.X);
        Bind(_qButton.Button, Close, when: () => !IsZoomed);
        Listen(_fullscreenImage.PointerClicks().Where(_ => IsControllable), _ => ZoomOut());

        // While zoomed, IsOnCell is false, so this goes to the back button, whose binding is
        // barred by its own condition.
        OnAction(EAction.UIReturn, () => (IsOnCell ? _eButton : _qButton.Button).Click());
        OnAction(EAction.Cancel, GoBack);
        OnArrow(EAction.UITwoAxisDown, MoveDown);
        OnArrow(EAction.UITwoAxisUp, MoveUp);
        OnArrow(EAction.UITwoAxisLeft, () => MoveAcross(-1));
        OnArrow(EAction.UITwoAxisRight, () => MoveAcross(1));
    }

    /// <summary>One a frame, since each is made from a full-size picture.</summary>
    private IEnumerator UnlockThumbnails()
    {
        // Zip ends with the shorter list, so a cell without a row keeps the picture it has.
        foreach (var (slot, row) in _mainMenuAchievementSlots.Zip(_achievementDataList))
        {
            if (SaveManager.Instance.IsAchievementClear(row.AchievementID))
            {
                slot.Image.Sprite = slot.SmallSprite ?? slot.Image.Sprite;
                yield return null;
            }
        }
    }

    private void OnArrow(EAction arrow, Action move) => OnAction(arrow, () =>
    {
        if (!IsZoomed)
        {
            UIPlayOneShotSFXByName(Sound.MenuMove);
            move();
        }
    });

    /// <summary>
    /// From the back button this goes to the last cell. In the top row the index turns negative (2
    /// - 5 = -3) and TurnOn ignores it.
    /// </summary>
    private void MoveUp() => TurnOn(IsOnCell ? _selectedSlotIndex - WidthSlotCount : _mainMenuAchievementSlots.Length - 1);

    private void MoveDown()
    {
        // With 10 cells, 7 + 5 = 12 is past the end, so the focus goes to the back button. From
        // the back button, -1 + 5 = 4 is within range and nothing moves.
        if (_selectedSlotIndex + WidthSlotCount >= _mainMenuAchievementSlots.Length)
        {
            EnterPointerBackButton(_qButton);
        }
        else if (IsOnCell)
        {
            TurnOn(_selectedSlotIndex + WidthSlotCount);
        }
    }

    private void MoveAcross(int step)
    {
        // Checks the column so that a move cannot wrap into another row: from cell 4 a step right
        // gives 4 + 1 = 5, and from cell 5 a step left gives 0 - 1 = -1, both refused.
        if (IsOnCell && _selectedSlotIndex % WidthSlotCount + step is >= 0 and < WidthSlotCount)
        {
            TurnOn(_selectedSlotIndex + step);
        }
    }

    /// <summary>
    /// An index outside the grid does nothing. Otherwise the toggle's TurnedOn leads to Select.
    /// </summary>
    private void TurnOn(int index) => _mainMenuAchievementSlots.ElementAtOrDefault(index)?.Toggle.IsOn = true;

    private void Select(int index)
    {
        _selectedSlotIndex = index;
        // The back button is not one of the cell toggles, so its focus has to be taken away by
        // hand.
        _qButton.SetFocus(false);

        var row = _achievementDataList[index];
        var isEarned = SaveManager.Instance.IsAchievementClear(row.AchievementID);
        // None for a locked cell, and also for an earned one whose slide is not found; both show
        // the empty picture and lose the zoom and backdrop buttons.
        var picture = isEarned ? GetBackgroundSprite(index) : null;
        // The full-screen image is set here too, so ZoomIn only has to fade it in.
        _previewImage.Sprite = _fullscreenImage.Sprite = picture ?? _imageEmptySprite;
        _eButton.Owner.SetActive(picture != null);
        _xButton.Owner.SetActive(picture != null);

        (_titleText.Value, _contentText.Value, _hintText.Value) = (row.TitleTextValue, row.ContentTextValue, row.HintTextValue);
        _titleText.Owner.SetActive(isEarned);
        _contentText.Owner.SetActive(isEarned);
        _hintText.Owner.SetActive(!isEarned);
    }

    private void ZoomIn()
    {
        UIPlayOneShotSFXByName(Sound.MenuConfirm);
        _fadeContent.Show();
    }

    private void ZoomOut()
    {
        UIPlayOneShotSFXByName(Sound.MenuConfirm);
        _fadeContent.Hide();
    }

    private void UseAsBackground()
    {
        // The sound and the fade follow only if the save took the index.
        if (SaveManager.Instance.SaveMainMenuBackgroundIndex(_selectedSlotIndex))
        {
            UIPlayOneShotSFXByName(Sound.MenuConfirm);
            _mainMenu.ChangeMainMenuBackground();
        }
    }

    /// <summary>
    /// Leaves one level at a time: first the full-screen view, then the gallery.
    /// </summary>
    private void GoBack()
    {
        if (IsZoomed)
        {
            ZoomOut();
        }
        else
        {
            Close();
        }
    }

    private void Close()
    {
        // Cancel can arrive here from a cell, so the focus is moved as if the back button had been
        // chosen.
        EnterPointerBackButton(_qButton);
        UIPlayOneShotSFXByName(Sound.MenuConfirm);
        Hide();
        _mainMenu.MainMenuSelectUI.Show();
    }
}
