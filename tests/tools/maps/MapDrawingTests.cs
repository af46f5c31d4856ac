/*
 * Checks the map drawn from a plan of rooms and the scene's own YAML. Plan reads the rooms, and
 * Draw hands them with the scene to MapImporter, whose result SceneBuilder can build like other
 * objects. One test measures where the symbols land, the other makes plan and scene disagree about
 * a room.
 */
using Orvo.Game;

namespace Orvo.Tests;

public sealed class MapDrawingTests
{
    /// <summary>
    /// The expected quarters of the map room's width fit a room 4000 wide: 1000 from the middle is
    /// a quarter of it. The locker is only 20 from the save point, so that their symbols would
    /// overlap if drawn to scale.
    /// </summary>
    private const string Scene = """
        - use: room
          name: Hall
          index: 0
          children:
            - { use: door, name: Up, x: -1000, to: Attic/Down, switch: Switch_Test_Unlocked }
            - { use: save, x: 1000 }
            - { use: locker, x: 1020 }
            - { use: auto-save, x: 1500, id: Test }
        - { use: room, name: Attic, index: 1, children: [{ use: door, name: Down, to: Hall/Up }] }
        """;

    [Fact]
    public void DoorsAndSymbolsAreDrawnWhereTheSceneHasThem()
    {
        using var run = new TestRun();
        var map = SceneBuilder.Build([Draw("{ Attic: [0, 0, 2], Hall: [0, 1, 2] }")]).Root;
        var hall = map.GetAllInChildren<MapPathNavigator>(includeInactive: true)
            .Single(navigator => navigator.PathName == "Hall");
        // A lookup gives an empty group for a symbol that was not drawn, so Assert.Single fails
        // there with a clear count.
        var marks = map.SelfAndDescendants().Where(each => each.Name == "Mark")
            .ToLookup(mark => mark.Require<Image>().Sprite!.Name);

        var save = Assert.Single(marks["map/mark-save"]).LocalPosition.X;
        Assert.Equal(hall.Rect.Width / 4, save, 0.1f);

        // A hiding place beside the save point is drawn beside its symbol, not over it.
        Assert.InRange(Assert.Single(marks["map/mark-hiding"]).LocalPosition.X - save, 36, 60);
        // The switch picks out the door Up, as the door Down has none.
        var door = Assert.Single(marks["map/mark-door"], mark => mark.Get<MapSwitchIcon>()?.SwitchID == "Switch_Test_Unlocked");
        Assert.Equal(-hall.Rect.Width / 4, door.LocalPosition.X, 0.1f);
        Assert.True(door.LocalPosition.Y > hall.Owner.LocalPosition.Y);
    }

    [Fact]
    public void TheMapAndTheSceneMustAgreeOnTheRooms()
    {
        using var run = new TestRun();
        Assert.Contains("Attic", Assert.Throws<ContentException>(() => Draw("{ Atic: [0, 0] }")).Message);

        var rooms = SceneBuilder.Build(TestRun.Objects(Scene)).Root.GetAllInChildren<PathManager>(includeInactive: true);
        var lint = new LintContext();
        // The argument closes the braces of the rooms itself, so that "hidden" becomes a key of
        // the plan beside them.
        MapLint.CheckRooms(Plan("{ Hall: [0, 0] }, hidden: [Attic]"), rooms, lint);
        Assert.Empty(lint.Problems);
        MapLint.CheckRooms(Plan("{ Hall: [0, 0] }"), rooms, lint);
        Assert.Contains("lacks the room 'Attic'", Assert.Single(lint.Problems));
    }

    private static MapPlan Plan(string rooms) => MapPlan.Read("Test", Yaml.Parse($"{{ found: Q, rooms: {rooms} }}", "map"));

    private static DataMap Draw(string rooms) =>
        MapImporter.Draw(Plan(rooms), TestRun.Objects(Scene), TemplateExpander.ForGame());
}
