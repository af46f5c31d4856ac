namespace Orvo.Game;

/// <summary>Reusable rows for a list that is often rebuilt.</summary>
public sealed class OrvoObjectPool : Component
{
    /// <summary>The model row, usually inactive. New rows are made beside it.</summary>
    [SceneValue] private OrvoObjectPoolItem? _template;

    private readonly Stack<OrvoObjectPoolItem> _idle = [];

    public OrvoObjectPoolItem? Pop()
    {
        var item = _idle.TryPop(out var idle)
            ? idle
            : _template?.Owner.Instantiate(_template.Owner.Parent).Require<OrvoObjectPoolItem>();
        item?.Initialized(this);
        return item;
    }

    public void Push(OrvoObjectPoolItem item) => _idle.Push(item);
}
