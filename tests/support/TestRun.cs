[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Orvo.Tests;

/// <summary>A headless run that fails its test if an error is logged that the test did not expect.</summary>
public class TestRun(string? contentFolder = null, string? dataFolder = null, int seed = 1)
    : HeadlessRun(contentFolder ?? BuildContent(), dataFolder, seed, typeof(TestRun).Assembly)
{
    private static readonly Lazy<string> BuiltContent = new(() =>
    {
        ContentCommand.Build();
        return Repository.Content;
    });

    private static readonly Lazy<TemplateExpander> Templates = new(TemplateExpander.ForGame);

    /// <summary>A run with these objects, which may use the game's templates.</summary>
    public static TestRun With(string yaml) => new TestRun().Add(yaml);

    /// <summary>Brings the game's content up to date, once for all the tests, and gives its folder.</summary>
    public static string BuildContent() => BuiltContent.Value;

    public static DataList Objects(string yaml) => Templates.Value.Expand(Yaml.Parse(yaml, "test"));

    public TestRun Add(string yaml)
    {
        Scenes.Add(Objects(yaml));
        return this;
    }

    public override void Dispose()
    {
        base.Dispose();
        this.AssertNoErrors();
    }
}
