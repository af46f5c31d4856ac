/*
 * Builds a scene with one actor, runs ActorRigLint over its root and looks at the problems told.
 * The rows set actors left on their own rig against actors given another one, which may lack an
 * animation or a skin.
 */
namespace Orvo.Tests;

public sealed class ActorRigLintTests
{
    [Theory]
    [InlineData("{ use: player }", null)]
    [InlineData("{ use: warden }", null)]
    [InlineData("{ use: player, rig: warden, SkeletonRenderer: { animation: Blank } }", "animation 'Walk_Exhausted_Flash_L'")]
    [InlineData("{ use: player, rig: warden, SkeletonRenderer: { animation: Blank } }", "skin 'HP_MAX_1'")]
    [InlineData("{ use: warden, rig: oyla, SkeletonRenderer: { animation: Charge } }", "animation 'Scream_L'")]
    [InlineData("{ use: mixed, SkeletonRenderer: { rig: traps/hanger } }", "animation 'Attack_Clawler_L'")]
    [InlineData("{ use: fume, SkeletonRenderer: { rig: traps/hanger } }", "animation 'AttackDisappear'")]
    [InlineData("{ use: tentacle, SkeletonRenderer: { rig: traps/hanger } }", "animation 'StartAttack'")]
    [InlineData("{ use: gym-warden, SkeletonRenderer: { rig: oyla, animation: Charge } }", "animation 'Blank'")]
    public void FindsWhatARigLacks(string actor, string? missing)
    {
        using var run = new TestRun();
        var problems = ActorRigLint.Problems(SceneBuilder.Build(TestRun.Objects(actor), []).Root).Select(found => found.Problem)
            .ToList();
        // A null expects no problem at all. Otherwise one problem must end with the missing name,
        // and others may stand beside it, as the two rows with the same player show.
        Assert.True(missing == null
            ? problems.Count == 0
            : problems.Exists(problem => problem.EndsWith(missing)), string.Join('\n', problems));
    }
}
