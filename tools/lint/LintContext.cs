namespace Orvo.Tools;

/// <summary>What the checks look at, and what they found.</summary>
public sealed class LintContext
{
    public List<string> Problems { get; } = [];

    /// <summary>The top of every scene by its index: built and wired, but never activated.</summary>
    public IReadOnlyDictionary<int, SceneObject> Scenes => field ??=
        SceneValidation.SceneIndices.ToDictionary(index => index, index => SceneBuilder.Build(Content.ReadScene(index), []).Root);

    public IEnumerable<T> InAllScenes<T>() where T : class =>
        Scenes.Values.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true));

    public void Report(DataNode? at, string problem) => Problems.Add(new ContentException(at, problem).Message);

    public void Report(string file, int line, string problem) => Problems.Add(new ContentException(file, line, problem).Message);
}
