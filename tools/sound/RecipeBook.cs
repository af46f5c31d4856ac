/*
 * Loads a file's recipes and phrases into two dictionaries keyed by name, then renders the clips
 * of its shipped recipes to WAV bytes. The constructor fills both dictionaries, imports first, so
 * they are complete before Bake reads them from several threads. Bake hands the book itself to
 * each recipe.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Orvo.Tools;

/// <summary>One file of recipes, with those it imports.</summary>
internal sealed class RecipeBook
{
    private readonly List<Recipe> _shipped;

    /// <param name="import">Reads the file that an entry of "import" names.</param>
    public RecipeBook(DataNode file, Func<DataNode, DataNode> import)
    {
        foreach (var name in file.AsMap()["import"]?.AsList().ToList() ?? [])
        {
            // The returned recipes are dropped, so imported ones can be played by name but are not
            // baked here. Add skips the "import" entry, so imports go one level deep.
            Add(import(name).AsMap());
        }

        // Added last, so that the file's own entry replaces an imported one of the same name.
        _shipped = [.. Add(file.AsMap()).Where(recipe => recipe.IsShipped)];
    }

    public Dictionary<string, Recipe> Recipes { get; } = [];

    public Dictionary<string, string[]> Phrases { get; } = [];

    /// <summary>Every clip of the file as a WAV, in order of name.</summary>
    public List<(string Name, byte[] Wave)> Bake()
    {
        var clips = _shipped.SelectMany(recipe => recipe.ClipNames.Select(name => (recipe, name)));
        try
        {
            // NoBuffering hands out one clip at a time, so a slow clip holds up no others queued
            // behind it.
            return [.. Partitioner.Create(clips, EnumerablePartitionerOptions.NoBuffering).AsParallel()
                .Select(clip => (clip.name, WaveHeader.Encode(Signal.Rate, clip.recipe.Bake(clip.name, this).Channels)))
                .OrderBy(clip => clip.name, StringComparer.Ordinal)];
        }
        catch (AggregateException failures)
        {
            ExceptionDispatchInfo.Throw(failures.InnerExceptions[0]);
            throw;
        }
    }

    private List<Recipe> Add(DataMap file)
    {
        foreach (var (name, notes) in file["phrases"]?.AsMap().ToList() ?? [])
        {
            Phrases[name] = notes.AsString().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        }

        return [.. file.Where(entry => entry.Key is not ("import" or "phrases" or "defaults"))
            .Select(entry => Recipes[entry.Key] = new Recipe(entry.Key, entry.Value, file["defaults"]?.AsMap()))];
    }
}
