namespace Orvo.Tools;

/// <summary>What the checks look at, and what they found.</summary>
public sealed class LintContext
{
    public List<string> Problems { get; } = [];

    /// <summary>The named objects that the build left out of their scenes for errors of their own, which need no second report.</summary>
    public IReadOnlySet<(int Scene, string Name)> Dropped { get; init; } = new HashSet<(int, string)>();

    /// <summary>The scenes that the build found errors in: it has told each, and what a broken door cuts off follows from them.</summary>
    public IReadOnlySet<int> Unresolved
    {
        get
        {
            _ = Scenes; // building them finds these
            return _unresolved;
        }
    }

    private readonly HashSet<int> _unresolved = [];

    /// <summary>The top of every scene by its index: built and wired, but never activated.</summary>
    public IReadOnlyDictionary<int, SceneObject> Scenes => field ??=
        SceneValidation.SceneIndices.ToDictionary(index => index, index =>
        {
            var errors = new List<ContentException>();
            var root = SceneBuilder.Build(Content.ReadScene(index), errors).Root;
            if (errors.Count > 0)
            {
                _unresolved.Add(index);
            }

            return root;
        });

    public IEnumerable<T> InAllScenes<T>() where T : class =>
        Scenes.Values.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true));

    public void Report(DataNode? at, string problem) => Problems.Add(new ContentException(at, problem).Message);

    public void Report(string file, int line, string problem) => Problems.Add(new ContentException(file, line, problem).Message);
}
