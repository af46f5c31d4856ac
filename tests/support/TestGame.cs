using Orvo.Game;

namespace Orvo.Tests;

/// <summary>The real managers and panels around a small scene. An error that the test does not expect fails it.</summary>
public sealed class TestGame(string? dataFolder = null, int seed = 1, string? contentFolder = null)
    : GameRun(contentFolder ?? TestRun.BuildContent(), dataFolder, seed, typeof(TestGame).Assembly)
{
    /// <summary>Managers and panels, a new game with these quests cleared, and no scene.</summary>
    public static TestGame Booted(params string[] quests) => new TestGame().Started(game => game.Boot().NewGame(quests));

    /// <summary>A new game in a scene made of these objects, which use the game's templates.</summary>
    public static TestGame In(string yaml, params string[] quests) =>
        Booted(quests).Started(game => game.Enter(TestRun.Objects(yaml)));

    /// <summary>A new game in a shipped scene.</summary>
    public static TestGame In(SceneSettingManager.EScene scene, params string[] quests) =>
        Booted(quests).Started(game => game.Enter(scene));

    public override void Dispose()
    {
        base.Dispose();
        this.AssertNoErrors();
    }

    /// <summary>A start that fails must not leave its runtime to block the next test.</summary>
    public TestGame Started(Action<TestGame> start)
    {
        try
        {
            start(this);
            return this;
        }
        catch
        {
            base.Dispose();
            throw;
        }
    }
}
