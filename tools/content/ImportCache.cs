/*
 * Keeps each import as two files: a .reads list of the paths the import asked about, and a .out
 * with its outputs. The list is named by a hash of the importer, its code and the source, the
 * result by a hash of the list's name and the listed paths' present content. Find therefore
 * compares nothing: a changed dependency leads to a name that is not there. Import runs the
 * importer, then writes both.
 */
namespace Orvo.Tools;

/// <summary>
/// Remembers imports under the hash of all that went into them: the importer's code, the source and what else it read.
/// </summary>
public sealed class ImportCache(string folder, SourceTree sources)
{
    private readonly Dictionary<Importer, string> _codeHashes = [];

    public ImportResult? Find(Importer importer, string source)
    {
        var list = DependencyList(importer, source);
        // Without a list, file is null and File.Exists gives false, so the import counts as not
        // cached.
        var file = File.Exists(list) ? ResultFile(list, File.ReadAllLines(list)) : null;
        return File.Exists(file) ? new ImportResult(source, file) : null;
    }

    public ImportResult Import(Importer importer, string source)
    {
        var context = new ImportContext(sources, source);
        importer.Import(context);

        var list = DependencyList(importer, source);
        // Dependencies is complete only once the importer has run, since its reads are what fill
        // it.
        var file = ResultFile(list, context.Dependencies);
        Files.Replace(file, stream =>
        {
            using var writer = new BinaryWriter(stream);
            // Outputs may be emitted from several threads in any order; sorting makes the same
            // outputs give the same bytes.
            foreach (var (key, bytes) in context.Outputs.OrderBy(output => output.Key, StringComparer.Ordinal))
            {
                writer.Write(key);
                writer.Write(bytes.Length);
                writer.Write(bytes);
            }
        });
        Files.Replace(list, string.Concat(context.Dependencies.Select(path => path + '\n')));
        return new ImportResult(source, file);
    }

    private static string HashCodeOf(Importer importer)
    {
        var tools = Path.Combine(Repository.Root, "tools");
        // The importer's code is found through a file named after its type, and that file's whole
        // folder is hashed.
        var own = Directory.EnumerateFiles(tools, $"{importer.GetType().Name}.cs", SearchOption.AllDirectories);
        return SourceTree.Hash(own.Select(file => Path.GetDirectoryName(file)!)
            .Concat(importer.OtherCodeFolders.Select(other => Path.Combine(Repository.Root, other)))
            .SelectMany(code => Directory.GetFiles(code, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            .Select(File.ReadAllText));
    }

    private string DependencyList(Importer importer, string source)
    {
        string code;
        lock (_codeHashes)
        {
            code = _codeHashes.GetValueOrDefault(importer) ?? (_codeHashes[importer] = HashCodeOf(importer));
        }

        return Path.Combine(folder, $"{SourceTree.Hash([importer.GetType().Name, code, source, sources.HashOf(source)])}.reads");
    }

    private string ResultFile(string list, IEnumerable<string> dependencies) =>
        Path.Combine(folder, $"{SourceTree.Hash([Path.GetFileName(list), .. dependencies.Select(sources.HashOf)])}.out");
}
