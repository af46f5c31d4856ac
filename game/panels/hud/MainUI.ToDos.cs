namespace Orvo.Game;

// The to-do list: main tasks under one heading, side tasks under another, all following the quest flags.
public sealed partial class MainUI
{
    private const float ToDoIncreaseValue = 0.2f;

    [SceneValue] private Text _mainToDoText = null!;
    [SceneValue] private Text _subToDoText = null!;

    /// <summary>Makes its lines beside the two headings.</summary>
    [SceneValue] private OrvoObjectPool _toDoTextObjectPool = null!;

    [SceneValue] private CanvasGroup _toDoCanvasGroup = null!;

    /// <summary>The page that the list is written on, put away while nothing is to be done.</summary>
    [SceneValue] private SceneObject? _toDoBacking;

    private readonly List<ToDoTextItem> _toDoTextItemList = [];

    /// <summary>The rows that each quest opens.</summary>
    private ILookup<string, ToDoData>? _toDoDataDictionary;

    protected override void UpdateText()
    {
        _mainToDoText.Value = SystemText.Of(OrvoDefine.SystemTextID.ToDoMain);
        _subToDoText.Value = SystemText.Of(OrvoDefine.SystemTextID.ToDoSub);
        _toDoTextItemList.ForEach(line => line.UpdateText());
    }

    /// <summary>
    /// A row can be opened by several quests and is filed under each, so one opened by A and B is
    /// found by either.
    /// </summary>
    private void CreateToDoDataDictionary() =>
        _toDoDataDictionary = DatabaseManager.Instance.GetAllToDoDataList()
            .SelectMany(row => CommaList.Split(row.OpenQuestID), (row, questID) => (row, questID))
            .ToLookup(opening => opening.questID, opening => opening.row);

    private void RebuildToDos()
    {
        _toDoTextItemList.ForEach(line => line.ReturnToPool());
        _toDoTextItemList.Clear();
        OpenToDos(DatabaseManager.Instance.GetAllToDoDataList().Where(row => row.IsOpen()));
    }

    private void ToDoProcess(string questID)
    {
        // Goes through a copy, because lines are removed from the list on the way.
        foreach (var line in _toDoTextItemList.ToArray())
        {
            line.UpdateView(questID, out var isClose);
            if (isClose)
            {
                _toDoTextItemList.Remove(line);
                line.ReturnToPool();
            }
        }

        // A quest that opens nothing gives an empty sequence, but the call still matters: it hides
        // a heading whose last line has just gone.
        OpenToDos(_toDoDataDictionary![questID]);
    }

    private void OpenToDos(IEnumerable<ToDoData> rows)
    {
        foreach (var row in rows)
        {
            CreateToDoTextItemProcess(row);
        }

        SortToDoTextItem();
    }

    private void CreateToDoTextItemProcess(ToDoData row)
    {
        // A row with two opening quests comes up again at the second, and must not be listed
        // twice. Pop stands last in the test, so that no line is taken from the pool for a row
        // that is turned away.
        var isListed = _toDoTextItemList.Exists(line => line.ToDoData == row);
        if (!isListed && !row.IsClose() && _toDoTextObjectPool.Pop() is ToDoTextItem added)
        {
            added.SetToDoData(row);
            _toDoTextItemList.Add(added);
        }
    }

    private void SortToDoTextItem()
    {
        ListUnder(_mainToDoText, isMain: true);
        ListUnder(_subToDoText, isMain: false);
        _toDoBacking?.SetActive(_toDoTextItemList.Count > 0);
    }

    private void ListUnder(Text heading, bool isMain)
    {
        var lines = _toDoTextItemList.Where(line => line.ToDoData.IsMain == isMain).OrderBy(line => line.ToDoData.RowID).ToList();
        heading.Owner.SetActive(lines.Count > 0);
        // Moving the heading to the end, then its lines by RowID, builds the reading order. As the
        // main tasks go first, the side tasks land below them.
        heading.Owner.SetAsLastSibling();
        lines.ForEach(line => line.Owner.SetAsLastSibling());
    }
}
