/*
 * Checks a route's steps against a small classroom scene: the best ending must get the notes it
 * needs, and a step must go to something that is in the scene. Each test builds the scene, a route
 * and the rewards due for GoodPlus, then reads what RouteLint.Problems gives back.
 */
using static Orvo.Game.OrvoDefine.Ending;

namespace Orvo.Tests;

public sealed class RouteLintTests
{
    /// <summary>
    /// The note Duties stands on the fifth line of this text, which is where "test:5:" in the
    /// expected problems comes from, so a line added above it breaks them.
    /// </summary>
    private const string Room = """
        - use: room
          name: Classroom
          index: 0
          children:
            - { use: note, name: Duties, x: -600, id: Dialogue_School_Duties }
            - { use: look, name: Board, x: 600, id: Dialogue_School_Board }
            - { use: loot, name: Satchel, x: 900, id: Loot_School_1 }
        """;

    [Theory]
    [InlineData("Classroom/Duties", null, null)]
    [InlineData("Classroom/Board", null, "test:5: the best ending needs Note_School_1 from Classroom/Duties")]
    [InlineData("Classroom/Duties", EEndingType.Normal, "test:5: the best ending needs Note_School_1 from Classroom/Duties")]
    [InlineData("Classroom/Dutys", null, "the route goes to Classroom/Dutys, which is not in the scene")]
    public void ANoteOffTheBestEndingsRouteIsFound(string used, EEndingType? onlyFor, string? problem)
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(Room), []).Root;
        // An empty list of endings leaves the step open to the best ending too, while a step for
        // Normal alone does not collect the note for it.
        var step = new RouteStep { Use = used, Endings = onlyFor is { } ending ? [ending] : [] };
        var route = new Route { File = "routes/03-school.yaml", Steps = [step] };
        var rewards = new RouteLint.Rewards(TableImporter.ReadTables(), Route.DueAchievements(EEndingType.GoodPlus));

        // Wrapping each problem in a ContentException puts its place in front of the words, as the
        // rows expect.
        var problems = RouteLint.Problems(scene, route, rewards).Select(found => new ContentException(found.At, found.Problem).Message)
            .ToList();
        Assert.True(problem == null ? problems.Count == 0 : problems.Exists(found => found.StartsWith(problem)), string.Join('\n', problems));
    }

    [Fact]
    public void AStepIntoARoomLeftOutForItsOwnErrorIsNotToldAgain()
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(Room), []).Root;
        var route = new Route { File = "routes/03-school.yaml", Steps = [new() { Use = "Classroom/Duties" }, new() { Use = "Cellar/Shelf" }] };
        var rewards = new RouteLint.Rewards(TableImporter.ReadTables(), Route.DueAchievements(EEndingType.GoodPlus));

        Assert.Equal("the route goes to Cellar/Shelf, which is not in the scene", Assert.Single(RouteLint.Problems(scene, route, rewards)).Problem);
        // Naming the room Cellar in the set silences the step into it.
        Assert.Empty(RouteLint.Problems(scene, route, rewards, new HashSet<string> { "Cellar" }));
    }
}
