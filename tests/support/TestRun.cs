[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Orvo.Tests;

/// <summary>A headless run that fails its test if an error is logged that the test did not expect.</summary>
public class TestRun(string? contentFolder = null, string? dataFolder = null, int seed = 1)
    : HeadlessRun(contentFolder ?? BuiltContent.Value, dataFolder, seed, typeof(TestRun).Assembly)
{
    private static readonly Lazy<string> BuiltContent = new(() =>
    {
        ContentCommand.Build();
        return Repository.Content;
    });

    private static readonly Lazy<TemplateExpander> Templates = new(TemplateExpander.ForGame);

    /// <summary>A run with these objects, which may use the game's templates.</summary>
    public static TestRun With(string yaml) => new TestRun().Add(yaml);

    public static DataList Objects(string yaml) => Templates.Value.Expand(Yaml.Parse(yaml, "test"));

    public TestRun Add(string yaml)
    {
        Scenes.Add(Objects(yaml));
        return this;
    }

    public SceneObject Find(string path) => Scenes.FindObject(path) ?? throw new InvalidOperationException($"There is no {path}.");

    public T Find<T>(string path) where T : class => Find(path).Require<T>();

    /// <summary>Asserts that such an error was logged, and forgives it.</summary>
    public void ExpectError(string part) => Assert.True(
        Errors.RemoveAll(error => error.Contains(part, StringComparison.Ordinal)) > 0,
        $"No error with \"{part}\" among: {string.Join('\n', Errors)}");

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, $"Unexpected errors:\n{string.Join('\n', Errors.Distinct().Take(5))}");
    }
}
