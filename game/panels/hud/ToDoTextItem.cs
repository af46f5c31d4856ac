namespace Orvo.Game;

/// <summary>One line of the to-do list.</summary>
public sealed class ToDoTextItem : OrvoObjectPoolItem
{
    [SceneValue] private Text _text = null!;
    [SceneValue] private Image _completeImage = null!;

    public ToDoData ToDoData { get; private set; } = new();

    public void SetToDoData(ToDoData toDoData)
    {
        ToDoData = toDoData;
        UpdateText();
        _completeImage.Owner.SetActive(toDoData.IsComplete());
    }

    /// <summary>Ticks the line if the quest completes it, and says whether the quest takes it off the list.</summary>
    public void UpdateView(string questID, out bool isClose)
    {
        isClose = ToDoData.IsClose(questID);
        if (ToDoData.IsComplete(questID))
        {
            _completeImage.Owner.SetActive(true);
        }
    }

    public void UpdateText() => _text.Value = SystemText.Of(ToDoData.TextID);

    protected override void ExtraInitializedProcess() => Owner.SetActive(true);

    protected override void ExtraReturnToPoolProcess() => Owner.SetActive(false);
}
