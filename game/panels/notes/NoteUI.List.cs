/*
 * ActionNoteToggle rebuilds the rows from pooled items when a category is turned on, then selects
 * one and scrolls to it. SetCurrentNoteScrollItem is where the selection changes hands, keeping
 * the read button and the row cursors in step with it. Scrolling is a separate call, to be made
 * after selecting.
 */
namespace Orvo.Game;

public sealed partial class NoteUI
{
    /// <summary>How many rows are in view at once.</summary>
    public const int ContentViewNoteScrollItemCount = 8;

    private static readonly Color Unavailable = new(0.5f, 0.5f, 0.5f);

    [SceneValue] private OrvoObjectPool _noteScrollItemObjectPool = null!;
    [SceneValue] private ScrollView _listScrollRect = null!;

    /// <summary>
    /// A row's place here equals its Index, which Move uses to find its neighbours.
    /// </summary>
    private readonly List<NoteScrollItem> _noteScrollItemList = [];

    public NoteScrollItem? CurrentNoteScrollItem { get; private set; }

    public void ReturnNoteScrollItemList()
    {
        _noteScrollItemList.ForEach(row => row.ReturnToPool());
        _noteScrollItemList.Clear();
        // The selected row has gone back to the pool, so the reference must not outlive the list.
        CurrentNoteScrollItem = null;
    }

    /// <summary>Lists a category, and selects the note just found if it is there.</summary>
    public void ActionNoteToggle(int categoryIdx)
    {
        ReturnNoteScrollItemList();
        _listScrollRect.Offset = 0;
        foreach (var (index, note) in DatabaseManager.Instance.GetNoteDataListByCategory(categoryIdx).Index())
        {
            var row = (NoteScrollItem)_noteScrollItemObjectPool.Pop()!;
            row.InitializedNoteScrollItem(note, index);
            _noteScrollItemList.Add(row);
        }

        var justFound = _noteScrollItemList.Find(row => row.NoteData.NoteID == NoteManager.Instance.LastNoteID);
        if (justFound != null)
        {
            // Used up once selected, so that later listings do not jump back to it. If the note is
            // in another category, it is kept.
            NoteManager.Instance.LastNoteID = "";
        }

        // An empty category selects null, which also disables reading.
        SetCurrentNoteScrollItem(justFound ?? _noteScrollItemList.FirstOrDefault());
        UpdateListScrollContentLocalPosition();
    }

    public void SetCurrentNoteScrollItem(NoteScrollItem? item)
    {
        CurrentNoteScrollItem = item;
        _eButton.Interactable = item is { IsClear: true };
        _readText.Color = _eImage.Color = _eButton.Interactable ? Color.White : Unavailable;
        _noteScrollItemList.ForEach(row => row.SetCursor(row == item));
    }

    /// <summary>Scrolls by whole rows, just far enough to bring the selection into view.</summary>
    public void UpdateListScrollContentLocalPosition()
    {
        if (CurrentNoteScrollItem is not { Index: var selected })
        {
            return;
        }

        var top = (int)(_listScrollRect.Offset / NoteScrollItem.Height);
        // The top row may lie from seven above the selection to the selection itself. With the top
        // at 0 and row 9 chosen, the range is 2 to 9, so the top becomes 2 and the offset 128.
        // With the top at 5 and row 3 chosen, it becomes 3.
        var wanted = Math.Clamp(top, selected - (ContentViewNoteScrollItemCount - 1), selected);
        if (wanted != top)
        {
            _listScrollRect.Offset = wanted * NoteScrollItem.Height;
        }
    }
}
