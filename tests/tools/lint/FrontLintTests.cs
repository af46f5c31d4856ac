namespace Orvo.Tests;

public sealed class FrontLintTests
{
    /// <summary>A ward with a thing to look at and a sign, and one piece in front that may hang over either.</summary>
    private static string Room(string front) => $$"""
        - use: room
          name: Ward
          index: 0
          width: 5000
          front: [{{front}}]
          children:
            - { use: look, name: Chart, x: 0, id: Dialogue_Hospital_Table }
            - { use: hospital-sign, x: 1800, to: theatre }
        """;

    [Theory]
    [InlineData("{ art: police/front-bars, x: -120, y: -400 }", "Ward/Front/Front0 hides", "of her face at Ward/Chart")]
    [InlineData("{ art: police/front-bars, x: -900, y: -400 }", null, null)]
    [InlineData("{ art: hospital/front-curtain, x: 1800, y: 1260 }", "Ward/Front/Front0 hides", "(hospital/sign-theatre)")]
    [InlineData("{ art: hospital/front-curtain, x: 1800, y: 1900 }", null, null)]
    public void APieceInFrontIsFoundWhereItHidesHerFaceOrASign(string front, string? starts, string? holds)
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(Room(front)), []).Root;

        var problems = FrontLint.Problems(scene).Select(found => found.Problem).ToList();

        if (starts == null)
        {
            Assert.Empty(problems);
        }
        else
        {
            Assert.Contains(problems, found => found.StartsWith(starts, StringComparison.Ordinal) && found.Contains(holds!, StringComparison.Ordinal));
        }
    }

    /// <summary>A ward with a thing to look at, its prompt floating 720 over the floor, and a sign hung at some height over it.</summary>
    private static string SignOver(float y, string art, float x) => Wall($"{{ use: prop, name: Sign, art: {art}, x: {x}, y: {y} }}");

    [Theory]
    [InlineData(730, "hospital/sign-theatre", true)]
    [InlineData(660, "hospital/sign-theatre", true)]
    [InlineData(880, "hospital/sign-theatre", false)]
    [InlineData(540, "hospital/sign-theatre", false)]
    [InlineData(730, "hospital/chair", false)]
    [InlineData(300, "station/signal", false)]
    // Writing that is not a sign's, the card on a key board hung beside the chart, counts as well.
    [InlineData(760, "hospital/key-board", true, -108)]
    [InlineData(620, "hospital/key-board", false, -108)]
    public void APromptIsFoundWhereItFloatsOverASignsLettering(float y, string art, bool found, float x = 30)
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(SignOver(y, art, x)), []).Root;

        var problems = FrontLint.Problems(scene).Select(problem => problem.Problem).ToList();

        Assert.Equal(found, problems.Any(problem => problem.StartsWith("the prompt of Ward/Playground/Chart lies over", StringComparison.Ordinal)
            && problem.Contains($"Ward/Playground/Sign ({art})", StringComparison.Ordinal)));
    }

    /// <summary>A ward with a chart to look at, and things on the wall behind where she stands to look at it.</summary>
    private static string Wall(string behind) => $$"""
        - use: room
          name: Ward
          index: 0
          width: 5000
          children:
            - { use: look, name: Chart, x: 0, id: Dialogue_Hospital_Table }
            - {{behind}}
        """;

    [Theory]
    // A phone on the wall right at her head, and the same phone a step along the wall or down by her knees.
    [InlineData("{ use: prop, art: police/wall-phone, x: 40, y: 560 }", true)]
    [InlineData("{ use: prop, art: police/wall-phone, x: 700, y: 560 }", false)]
    [InlineData("{ use: prop, art: police/wall-phone, x: 40, y: 100 }", false)]
    // A window, a framed picture and a tiled strip behind her head frame her; they are not worn.
    [InlineData("{ use: school-window, x: 0 }", false)]
    [InlineData("{ use: prop, art: school/portrait, x: 40, y: 620, scale: 0.8 }", false)]
    [InlineData("{ use: strip, art: common/pipe, width: 5000, y: 560 }", false)]
    public void ASmallThingBehindHerHeadIsFoundAsIfSheWoreIt(string behind, bool found)
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(Wall(behind)), []).Root;

        var worn = FrontLint.Problems(scene).Select(found => found.Problem).Where(problem => problem.Contains("as if she wore it", StringComparison.Ordinal));

        Assert.Equal(found, worn.Any(problem => problem.StartsWith("Ward/", StringComparison.Ordinal) && problem.Contains("at Ward/Chart", StringComparison.Ordinal)));
    }

    [Theory]
    // The sheet's heading under the prompt of the chart she looks at, and above it; the sheet down behind her beside the chart, and along the wall.
    [InlineData("{ use: prop, name: Sheet, art: police/count-sheet, x: 0, y: 570 }", "the prompt of Ward/Playground/Chart lies over", true)]
    [InlineData("{ use: prop, name: Sheet, art: police/count-sheet, x: 0, y: 1250 }", "the prompt of Ward/Playground/Chart lies over", false)]
    [InlineData("{ use: prop, name: Sheet, art: police/count-sheet, x: -90, y: 260 }", "her head and body cover", true)]
    [InlineData("{ use: prop, name: Sheet, art: police/count-sheet, x: 700, y: 260 }", "her head and body cover", false)]
    // The coat pegs' name tags at her head where she stops, and a step along.
    [InlineData("{ use: prop, name: Sheet, art: school/pegs, x: 246, y: 440 }", "her head and body cover", true)]
    [InlineData("{ use: prop, name: Sheet, art: school/pegs, x: 900, y: 440 }", "her head and body cover", false)]
    // The porters' key board with its label at her head, and hung over it; a departures board is so much writing that it
    // reads round her.
    [InlineData("{ use: prop, name: Sheet, art: hospital/key-board, x: -120, y: 620 }", "her head and body cover", true)]
    [InlineData("{ use: prop, name: Sheet, art: hospital/key-board, x: -120, y: 760 }", "her head and body cover", false)]
    [InlineData("{ use: prop, name: Sheet, art: station/departures, x: 0, y: 500 }", "her head and body cover", false)]
    // The duty board that the chart stands for, read where it hangs; the same board hung off to one side of it.
    [InlineData("{ use: prop, name: Sheet, art: police/duty-board, x: 0, y: 400 }", "her head and body cover", false)]
    [InlineData("{ use: prop, name: Sheet, art: police/duty-board, x: 200, y: 400 }", "her head and body cover", true)]
    // A box's label low on the box that she opens is in her hands, not behind her; its glint must sparkle clear of it.
    [InlineData("{ use: loot, name: Sheet, id: Loot_School_1, art: spots/cells, x: 1200, glintY: 40 }", "the glint of Ward/Playground/Sheet lies over", true)]
    [InlineData("{ use: loot, name: Sheet, id: Loot_School_1, art: spots/cells, x: 1200, glintY: 110 }", "the glint of Ward/Playground/Sheet lies over", false)]
    [InlineData("{ use: loot, name: Sheet, id: Loot_School_1, art: spots/cells, x: 1200, glintY: 110 }", "her head and body cover", false)]
    public void WordsDrawnInAnyPieceAreFoundUnderAPromptHerOrAGlint(string piece, string starts, bool found)
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(Wall(piece)), []).Root;

        var problems = FrontLint.Problems(scene).Select(problem => problem.Problem).ToList();

        Assert.True(found == problems.Any(problem => problem.StartsWith(starts, StringComparison.Ordinal) && problem.Contains("Ward/Playground/Sheet", StringComparison.Ordinal)),
            string.Join("\n", problems));
    }

    [Theory]
    // A bench drawn in front with its feet on her floor line swallows her as she walks past; sunk lower and larger it is nearer the eye.
    [InlineData("{ use: prop, art: gym/bench-piled, x: 900, y: -80, scale: 1.25, layer: Front }", true)]
    [InlineData("{ use: prop, art: gym/bench-piled, x: 900, y: 30, layer: Front }", true)]
    [InlineData("{ use: prop, art: gym/bench-piled, x: 900, y: -700, scale: 1.9, layer: Front }", false)]
    [InlineData("{ use: prop, art: gym/bench-piled, x: 900, y: -80, scale: 1.25 }", false)]
    public void AThingInFrontIsFoundWhereItStandsOnHerFloorLine(string piece, bool found)
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(Wall(piece)), []).Root;

        var problems = FrontLint.Problems(scene).Select(problem => problem.Problem).ToList();

        Assert.Equal(found, problems.Any(problem => problem.StartsWith("Ward/Playground/Prop hides", StringComparison.Ordinal)
            && problem.Contains("standing on her own floor line", StringComparison.Ordinal)));
    }

    [Theory]
    // A standard lamp whose shade and pole stand behind her head, and the same lamp a step along.
    [InlineData("{ use: prop, art: hospital/standard-lamp-splinted, x: 40, scale: 0.9 }", "as if she wore it at Ward/Chart", true)]
    [InlineData("{ use: prop, art: hospital/standard-lamp-splinted, x: 700, scale: 0.9 }", "as if she wore it", false)]
    // A plain cabinet whose top is just under her head is furniture she stands in front of.
    [InlineData("{ use: prop, art: police/cabinet-b, x: 40, y: 100 }", "as if she wore it", false)]
    // A lantern on the wall with its foot on her crown, and the same lantern hung higher.
    [InlineData("{ use: station-lantern, x: 40, y: 640 }", "for a hat at Ward/Chart", true)]
    [InlineData("{ use: station-lantern, x: 40, y: 780 }", "for a hat", false)]
    public void ATallThingEndingRoundHerHeadOrALampOnHerCrownIsFoundAsIfSheWoreIt(string behind, string holds, bool found)
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(Wall(behind)), []).Root;

        var problems = FrontLint.Problems(scene).Select(problem => problem.Problem).ToList();

        Assert.Equal(found, problems.Any(problem => problem.Contains(holds, StringComparison.Ordinal)));
    }

    [Theory]
    // Rocking horses on her floor, as large as the ward's and the landing's were, that she walks past as if riding them.
    [InlineData("{ use: prop, art: hospital/rocking-horse, x: 900, y: -20, order: 2 }", true)]
    [InlineData("{ use: prop, art: school/rocking-horse, x: 900, y: 22, scale: 0.66, order: 2 }", true)]
    // A small one under her knees, a heap of boxes and a bench she passes in front of are only behind her.
    [InlineData("{ use: prop, art: school/rocking-horse, x: 900, y: 30, scale: 0.42, order: 2 }", false)]
    [InlineData("{ use: prop, art: police/boxes, x: 900, scale: 0.9 }", false)]
    [InlineData("{ use: prop, art: gym/bench-piled, x: 900 }", false)]
    public void AThingBehindHerLegsIsFoundWhereSheSeemsToRideIt(string behind, bool found)
    {
        using var run = new TestRun();
        var scene = SceneBuilder.Build(TestRun.Objects(Wall(behind)), []).Root;

        var problems = FrontLint.Problems(scene).Select(problem => problem.Problem).ToList();

        Assert.Equal(found, problems.Any(problem => problem.StartsWith("Ward/Playground/Prop hides", StringComparison.Ordinal)
            && problem.Contains("as if she sat astride it", StringComparison.Ordinal)));
    }
}
