/*
 * Runs the slot panel in the view that ViewType names. ShowProcess resets the state and redraws
 * the entries, OnFirstFrame ties buttons and keys to the methods, and Choose decides from the view
 * and the slot's emptiness whether to save, ask, refuse, start or offer Load and Delete.
 * _confirmMainMenuPlayButton holds the entry of that offer and also serves as its flag: through
 * IsConfirmOpen it steers the confirm and cancel keys and the prompt. A slot's number is its
 * entry's position in Entries, and the same number indexes the save records.
 */
using static Orvo.Game.OrvoDefine;
using Slot = Orvo.Game.SaveManager.EInGameSaveSlotType;
using Sound = Orvo.Game.OrvoDefine.AudioClip;

namespace Orvo.Game;

/// <summary>The four save slots: to start from in the main menu, to write at a save point, to load from the pause menu.</summary>
public sealed partial class SaveLoadUI : BaseTextUI
{
    /// <summary>Hides the world in the Save view. The other views open over a backdrop of their opener's.</summary>
    [SceneValue] private Image _backgroundImage = null!;

    /// <summary>The entries in the order of <see cref="EPlayCursorState"/>.</summary>
    [SceneValue] private OrvoPointerTextGroup _playGroup = null!;

    /// <summary>Load and Delete, offered beside a filled slot in the main menu.</summary>
    [SceneValue] private OrvoPointerTextGroup _confirmGroup = null!;

    [SceneValue] private UIFadeContent _fadeContent = null!;

    /// <summary>The prompt for what the confirm key does on the slot in focus.</summary>
    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Text _eButtonText = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private Text _qButtonText = null!;
    [SceneValue] private Button _cloudButton = null!;
    [SceneValue] private Text _cloudButtonText = null!;

    /// <summary>The entry that Load and Delete are offered for; none while they are not.</summary>
    private MainMenuPlayButton? _confirmMainMenuPlayButton;

    /// <summary>
    /// The time scale from before the panel opened. HideProcess puts it back in every view, though
    /// only Save stops time.
    /// </summary>
    private float _beforeTimeScale = 1;

    /// <summary>The text that the confirm prompt shows now; none while it is hidden.</summary>
    private string? _confirmTextID = "";

    public enum EViewType
    {
        MainMenu,
        Save,
        Load,
    }

    /// <summary>
    /// The values are positions in the play group, so BackEntry relies on Back being 4, right after
    /// the slots. Reordering the scene's entries means reordering these.
    /// </summary>
    public enum EPlayCursorState
    {
        Slot1,
        Slot2,
        Slot3,
        Slot4,
        Back,
    }

    /// <summary>
    /// Positions in the confirm group, where Yes stands for Load and No for Delete.
    /// </summary>
    public enum EConfirmCursorState
    {
        Yes,
        No,
    }

    /// <summary>Set it before showing the panel.</summary>
    public EViewType ViewType { get; set; }

    /// <summary>
    /// Input is refused while a game is starting and while the offer of Load and Delete fades. The
    /// coroutine's end does not clear _playEnumerator, so the panel stays locked until it is shown
    /// again.
    /// </summary>
    public override bool IsControllable => base.IsControllable && _playEnumerator == null && !_fadeContent.IsFading;

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>
    /// Collected on first use and then kept. OfType passes over the entries of other types but
    /// keeps the order, which SlotOf depends on.
    /// </summary>
    private MainMenuPlayButton[] Entries => field ??= [.. _playGroup.OrvoPointerTexts.OfType<MainMenuPlayButton>()];

    private BloodBackgroundButton BackEntry => (BloodBackgroundButton)_playGroup.OrvoPointerTexts[(int)EPlayCursorState.Back]!;

    private BloodBackgroundButton LoadEntry =>
        (BloodBackgroundButton)_confirmGroup.OrvoPointerTexts[(int)EConfirmCursorState.Yes]!;

    private BloodBackgroundButton DeleteEntry =>
        (BloodBackgroundButton)_confirmGroup.OrvoPointerTexts[(int)EConfirmCursorState.No]!;

    private bool IsConfirmOpen => _confirmMainMenuPlayButton != null;

    protected override void UpdateText()
    {
        LoadEntry.Text.Value = SystemText.Of(SystemTextID.Load);
        DeleteEntry.Text.Value = SystemText.Of(SystemTextID.Delete);
        BackEntry.Text.Value = SystemText.Of(SystemTextID.Back);
        _qButtonText.Value = SystemText.Of(SystemTextID.Close);
        _cloudButtonText.Value = SystemText.Of(SystemTextID.DownOrUpButon);
        foreach (var (index, entry) in Entries.Index())
        {
            // Slots count from 0 in code and from 1 on screen: index 0 is shown as 1.
            entry.SlotText.Value = SystemText.Of(SystemTextID.Slot) + (index + 1);
            entry.SavedMarkText.Value = SystemText.Of(SystemTextID.SaveAnswer);
        }

        // The language may have changed, so the prompt is filled afresh.
        _confirmTextID = "";
    }

    protected override void ShowProcess()
    {
        (_playEnumerator, _confirmMainMenuPlayButton) = (null, null);
        _playGroup.Initalize(this, -1);
        _confirmGroup.Initalize(this, -1);
        _fadeContent.Initialize();
        RefreshEntries();
        Array.ForEach(Entries, entry => entry.MarkSaved(false));
        // Has to follow the resets above, because it reads the open offer and the focused entry.
        ShowConfirmPrompt();

        var isSaving = ViewType == EViewType.Save;
        // Remembered before time is stopped. The other way round, the Save view would remember 0
        // and leave the game frozen after closing.
        _beforeTimeScale = Time.Scale;
        Time.Scale = isSaving ? 0 : Time.Scale;
        _backgroundImage.Owner.SetActive(isSaving);
        _qButton.Owner.SetActive(isSaving);
        BackEntry.Owner.SetActive(!isSaving);
    }

    protected override void HideProcess() => Time.Scale = _beforeTimeScale;

    protected override void OnFirstFrame()
    {
        foreach (var entry in Entries)
        {
            Bind(entry.Button, () => Choose(entry));
            // Pointing at another entry withdraws an open offer, since it would no longer belong
            // to the slot under the pointer.
            entry.PointerEnterAction += CloseConfirmUnlessFor;
        }

        BackEntry.PointerEnterAction += CloseConfirmUnlessFor;
        Bind(BackEntry.Button, Close);
        Bind(_qButton, Close);
        Bind(_cloudButton, OpenCloudDialog);
        // The condition is needed: LoadConfirmedSlot and AskToDelete both use the confirmed entry
        // without checking it for null.
        Bind(LoadEntry.Button, LoadConfirmedSlot, when: () => IsConfirmOpen);

        Bind(DeleteEntry.Button, AskToDelete, when: () => IsConfirmOpen, EAction.X);
        Bind(_eButton, PressConfirm);
        OnAction(EAction.UIReturn, PressConfirm);
        OnAction(EAction.Cancel, PressCancel);
        OnAction(EAction.UITwoAxisDown, _playGroup.DownSelectedIndex);
        OnAction(EAction.UITwoAxisUp, _playGroup.UpSelectedIndex);
        // Left and right move between Load and Delete, so they count only while these are offered.
        OnAction(EAction.UITwoAxisLeft, _confirmGroup.UpSelectedIndex, when: () => IsConfirmOpen);
        OnAction(EAction.UITwoAxisRight, _confirmGroup.DownSelectedIndex, when: () => IsConfirmOpen);
        Listen(EveryFrame(), _ => ShowConfirmPrompt());
    }

    /// <summary>
    /// Clicks the focused button rather than calling a method, so the key takes the same path as
    /// the pointer. An open offer takes the key away from the slots.
    /// </summary>
    private void PressConfirm() => (IsConfirmOpen ? _confirmGroup : _playGroup).ClickFocused();

    /// <summary>
    /// Names what the confirm key would do on the slot in focus. Load and Delete carry their own keys, and on Back or an
    /// empty slot to load from the key does nothing that a prompt could name.
    /// </summary>
    private void ShowConfirmPrompt()
    {
        // In the main menu an empty slot gives NewGame and a filled one LoadOrDelete, while the
        // Save view names Save for both. Null hides the prompt.
        var textID = IsConfirmOpen || _playGroup.GetFocusedText() is not MainMenuPlayButton entry
            ? null
            : (ViewType, Saves.InGameSaveDatas[(int)SlotOf(entry)].IsEmpty) switch
            {
                (EViewType.Save, _) => SystemTextID.Save,
                (EViewType.Load, true) => null,
                (EViewType.Load, false) => SystemTextID.Load,
                (_, true) => SystemTextID.NewGame,
                (_, false) => SystemTextID.LoadOrDelete,
            };
        // This runs every frame, so an unchanged prompt is left alone. UpdateText resets the
        // remembered ID to get past this check after a language change.
        if (textID == _confirmTextID)
        {
            return;
        }

        _confirmTextID = textID;
        _eButton.Owner.SetActive(textID != null);
        _eButtonText.Value = textID == null ? "" : SystemText.Of(textID);
    }

    /// <summary>
    /// The third entry gives 2, for example. The entry has to come from Entries, as IndexOf would
    /// answer -1 for another and the lookup in the records would fail.
    /// </summary>
    private Slot SlotOf(MainMenuPlayButton entry) => (Slot)Array.IndexOf(Entries, entry);

    private void RefreshEntries()
    {
        // Pairs entry and record by position and stops at the shorter of the two.
        foreach (var (entry, record) in Entries.Zip(Saves.InGameSaveDatas))
        {
            entry.ShowRecord(record);
        }
    }

    private void Choose(MainMenuPlayButton entry)
    {
        var slot = SlotOf(entry);
        var isEmpty = Saves.InGameSaveDatas[(int)slot].IsEmpty;
        // The cases with a condition come before the broader ones, so the second Save case sees
        // only filled slots.
        switch (ViewType)
        {
            case EViewType.Save when isEmpty:
                SaveInto(slot, Sound.Save_Saved);
                break;
            case EViewType.Save:
                AskToOverwrite(slot);
                break;
            case EViewType.Load when isEmpty:
                UIPlayOneShotSFXByName(Sound.MenuCannot);
                break;
            case EViewType.MainMenu when !isEmpty:
                OpenConfirm(entry);
                break;
            // Two cases are left: a filled slot in the Load view and an empty one in the main
            // menu. PlayGame tells them apart by the record.
            default:
                PlayGame(slot);
                break;
        }
    }

    /// <summary>
    /// Offers Load and Delete next to the entry, starting on Load. Storing the entry is what makes
    /// IsConfirmOpen true and so enables the bindings that depend on it.
    /// </summary>
    private void OpenConfirm(MainMenuPlayButton entry)
    {
        UIPlayOneShotSFXByName(Sound.MenuConfirm);
        _confirmGroup.Initalize(this, (int)EConfirmCursorState.Yes);
        _fadeContent.Show();
        _confirmMainMenuPlayButton = entry;
        _confirmGroup.Owner.Position = entry.TransformConfirmBoxPosition.Position;
    }

    private void CloseConfirm()
    {
        _fadeContent.Hide();
        _confirmMainMenuPlayButton = null;
    }

    private void CloseConfirmUnlessFor(OrvoPointerText entry)
    {
        // Nothing happens while the offer is fading or a game is starting, nor when the pointer
        // returns to the entry that the offer belongs to.
        if (IsControllable && IsConfirmOpen && entry != _confirmMainMenuPlayButton)
        {
            CloseConfirm();
        }
    }

    private void LoadConfirmedSlot()
    {
        _confirmGroup.SetSelectedIndex(LoadEntry);
        PlayGame(SlotOf(_confirmMainMenuPlayButton!));
    }

    /// <summary>
    /// Cancel steps back one level at a time: first out of the offer, then out of the panel.
    /// </summary>
    private void PressCancel()
    {
        if (IsConfirmOpen)
        {
            UIPlayOneShotSFXByName(Sound.MenuConfirm);
            CloseConfirm();
        }
        else
        {
            Close();
        }
    }

    /// <summary>
    /// Hands control back to whoever opened the panel: the pause menu for Load, the main menu's
    /// selection for MainMenu. The Save view opens nothing, and hiding it lets time run again.
    /// </summary>
    private void Close()
    {
        UIPlayOneShotSFXByName(ViewType == EViewType.Save ? Sound.Save_Close : Sound.MenuConfirm);
        Hide();
        if (ViewType == EViewType.Load)
        {
            UIManager.Instance.PausedUI.ShowContent();
        }
        else if (ViewType == EViewType.MainMenu)
        {
            Scenes.Find<MainMenu>()?.MainMenuSelectUI.Show();
        }
    }
}
