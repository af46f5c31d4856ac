/*
 * Opening the panel turns on a category toggle, and that change is what fills the list through
 * ActionNoteToggle. Rows and keys then move the selection, and the read button lays the note over
 * the list or puts it away in ReadOrPutDown. Whether the reading view is showing decides what the
 * up and down keys do and whether categories can be turned. HideProcess turns the toggles off
 * again, which the next opening depends on.
 */
using System.Text.RegularExpressions;

namespace Orvo.Game;

/// <summary>Lists the notes of one category at a time, and lays the chosen one over the list to be read.</summary>
public sealed partial class NoteUI : BaseTextUI
{
    /// <summary>
    /// Shows no decimals: a progress of 0.42 is multiplied by 100 and reads 42%.
    /// </summary>
    public const string NoteProgressFormat = "{0:F0}%";

    [SceneValue] private Text _topRightBoxTitleText = null!;
    [SceneValue] private Text _progressText = null!;
    [SceneValue] private ToggleGroup _categoryToggleGroup = null!;

    /// <summary>In category order.</summary>
    [SceneValue] private Toggle[] _categoryToggles = [];

    [SceneValue] private Button _leftToggleButton = null!;
    [SceneValue] private Button _rightToggleButton = null!;
    [SceneValue] private Button _eButton = null!;
    [SceneValue] private Image _eImage = null!;
    [SceneValue] private Text _readText = null!;
    [SceneValue] private Button _qButton = null!;
    [SceneValue] private Text _closeText = null!;

    /// <summary>The reading view.</summary>
    [SceneValue] private UIFadeContent _fadeContent = null!;

    [SceneValue] private ScrollView _descriptionScrollRect = null!;
    [SceneValue] private Text _titleText = null!;
    [SceneValue] private Text _desText = null!;

    /// <summary>How far one press scrolls the reading view.</summary>
    [SceneValue] private float _descriptionMoveValue = 20;

    /// <summary>
    /// Input waits until the reading view has finished fading, so it is not toggled halfway.
    /// </summary>
    public override bool IsControllable => base.IsControllable && !_fadeContent.IsFading;

    public bool IsReading => _fadeContent.IsShowing;

    public override void Initialize() => ReturnNoteScrollItemList();

    /// <summary>
    /// Called by each row on its first frame. The row is selected before the click on the read
    /// button, because the selection decides whether that button is interactable and which note it
    /// opens.
    /// </summary>
    public void SetButtonClickAction(NoteScrollItem noteScrollItem) => Bind(noteScrollItem.Button, () =>
    {
        PlayMove();
        SetCurrentNoteScrollItem(noteScrollItem);
        _eButton.Click();
    });

    public void ActionUpKey() => Move(-1);

    public void ActionDownKey() => Move(1);

    protected override void OnCreate()
    {
        foreach (var (category, toggle) in _categoryToggles.Index())
        {
            // The sound hangs on pointer clicks and not on changes, so a toggle turned on by code
            // does not sound here. TurnCategory plays its own.
            Listen(toggle.PointerClicks(), _ => PlayMove());
            // Only turning on lists a category; the toggle being turned off is ignored.
            Listen(toggle.Changes.Where(isOn => isOn), _ => ActionNoteToggle(category));
        }
    }

    protected override void OnFirstFrame()
    {
        Bind(_qButton, Hide, EAction.Cancel);
        OnKeyboardAction(EAction.Note, _qButton.Click);
        Bind(_eButton, ReadOrPutDown, EAction.Interaction);
        // Categories stay put while a note is read, as the list lies beneath it.
        Bind(_leftToggleButton, () => TurnCategory(-1), when: () => !IsReading, EAction.UITwoAxisLeft);
        Bind(_rightToggleButton, () => TurnCategory(1), when: () => !IsReading, EAction.UITwoAxisRight);
        OnAction(EAction.UITwoAxisUp, ActionUpKey);
        OnAction(EAction.UITwoAxisDown, ActionDownKey);
    }

    protected override void ShowProcess()
    {
        UIManager.Instance.MainUI.SetShowingAllButVitals(false);
        Time.Scale = 0;
        _fadeContent.Initialize();
        _readText.Value = SystemText.Of(OrvoDefine.SystemTextID.NoteRead);

        var notes = NoteManager.Instance;
        _progressText.Value = string.Format(NoteProgressFormat, notes.NoteProgress * 100);
        // A note just found comes first, then the one selected at the last closing, and with
        // neither the first category opens. This must be read before the toggle is turned on,
        // since listing clears both.
        var note = notes.LastNoteID != ""
            ? DatabaseManager.Instance.GetNoteData(notes.LastNoteID)
            : CurrentNoteScrollItem?.NoteData;
        _categoryToggles[note?.Category ?? 0].IsOn = true;
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.NoteOpen);
    }

    protected override void HideProcess()
    {
        UIManager.Instance.MainUI.SetShowingAllButVitals(true);
        Time.Scale = 1;

        // With no tab on, the next opening lists its category afresh.
        _categoryToggleGroup.SetAllTogglesOff();
        UIPlayOneShotSFXByName(OrvoDefine.AudioClip.NoteClose);
    }

    protected override void UpdateText()
    {
        _topRightBoxTitleText.Value = SystemText.Of(OrvoDefine.SystemTextID.Notes);
        _closeText.Value = SystemText.Of(OrvoDefine.SystemTextID.Close);
    }

    private void PlayMove() => UIPlayOneShotSFXByName(OrvoDefine.AudioClip.NoteMove);

    private void TurnCategory(int step)
    {
        PlayMove();
        // Past either end the lookup gives null and nothing changes. From the first category, a
        // step of -1 asks for index -1.
        _categoryToggles.ElementAtOrDefault(Array.FindIndex(_categoryToggles, toggle => toggle.IsOn) + step)?.IsOn = true;
    }

    private void ReadOrPutDown()
    {
        PlayMove();
        if (IsReading)
        {
            _fadeContent.Hide();
            _readText.Value = SystemText.Of(OrvoDefine.SystemTextID.NoteRead);
            return;
        }

        // A selection is taken for granted, because the read button is interactable only when a
        // found note is selected.
        var note = CurrentNoteScrollItem!.NoteData;
        var text = SystemText.Of(note.NoteDesID);
        _titleText.Value = InTheSameHand(note.NoteTitleValue, text);
        _desText.Value = text;
        // A new note starts at its top, wherever the last one was left.
        _descriptionScrollRect.Offset = 0;
        _readText.Value = SystemText.Of(OrvoDefine.SystemTextID.NoteBack);
        _fadeContent.Show();
    }

    private void Move(int step)
    {
        if (IsReading)
        {
            var view = _descriptionScrollRect;
            // Kept between 0 and the furthest offset, so holding a key cannot scroll beyond the
            // text.
            view.Offset = Math.Clamp(view.Offset + step * _descriptionMoveValue, 0, view.MaxOffset);
        }
        else if (CurrentNoteScrollItem is { } current)
        {
            PlayMove();
            // At the first or last row there is no neighbour, so the current row stays selected.
            SetCurrentNoteScrollItem(_noteScrollItemList.ElementAtOrDefault(current.Index + step) ?? current);
            UpdateListScrollContentLocalPosition();
        }
    }

    /// <summary>
    /// A paper written by hand is headed in the same hand and ink, so that a child's list does not read as if it were typed.
    /// </summary>
    private static string InTheSameHand(string title, string text)
    {
        // The match needs a hand tag within the unbroken run of tags at the start, after any white
        // space. One further into the text leaves the title plain.
        var pen = HandPen().Match(text);
        if (!pen.Success)
        {
            return title;
        }

        // The group repeats, so each opening tag is its own capture. Only hand and colour are
        // kept: from color=#333, size=20 and hand, the size is dropped so that the title keeps its
        // own.
        var tags = pen.Groups["tag"].Captures.Select(tag => tag.Value)
            .Where(tag => tag == "hand" || tag.StartsWith("color=", StringComparison.Ordinal)).ToList();
        // Closed in reverse so that the tags nest, and cut at the equals sign, so color=#333 is
        // closed as color.
        var closing = tags.AsEnumerable().Reverse().Select(tag => $"</{tag.Split('=')[0]}>");
        return $"{string.Concat(tags.Select(tag => $"<{tag}>"))}{title}{string.Concat(closing)}";
    }

    /// <summary>The tags that a text opens with, when one of them is the hand.</summary>
    [GeneratedRegex(@"^\s*(?=(?:<[^>]*>)*<hand>)(?:<(?<tag>[^>/][^>]*)>)+")]
    private static partial Regex HandPen();
}
