/*
 * Runs whole content builds on a small project in a temporary folder, then checks the errors they
 * return or loads what they wrote. A test changes the sources with Write, calls Build, and may
 * open a TestRun on the "out" folder to load scenes and packages from it. Builds within one test
 * share the output and cache folders, so a second build shows what is reused. Errors that a run
 * logs must be claimed with ExpectError before it is disposed.
 */
namespace Orvo.Tests;

public sealed class ContentBuildTests : IDisposable
{
    private const string Scene = "assets/scenes/01-hall/hall.yaml";

    /// <summary>
    /// The project each test starts from: a template whose height must be given, a note, and a
    /// scene that uses the template. Tests overwrite Scene to bring their own objects.
    /// </summary>
    private readonly TempFolder _folder = new TempFolder()
        .Write("assets/templates/post.yaml", "post:\n  params: { height: required }\n  BoxCollider: { size: [10, $height] }")
        .Write("assets/texts/notes/first.txt", "Low water.")
        .Write(Scene, "- { use: post, height: 40 }");

    /// <summary>
    /// How many imports the last Build reported as its total, or 0 if it reported no progress.
    /// </summary>
    private int _imported;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("- { name: A, BoxColider: {} }", "did you mean 'BoxCollider'")]
    [InlineData("- { name: A, BoxCollider: { sise: 4 } }", "did you mean 'size'")]
    [InlineData("- { name: A, x: left }", "expected a number")]
    [InlineData("- { name: A, SpriteRenderer: { sprite: no/such } }", "unknown Sprite 'no/such'")]
    [InlineData("- { name: Tick, Toggle: { mark: Tock } }", "did you mean 'Tick'")]
    [InlineData("- { use: pots }", "did you mean 'post'")]
    [InlineData("- { use: post }", "needs 'height'")]
    [InlineData("- { use: post, hieght: 40, x: 3 }", "needs 'height'; is 'hieght' meant for it?")]
    [InlineData("- { use: post, height: tall }", "expected a number")]
    [InlineData("- { name: A, name: B }", "written twice")]
    [InlineData("- { name: A ]", "bad YAML")]
    public void AMistakeIsReportedWithItsFileAndLine(string line, string expected)
    {
        _folder.Write(Scene, $"- name: Fine\n{line}");
        var error = Assert.Single(Build());
        Assert.StartsWith($"{Scene}:2: ", error);
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// If the rest of the path exists under the nearest name, the whole path is suggested; if not,
    /// that name is, with what it has. Pipe, which carries no ToggleGroup, is missing from that
    /// list, yet is offered when Pipe itself is asked for. A parent like no other, as Cellar, is
    /// looked past, and each object that holds the child is suggested.
    /// </summary>
    [Theory]
    [InlineData("Boilr/ToHall", "nothing in this scene is called 'Boilr'; did you mean 'Boiler/ToHall'?")]
    [InlineData("Boilr/ToAttic", "nothing in this scene is called 'Boilr'; did you mean 'Boiler'? It has ToHall, Up")]
    [InlineData("Boiler/ToHal", "Boiler holds nothing called 'ToHal'; did you mean 'ToHall'?")]
    [InlineData("Cellar/Up", "nothing in this scene is called 'Cellar'; did you mean 'Boiler/Up'?")]
    [InlineData("Cellar/Pipe", "nothing in this scene is called 'Cellar'; did you mean 'Boiler/Pipe' or 'Loft/Pipe'?")]
    public void AReferenceToWhatIsNotThereSaysWhichNameIsMissingAndWhatIsNear(string path, string expected)
    {
        _folder.Write(Scene, "- name: Boiler\n  children: [{ name: ToHall, ToggleGroup: {} }, { name: Up, ToggleGroup: {} }, { name: Pipe }]\n"
            + "- { name: Loft, children: [{ name: Pipe }] }\n"
            + $"- {{ name: Door, Toggle: {{ group: {path} }} }}");
        var error = Assert.Single(Build());
        Assert.EndsWith($"unknown object '{path}': {expected}", error);
    }

    [Fact]
    public void ReferencesToAnObjectLeftOutForItsOwnErrorAreNotReportedAgain()
    {
        _folder.Write(Scene, "- { name: Boiler, use: post }\n- { name: Cellar, use: post }")
            .Write("assets/scenes/01-hall/door.yaml", "- { name: Door, Toggle: { mark: Boiler } }\n- { name: Hatch, Toggle: { mark: Attic } }");
        var errors = Build();
        // One error is Boiler's missing height, the other the Attic that is written nowhere.
        // Door's mark adds none, because Boiler is written but was left out. Cellar lacks its
        // height too, yet adds no third error.
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, error => error.StartsWith($"{Scene}:1: ", StringComparison.Ordinal) && error.Contains("needs 'height'"));
        Assert.Contains(errors, error => error.Contains("unknown object 'Attic'"));
    }

    /// <summary>
    /// Counted in single-letter edits, 'atr' is two away from both 'auto' and 'art', and 'auto' is
    /// listed first. Only when a swap counts as one slip does 'art' win.
    /// </summary>
    [Theory]
    [InlineData("atr", "auto,art", "art")]
    [InlineData("hieght", "weight,height", "height")]
    [InlineData("Boilr", "Belfry,Boiler", "Boiler")]
    public void ASwapOfTwoLettersIsTheNearestSlip(string written, string known, string meant) =>
        Assert.Equal($"; did you mean '{meant}'?", ContentException.Suggest(written, known.Split(',')));

    [Fact]
    public void OnlyWhatChangedIsImportedAgainAndWhatIsGoneIsRemoved()
    {
        Assert.Empty(Build());
        // Nothing has changed since the build before, so this one must import nothing.
        Assert.Empty(Build());
        Assert.Equal(0, _imported);

        // The new template puts its height into y. The scene file is not touched, so its Post can
        // only end up at y = 40 if the scene is built again with the new template.
        _folder.Write("assets/templates/post.yaml", "post: { params: { height: 0 }, y: $height }");
        Directory.Delete(_folder["assets/texts"], recursive: true);
        Assert.Empty(Build());

        Assert.Equal(2, _imported);
        Assert.False(File.Exists(_folder["out/AssetBundles/texts"]));
        using var run = new TestRun(_folder["out"]);
        Scenes.Load(1);
        // The object has no name of its own and is called after its template, post becoming Post.
        Assert.Equal(40, run.Find("Post").Position.Y);
    }

    [Fact]
    public void ASceneLoadsOverFramesAndReplacesAllButWhatIsKept()
    {
        Build();
        using var run = new TestRun(_folder["out"]);
        Scenes.Load(1);
        // The old Post is held by reference, since after the load the same name finds the new one.
        var (old, kept) = (run.Find("Post"), new SceneObject("Kept", Scenes.Root));
        Scenes.Keep(kept);

        // The load moves on only as the run is stepped, so it cannot be done yet here.
        var loading = Scenes.LoadAsync(1);
        Assert.False(loading.IsDone);
        Assert.True(run.StepUntil(() => loading.IsDone, 1));

        Assert.Equal((true, false, 1f), (old.IsDestroyed, kept.IsDestroyed, loading.Progress));
        Assert.True(run.Find("Post").ActiveInHierarchy);
    }

    [Fact]
    public void AnAssetOutlivesItsPackageAndADamagedPackageIsNone()
    {
        Build();
        using var run = new TestRun(_folder["out"]);
        var package = Content.OpenPackage(_folder["out/AssetBundles/texts"])!;
        var text = package.Load<TextAsset>("first")!;
        package.Unload(releaseAssets: false);
        // The text is first asked for after the unload, which was told not to release the assets.
        Assert.Equal("Low water.", text.Text);
        // The variable still holds the object, but an unloaded package counts as null through
        // OrNull.
        Assert.Null(package.OrNull());

        File.WriteAllBytes(_folder["out/AssetBundles/texts"], File.ReadAllBytes(_folder["out/AssetBundles/texts"])[..40]);
        Assert.Null(Content.OpenPackage(_folder["out/AssetBundles/texts"]));
        // Takes the logged error off the list; otherwise the run would fail the test when it is
        // disposed.
        run.ExpectError("cannot be read");
    }

    [Fact]
    public void AnAssetReadAfterItsPackageWasUnloadedIsHeldToTheSameBounds()
    {
        _folder.Write("assets/texts/notes/second.txt", "Rising.");
        Build();
        using var run = new TestRun(_folder["out"]);
        var path = _folder["out/AssetBundles/texts"];
        var package = Content.OpenPackage(path)!;
        // Only the asset is fetched here. Its text is first read at the end, after the file has
        // changed, which is the case under test.
        var unread = package.Load<TextAsset>("second")!;
        package.Unload(releaseAssets: false);

        // Another file has taken the package's place, and the entry claims four gigabytes.
        File.WriteAllBytes(path, HostileZip.Claiming(File.ReadAllBytes(path), "texts/notes/second", 0xFFFF_FF00));
        Assert.Throws<DamagedFileException>(() => unread.Text);
    }

    /// <summary>
    /// Makes a new ContentBuild each time, so what one build knows of the last comes from the
    /// folders on disk.
    /// </summary>
    private List<string> Build()
    {
        // Without this, a build that reports no progress would leave the count of the one before.
        _imported = 0;
        return new ContentBuild(_folder["assets"], _folder["out"], _folder["cache"])
        {
            Progress = (_, total) => _imported = total,
        }.Run();
    }
}
