using System.Collections.Concurrent;
using System.IO.Compression;

namespace Orvo.Tools;

/// <summary>
/// Turns a folder of sources into Database/ and AssetBundles/. A bad source is reported and the rest is still built.
/// </summary>
public sealed class ContentBuild(string assetsFolder, string outputFolder, string cacheFolder)
{
    private readonly SourceTree _sources = new(assetsFolder);
    private readonly ConcurrentQueue<string> _errors = [];
    private readonly ConcurrentDictionary<(int Scene, string Name), byte> _dropped = [];

    /// <summary>After <see cref="Run"/>, the named objects that were left out of their scenes for errors of their own.</summary>
    public IReadOnlySet<(int Scene, string Name)> Dropped => _dropped.Keys.ToHashSet();

    /// <summary>Told how many imports are finished and how many there are to do.</summary>
    public Action<int, int>? Progress { get; init; }

    /// <summary>Gives the errors, each with its file and line.</summary>
    public List<string> Run()
    {
        try
        {
            var results = ImportAll();
            var signature = Write(results);
            Validate(signature);
        }
        catch (ContentException error)
        {
            _errors.Enqueue(error.Message);
        }

        return [.. _errors.Distinct()];
    }

    private List<ImportResult> ImportAll()
    {
        var cache = new ImportCache(cacheFolder, _sources);
        var jobs = Discovery.All<Importer>()
            .SelectMany(importer => _sources.Paths.Where(importer.Accepts).Select(source => (Importer: importer, Source: source)))
            .AsParallel()
            .Select(job => (job.Importer, job.Source, Cached: cache.Find(job.Importer, job.Source)))
            .ToList();
        var results = new ConcurrentBag<ImportResult>(jobs.Select(job => job.Cached).OfType<ImportResult>());

        // The largest sources first, one at a time, so that no core is left with a long tail.
        var stale = jobs.Where(job => job.Cached == null)
            .OrderByDescending(job => new FileInfo(_sources.FullPath(job.Source)).Length)
            .ToList();
        var finished = 0;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering), options, job =>
        {
            try
            {
                results.Add(cache.Import(job.Importer, job.Source));
            }
            catch (Exception error)
            {
                Report(job.Source, error);
                NoteDropped(job.Source);
            }

            Progress?.Invoke(Interlocked.Increment(ref finished), stale.Count);
        });
        return [.. results.OrderBy(result => result.Source, StringComparer.Ordinal)];
    }

    /// <summary>The objects of a scene file that could not be built, which the scene is then checked without.</summary>
    private void NoteDropped(string source)
    {
        if (!source.StartsWith(SceneImporter.SceneFolder, StringComparison.Ordinal)
            || SceneFile.IndexOf(source[SceneImporter.SceneFolder.Length..]) is not { } scene)
        {
            return;
        }

        try
        {
            var objects = Yaml.Parse(File.ReadAllText(_sources.FullPath(source)), source).AsList();
            foreach (var name in objects.Select(each => each.AsMap()["name"]?.AsString()).OfType<string>())
            {
                _dropped.TryAdd((scene, name), 0);
            }
        }
        catch (ContentException)
        {
            // Its own error has been reported; the objects it meant cannot be told.
        }
    }

    private void Report(string source, Exception error)
    {
        foreach (var cause in (error as AggregateException)?.Flatten().InnerExceptions ?? [error])
        {
            _errors.Enqueue(
                cause is ContentException ? cause.Message : $"{SourceTree.Shown(source)}:1: cannot be built: {cause.Message}");
        }
    }

    /// <summary>Gives a signature of all that was written.</summary>
    private string Write(List<ImportResult> results)
    {
        RemoveAllBut([.. WritePackages(FindOwners(results)), .. WriteLooseFiles(results)]);
        return Signature(results);
    }

    /// <summary>The import that defines each key. A second definition is an error.</summary>
    private Dictionary<string, ImportResult> FindOwners(List<ImportResult> results)
    {
        var owners = new Dictionary<string, ImportResult>();
        foreach (var (result, key) in results.SelectMany(result => result.Keys.Select(key => (result, key))))
        {
            if (!owners.TryAdd(key, result))
            {
                var first = SourceTree.Shown(owners[key].Source);
                _errors.Enqueue($"{SourceTree.Shown(result.Source)}:1: '{key}' is also defined in {first}");
            }
        }

        return owners;
    }

    /// <summary>Gives the paths of the packages and of their catalogue.</summary>
    private List<string> WritePackages(Dictionary<string, ImportResult> owners)
    {
        var rules = new PackageRules(_sources);
        var packed = owners.Where(owner => !IsLoose(owner.Key))
            .Select(owner => (owner.Key, Result: owner.Value, Package: rules.PackageOf(owner.Value.Source)))
            .ToList();
        var catalogue = PackagePath(Content.CatalogueName);
        Files.Replace(catalogue, string.Concat(packed.Select(entry => $"{entry.Key}\t{entry.Package}\n")));

        var packages = packed.ToLookup(entry => entry.Package, entry => entry.Result);
        Parallel.ForEach(packages, package => WritePackage(package.Key, [.. package.DistinctBy(result => result.File)]));
        return [catalogue, .. packages.Select(package => PackagePath(package.Key))];
    }

    private List<string> WriteLooseFiles(List<ImportResult> results)
    {
        var written = new List<string>();
        var outputs = results.Where(result => result.Keys.Any(IsLoose)).SelectMany(result => result.Read());
        foreach (var (key, bytes) in outputs.Where(output => IsLoose(output.Key)))
        {
            var file = Path.GetFullPath(outputFolder + key);
            Files.Replace(file, bytes);
            written.Add(file);
        }

        return written;
    }

    /// <summary>A temporary file may belong to another build that is still writing it.</summary>
    private void RemoveAllBut(List<string> written)
    {
        var present = Directory.GetDirectories(outputFolder).SelectMany(Directory.GetFiles).Select(Path.GetFullPath);
        foreach (var file in present.Except(written).Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)))
        {
            File.Delete(file);
        }
    }

    private void WritePackage(string name, List<ImportResult> results)
    {
        var signature = Signature(results);
        if (SignatureOfPackage(PackagePath(name)) == signature)
        {
            return;
        }

        Files.Replace(PackagePath(name), stream =>
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create) { Comment = signature };
            foreach (var (key, bytes) in results.SelectMany(result => result.Read()).Where(output => !IsLoose(output.Key)))
            {
                using var entry = zip.CreateEntry(key, CompressionLevel.NoCompression).Open();
                entry.Write(bytes);
            }
        });
    }

    /// <summary>Loads every scene as the game would, unless this content has already passed with this code.</summary>
    private void Validate(string signature)
    {
        var stampFile = Path.Combine(outputFolder, "validated");
        var (engine, game) = (typeof(Runtime).Module, HeadlessRun.GameAssembly.ManifestModule);
        var stamp = $"{signature} {engine.ModuleVersionId} {game.ModuleVersionId}";
        if (_errors.IsEmpty && File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
        {
            return;
        }

        SceneValidation.Run(outputFolder, _dropped.Keys.ToHashSet()).ForEach(_errors.Enqueue);
        Files.Replace(stampFile, _errors.IsEmpty ? stamp : "");
    }

    private static bool IsLoose(string key) => key.StartsWith(ImportContext.LoosePrefix, StringComparison.Ordinal);

    private static string Signature(List<ImportResult> results) =>
        SourceTree.Hash(results.Select(result => Path.GetFileName(result.File)));

    private static string? SignatureOfPackage(string file)
    {
        try
        {
            using var zip = ZipFile.OpenRead(file);
            return zip.Comment;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            return null;
        }
    }

    private string PackagePath(string name) => Path.GetFullPath(Path.Combine(outputFolder, Content.PackageFolder, name));
}
