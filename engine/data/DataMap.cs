namespace Orvo.Engine;

/// <summary>Keys and values, in the order they were written.</summary>
public sealed class DataMap(string file, int line) : DataNode(file, line), IReadOnlyCollection<KeyValuePair<string, DataNode>>
{
    private readonly List<KeyValuePair<string, DataNode>> _entries = [];

    /// <summary>An empty map that messages place where <paramref name="at"/> was written.</summary>
    public DataMap(DataNode at)
        : this(at.File, at.Line)
    {
    }

    public int Count => _entries.Count;

    public IEnumerable<string> Keys => _entries.Select(entry => entry.Key);

    /// <summary>None for a missing key. Setting none removes the key.</summary>
    public DataNode? this[string key]
    {
        get => IndexOf(key) is var index and >= 0 ? _entries[index].Value : null;
        set
        {
            var index = IndexOf(key);
            if (index >= 0)
            {
                _entries.RemoveAt(index);
            }

            if (value != null)
            {
                _entries.Insert(index >= 0 ? index : _entries.Count, new(key, value));
            }
        }
    }

    public DataNode Require(string key) => this[key] ?? throw new ContentException(this, $"'{key}' is missing");

    /// <summary>Refuses any other key, suggesting the nearest.</summary>
    public DataMap Allow(params string[] keys)
    {
        foreach (var (key, value) in _entries.Where(entry => !keys.Contains(entry.Key)))
        {
            throw ContentException.Unknown(value, "key", key, keys);
        }

        return this;
    }

    public IEnumerator<KeyValuePair<string, DataNode>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(string key)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Key == key)
            {
                return i;
            }
        }

        return -1;
    }
}
