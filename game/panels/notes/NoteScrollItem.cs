namespace Orvo.Game;

/// <summary>One row of the notes list. A note that has not been found keeps its title to itself.</summary>
public sealed class NoteScrollItem : OrvoObjectPoolItem
{
    public const float Height = 64;

    [SceneValue] private Button _button = null!;
    [SceneValue] private Text _titleText = null!;
    [SceneValue] private Image _cursorImage = null!;

    /// <summary>How strongly the title of a note that has not been found is inked.</summary>
    [SceneValue] private float _unclearAlpha = 0.45f;

    public Button Button => _button;

    public NoteData NoteData { get; private set; } = null!;

    public int Index { get; private set; }

    public bool IsClear { get; private set; }

    public void InitializedNoteScrollItem(NoteData noteData, int itemIdx)
    {
        (NoteData, Index, IsClear) = (noteData, itemIdx, NoteManager.Instance.IsNoteClear(noteData.NoteID));
        _titleText.Value = IsClear ? noteData.NoteTitleValue : SystemText.Of(OrvoDefine.SystemTextID.UnclearNoteTitle);
        _titleText.Alpha = IsClear ? 1 : _unclearAlpha;
    }

    public void SetCursor(bool on) => _cursorImage.Owner.SetActive(on);

    protected override void OnFirstFrame() => Owner.GetInParent<NoteUI>()!.SetButtonClickAction(this);

    protected override void ExtraInitializedProcess()
    {
        Owner.SetActive(true);
        Owner.SetAsLastSibling();
    }

    protected override void ExtraReturnToPoolProcess() => Owner.SetActive(false);
}
