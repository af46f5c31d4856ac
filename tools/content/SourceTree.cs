using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Orvo.Tools;

/// <summary>The files under assets/ during one build. Each is hashed and parsed at most once.</summary>
public sealed class SourceTree(string folder)
{
    private readonly ConcurrentDictionary<string, string> _hashes = [];
    private readonly ConcurrentDictionary<string, Lazy<DataNode>> _parsed = [];

    public IReadOnlyList<string> Paths { get; } =
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>A path as an author sees it in messages.</summary>
    public static string Shown(string path) => $"assets/{path}";

    public static string Hash(IEnumerable<string> parts) => Hash(Encoding.UTF8.GetBytes(string.Join('\n', parts)));

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    public string FullPath(string path) => Path.Combine(folder, path);

    public IEnumerable<string> Under(string prefix) => Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The hash of a file's bytes; for a path that ends in '/', of the names in that folder.</summary>
    public string HashOf(string path) => _hashes.GetOrAdd(path, _ =>
        path.EndsWith('/') ? Hash(Under(path))
            : File.Exists(FullPath(path)) ? Hash(File.ReadAllBytes(FullPath(path)))
            : "missing");

    /// <summary>The nodes are shared: copy before changing them.</summary>
    public DataNode ReadYaml(string path) =>
        _parsed.GetOrAdd(path, _ => new(() => Yaml.Parse(File.ReadAllText(FullPath(path)), Shown(path)))).Value;
}
