namespace Orvo.Game;

/// <summary>A section of the save file, seen as lines of text.</summary>
internal interface ISaveSection
{
    string TypeName { get; }

    int Count { get; }

    IEnumerable<(string Key, string Value)> Lines { get; }

    /// <summary>False when the key is there already.</summary>
    bool TryAddLines(string key, string value);

    void Clear();
}

/// <summary>The save file's entries of one type, in the order they were first set.</summary>
internal sealed class SaveSection<T>(Func<T, string> format, Func<string, T> parse) : ISaveSection
{
    private readonly OrderedDictionary<string, T> _entries = [];

    public string TypeName => typeof(T).Name;

    public int Count => _entries.Count;

    public IEnumerable<(string Key, string Value)> Lines => _entries.Select(entry => (entry.Key, format(entry.Value)));

    public bool Has(string key) => _entries.ContainsKey(key);

    public T Get(string key, T defaultValue) => _entries.GetValueOrDefault(key, defaultValue);

    public void Set(string key, T value)
    {
        if (key.ContainsAny('\r', '\n') || format(value).ContainsAny('\r', '\n'))
        {
            throw new ArgumentException("A key or value of the save file cannot hold a line break.");
        }

        _entries[key] = value;
    }

    public bool TryAddLines(string key, string value) => _entries.TryAdd(key, parse(value));

    public void Clear() => _entries.Clear();
}
