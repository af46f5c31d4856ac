using Orvo.Game;

namespace Orvo.Tools;

/// <summary>The rows of every table with their English texts, each with the place where it was written.</summary>
internal sealed class TableSet
{
    private readonly List<object> _rows = [];
    private readonly Dictionary<object, DataNode> _sources = [];
    private readonly Dictionary<(Type Table, string Id), object> _rowsById = [];

    public IEnumerable<object> AllRows => _rows;

    public Dictionary<string, Speaker> Speakers { get; } = [];

    public IEnumerable<TRow> Rows<TRow>() => _rows.OfType<TRow>();

    public IEnumerable<string> Ids<TRow>() => _rowsById.Keys.Where(key => key.Table == typeof(TRow)).Select(key => key.Id);

    public TRow? Find<TRow>(string id) where TRow : class => (TRow?)_rowsById.GetValueOrDefault((typeof(TRow), id));

    public DataNode SourceOf(object row) => _sources[row];

    /// <summary>Adds a row that is not looked up by an ID of its own.</summary>
    public void Add(object row, DataNode at)
    {
        _rows.Add(row);
        _sources[row] = at;
    }

    public void Add(string id, object row, DataNode at)
    {
        if (id == "" || id.Any(letter => letter == ',' || char.IsWhiteSpace(letter)))
        {
            throw new ContentException(at, $"'{id}' cannot be an ID: an ID is one word without commas");
        }

        if (!_rowsById.TryAdd((row.GetType(), id), row))
        {
            var first = SourceOf(_rowsById[(row.GetType(), id)]);
            throw new ContentException(at, $"'{id}' is already defined at {first.File}:{first.Line}");
        }

        Add(row, at);
    }

    /// <returns>The ID, for the row that shows the text.</returns>
    public string AddSystemText(string id, DataNode text)
    {
        Add(id, new SystemTextData { SystemTextID = id, TextValue = text.AsString().TrimEnd() }, text);
        return id;
    }

    /// <returns>The ID made for the text.</returns>
    public string AddStoryText(string owner, string text, DataNode at)
    {
        var id = TextId.ByWording(owner, text);
        if (Find<MainTextData>(id)?.TextValue != text.TrimEnd())
        {
            Add(id, new MainTextData { MainTextID = id, TextValue = text.TrimEnd() }, at);
        }

        return id;
    }
}
