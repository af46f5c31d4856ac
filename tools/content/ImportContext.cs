using System.Collections.Concurrent;

namespace Orvo.Tools;

/// <summary>One import: what it reads is recorded, and what it emits is cached. Safe to use from several threads.</summary>
public sealed class ImportContext(SourceTree sources, string path)
{
    /// <summary>Marks an output that is a file of its own, not part of a package.</summary>
    internal const string LoosePrefix = "/";

    private readonly ConcurrentDictionary<string, bool> _read = [];

    /// <summary>The source, from assets/: "art/school/desks.svg".</summary>
    public string Path => path;

    /// <summary>The source as messages name it.</summary>
    public string ShownPath => SourceTree.Shown(path);

    public ConcurrentDictionary<string, byte[]> Outputs { get; } = [];

    internal IEnumerable<string> Dependencies => _read.Keys.Order(StringComparer.Ordinal);

    public bool Exists(string other) => File.Exists(sources.FullPath(Record(other)));

    public byte[] ReadBytes(string? other = null) => File.ReadAllBytes(sources.FullPath(Require(other)));

    public string ReadText(string? other = null) => File.ReadAllText(sources.FullPath(Require(other)));

    /// <summary>The nodes are shared with other imports: copy before changing them.</summary>
    public DataNode ReadYaml(string? other = null) => sources.ReadYaml(Require(other));

    /// <summary>The files anywhere under a folder of assets/ whose names end so, in path order.</summary>
    public List<string> Files(string folder, string ending = "") =>
        [.. sources.Under(Record($"{folder.TrimEnd('/')}/")).Where(file => file.EndsWith(ending, StringComparison.Ordinal))];

    /// <summary>Adds an asset to the source's package.</summary>
    public void Emit<T>(string name, byte[] bytes) where T : Asset => Add($"{Asset.KindOf(typeof(T))}/{name}", bytes);

    public void Emit<T>(string name, DataNode data) where T : Asset => Emit<T>(name, DataFile.Write(data));

    /// <summary>Writes a file of its own, such as "Database/QuestData.json".</summary>
    public void EmitFile(string file, byte[] bytes) => Add(LoosePrefix + file, bytes);

    private void Add(string key, byte[] bytes)
    {
        if (!Outputs.TryAdd(key, bytes))
        {
            throw new ContentException(ShownPath, 1, $"'{key}' is defined twice");
        }
    }

    private string Require(string? other) =>
        Exists(other ??= path) ? other : throw new ContentException(ShownPath, 1, $"{SourceTree.Shown(other)} does not exist");

    private string Record(string dependency)
    {
        _read[dependency] = true;
        return dependency;
    }
}
