namespace Orvo.Tests;

public sealed class RoomPictureTests
{
    /// <summary>
    /// What a room's story puts up or takes down as she arrives is drawn as play has it: the dry way shows only the
    /// figures before the worse walk, and the library its second look once the mirror's quest is clear.
    /// </summary>
    [Theory]
    [InlineData("Hospital DryWay", "DryWay/Playground/Scenery/Faceless", "DryWay/Playground/Scenery/Faces")]
    [InlineData("Gym Library", "Library/Playground/Now/*", "Library/Playground/Then/*")]
    [InlineData("Gym Library --quests Q_Gym_Mirror", "Library/Playground/Then/*", "Library/Playground/Now/*")]
    public void ARoomIsDrawnWithWhatItsStoryShowsOnHerArrival(string line, string shown, string hidden)
    {
        using var studio = new Studio(new Arguments(["room", .. line.Split(' '), "--x", "0"]));
        using var picture = new RoomSubject().Draw(studio);

        Assert.All(Objects(studio, shown), each => Assert.True(each.ActiveInHierarchy, $"{each.Name} is not drawn"));
        Assert.All(Objects(studio, hidden), each => Assert.False(each.ActiveInHierarchy, $"{each.Name} is drawn"));
        Assert.Empty(studio.Errors);
    }

    /// <summary>The object at a path, or with "/*" every child of it.</summary>
    private static IReadOnlyList<SceneObject> Objects(Studio studio, string path) =>
        path.EndsWith("/*", StringComparison.Ordinal) ? [.. studio.Find(path[..^2]).Children] : [studio.Find(path)];
}
