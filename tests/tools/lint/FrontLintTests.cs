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
}
