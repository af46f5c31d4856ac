namespace Orvo.Tools;

/// <summary>
/// Builds every scene and exported template without running it, which finds bad keys, references and asset names.
/// </summary>
public static class SceneValidation
{
    public static IEnumerable<int> SceneIndices =>
        Content.Names<SceneFile>().Select(SceneFile.IndexOf).OfType<int>().Distinct().Order();

    /// <param name="dropped">Objects left out of their scene for errors of their own, which references to them need not repeat.</param>
    public static List<string> Run(string contentFolder, IReadOnlySet<(int Scene, string Name)>? dropped = null)
    {
        using var run = new HeadlessRun(contentFolder);
        var scenes = SceneIndices.Select(index => (Index: index, Objects: Content.ReadScene(index)));
        var templates = Content.Names<Template>().Select(name => (Index: -1, Objects: new List<DataNode> { Content.Load<Template>(name)!.Source }));
        var messages = new List<string>();
        foreach (var (index, objects) in scenes.Concat(templates))
        {
            var errors = new List<ContentException>();
            SceneBuilder.Build(objects, errors);
            var missed = errors.Where(error => error is not MissingObjectException missing
                || dropped?.Contains((index, missing.Path.Split('/')[0])) != true);
            messages.AddRange(missed.Select(error => error.Message));
        }

        return [.. messages, .. run.Errors];
    }
}
