namespace Orvo.Tools;

/// <summary>
/// Builds every scene and exported template without running it, which finds bad keys, references and asset names.
/// </summary>
public static class SceneValidation
{
    public static IEnumerable<int> SceneIndices =>
        Content.Names<SceneFile>().Select(SceneFile.IndexOf).OfType<int>().Distinct().Order();

    public static List<string> Run(string contentFolder)
    {
        using var run = new HeadlessRun(contentFolder);
        var scenes = SceneIndices.Select(Content.ReadScene);
        var templates = Content.Names<Template>().Select(name => new List<DataNode> { Content.Load<Template>(name)!.Source });
        var messages = new List<string>();
        foreach (var objects in scenes.Concat(templates))
        {
            var errors = new List<ContentException>();
            SceneBuilder.Build(objects, errors);
            messages.AddRange(errors.Select(error => error.Message));
        }

        return [.. messages, .. run.Errors];
    }
}
