namespace Orvo.Game;

/// <summary>One line of the to-do list.</summary>
public sealed class ToDoTextItem : OrvoObjectPoolItem
{
    /// <summary>Wider than any task, so that it takes one line.</summary>
    private const float OneLine = 100_000;

    [SceneValue] private Text _text = null!;
    [SceneValue] private Image _completeImage = null!;

    /// <summary>The widest that a task may be, as the scene sets it.</summary>
    private float? _widest;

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

    public void UpdateText()
    {
        _text.Value = SystemText.Of(ToDoData.TextID);
        BalanceLines();
    }

    /// <summary>
    /// A task that needs more than one line is narrowed as far as it keeps that many, so that its lines come out of a
    /// length, beside its box, and no word is left alone below.
    /// </summary>
    private void BalanceLines()
    {
        var rect = _text.Rect;
        var widest = _widest ??= rect.Width;
        var height = HeightAt(widest);
        var (fits, tooNarrow) = height > HeightAt(OneLine) ? (widest, widest / 2) : (widest, widest);
        while (fits - tooNarrow > 1)
        {
            var middle = (fits + tooNarrow) / 2;
            (fits, tooNarrow) = HeightAt(middle) > height ? (fits, middle) : (middle, tooNarrow);
        }

        HeightAt(MathF.Min(widest, MathF.Ceiling(fits)));

        float HeightAt(float width)
        {
            rect.Size = rect.Size with { X = width };
            return _text.PreferredSize.Y;
        }
    }

    protected override void ExtraInitializedProcess() => Owner.SetActive(true);

    protected override void ExtraReturnToPoolProcess() => Owner.SetActive(false);
}
