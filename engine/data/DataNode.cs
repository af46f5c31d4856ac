using System.Globalization;

namespace Orvo.Engine;

/// <summary>A piece of content as it was written: a scalar, a list or a map, with its file and line.</summary>
public abstract class DataNode(string file, int line)
{
    public string File => file;

    public int Line => line;

    public bool IsNull => this is DataScalar { Text: null };

    public string AsString() => this is DataScalar scalar ? scalar.Text ?? "" : throw Expected("a single value");

    public float AsFloat() => (float)AsDouble();

    public double AsDouble() =>
        double.TryParse((this as DataScalar)?.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Expected("a number");

    public int AsInt() => AsDouble() is var number && number == (int)number ? (int)number : throw Expected("a whole number");

    public bool AsBool() => (this as DataScalar)?.Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Expected("true or false"),
    };

    /// <summary>Nothing reads as an empty list.</summary>
    public DataList AsList() => this as DataList ?? (IsNull ? new DataList(File, Line) : throw Expected("a list"));

    /// <summary>Nothing reads as an empty map.</summary>
    public DataMap AsMap() => this as DataMap ?? (IsNull ? new DataMap(File, Line) : throw Expected("keys and values"));

    /// <summary>Reads any type that <see cref="Binder"/> knows.</summary>
    public T As<T>() => (T)Binder.Plain.Read(this, typeof(T))!;

    private ContentException Expected(string what) => new(this, $"expected {what}, found " + this switch
    {
        DataScalar { Text: { } text } => $"'{text}'",
        DataList => "a list",
        DataMap => "keys and values",
        _ => "nothing",
    });
}

/// <summary>A single value, kept as text. The text is null where YAML has nothing.</summary>
public sealed class DataScalar(string? text, string file, int line) : DataNode(file, line)
{
    public string? Text => text;
}

public sealed class DataList(string file, int line) : DataNode(file, line), IReadOnlyList<DataNode>
{
    private readonly List<DataNode> _items = [];

    public int Count => _items.Count;

    public DataNode this[int index] => _items[index];

    public void Add(DataNode item) => _items.Add(item);

    public IEnumerator<DataNode> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Keys and values, in the order they were written.</summary>
public sealed class DataMap(string file, int line) : DataNode(file, line), IReadOnlyCollection<KeyValuePair<string, DataNode>>
{
    private readonly List<KeyValuePair<string, DataNode>> _entries = [];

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
