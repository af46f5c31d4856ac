/*
 * Holds child nodes in the order they were added; callers see a read-only list, while Add lets
 * DataFile.Read fill it node by node.
 */
namespace Orvo.Engine;

public sealed class DataList(string file, int line) : DataNode(file, line), IReadOnlyList<DataNode>
{
    private readonly List<DataNode> _items = [];

    /// <summary>A list that messages place where <paramref name="at"/> was written.</summary>
    public DataList(DataNode at, params IEnumerable<DataNode> items)
        : this(at.File, at.Line) => _items.AddRange(items);

    public int Count => _items.Count;

    public DataNode this[int index] => _items[index];

    public void Add(DataNode item) => _items.Add(item);

    /// <summary>
    /// Adding during a loop over the list makes the loop's next step throw.
    /// </summary>
    public IEnumerator<DataNode> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
