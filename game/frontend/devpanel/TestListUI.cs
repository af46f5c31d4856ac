namespace Orvo.Game;

/// <summary>A panel with a row for each ID of a table. A row's button, or a typed number, grants that ID.</summary>
public abstract class TestListUI : BaseTestUI
{
    [SceneValue] private SceneObject _rowTemplate = null!;
    [SceneValue] private SceneObject _rows = null!;
    [SceneValue] private InputField _idField = null!;
    [SceneValue] private Button _executeButton = null!;

    private bool _isInit;

    /// <summary>What a typed number is appended to.</summary>
    protected abstract string IDPrefix { get; }

    /// <summary>What the messages begin with.</summary>
    protected abstract string ActionName { get; }

    protected abstract IEnumerable<string> IDs { get; }

    protected abstract bool TryGrant(string id);

    protected abstract void Dress(TestListRow row, string id);

    protected override void OnFirstFrame() =>
        Listen(_executeButton.Clicks, _ => Grant(int.TryParse(_idField.Value, out var number) ? IDPrefix + number : null));

    protected override void ExtraShowProcess()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        foreach (var id in IDs)
        {
            var row = _rowTemplate.Instantiate(_rows).Require<TestListRow>();
            row.Owner.SetActive(true);
            row.IDText.Value = id;
            Listen(row.Button.Clicks, _ => Grant(id));
            Dress(row, id);
        }

        Widgets.RebuildLayout();
    }

    private void Grant(string? id)
    {
        var isGranted = id != null && TryGrant(id);
        SetAlarmTextCoroutine(isGranted ? Success : Failure, $"{ActionName} {(isGranted ? id : "Error")}");
    }
}
