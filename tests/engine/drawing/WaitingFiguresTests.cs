/*
 * Follows a figure from both ends: which rooms bring its rig, as Scenery.PicturesOf gathers them
 * from a loaded scene, and when ShownPictures lets it go, as things that show it are switched on
 * and off. TestRoom and TestCue are the components that the scene text names, a room and something
 * in it that points to a figure elsewhere.
 */
namespace Orvo.Tests;

/// <summary>A figure that an event brings on is decoded for the room whose event names it, not with its scene.</summary>
public sealed class WaitingFiguresTests
{
    [Fact]
    public void AFigureThatStartsSwitchedOffWaitsAndComesWithTheRoomThatNamesIt()
    {
        // Brought lies outside Hall and is tied to it only by the cue's `figure`; Sleeper is a
        // child of Hall that nothing names.
        using var run = TestRun.With("""
            - { name: Brought, active: false, SkeletonRenderer: { rig: warden_final } }
            - { name: Walking, SkeletonRenderer: { rig: nuvia } }
            - name: Hall
              TestRoom: {}
              children:
                - { name: Cue, TestCue: { figure: Brought } }
                - { name: Sleeper, active: false, SkeletonRenderer: { rig: darvo } }
            - { name: Yard, TestRoom: {} }
            """);
        var (brought, walking, sleeper) = (Rig("Brought"), Rig("Walking"), Rig("Hall/Sleeper"));
        Assert.Equal((true, false), (brought.WaitsToBeShown, walking.WaitsToBeShown));

        // A room's own figure comes with its room, switched on or not; another room brings neither.
        Assert.Equal(new HashSet<Asset> { brought, sleeper }, Scenery.PicturesOf(Room("Hall")));
        Assert.Empty(Scenery.PicturesOf(Room("Yard")));
    }

    [Fact]
    public void AFigureSwitchedOnIsKeptUnseenAndGoesAfterTheLastThingShowingItIsSwitchedOff()
    {
        var (shown, figure) = (new ShownPictures(), new Figure());
        shown.Live(figure, live: true);
        // Two things show the same figure, so switching one of them off must not let it go. It is
        // never marked as Shown, so only being live keeps it.
        shown.Live(figure, live: true);
        Step(shown, ShownPictures.FramesKeptUnseen * 3);
        shown.Live(figure, live: false);
        Step(shown, ShownPictures.FramesKeptUnseen * 3);
        Assert.Equal(0, figure.Releases);

        shown.Live(figure, live: false);
        // Once the last one is off, the shorter limit counts, though the figure is not scenery.
        Step(shown, ShownPictures.FramesKeptLeftBehind);
        Assert.Equal(0, figure.Releases);
        Step(shown, 2);
        Assert.Equal(1, figure.Releases);

        // Switched on again, it is kept again.
        shown.Live(figure, live: true);
        Step(shown, ShownPictures.FramesKeptUnseen * 2);
        // Still 1: being live again has kept it from a second release.
        Assert.Equal(1, figure.Releases);
    }

    /// <summary>
    /// A path that leads nowhere, or an object without a rig, throws here or fails the comparison,
    /// so a slip in the scene text cannot pass unnoticed.
    /// </summary>
    private static Rig Rig(string path) => Scenes.FindObject(path)!.Get<SkeletonRenderer>()!.Rig!;

    private static TestRoom Room(string path) => Scenes.FindObject(path)!.Get<TestRoom>()!;

    private static void Step(ShownPictures shown, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            shown.NextFrame();
        }
    }

    private sealed class Figure() : Asset(new AssetEntry("", []))
    {
        public int Releases { get; private set; }

        internal override bool WaitsToBeShown => true;

        public override void Release() => Releases++;
    }
}

public sealed class TestRoom : Component, ISceneryArea;

/// <summary>Stands for a room's event that brings a figure on.</summary>
public sealed class TestCue : Component
{
    /// <summary>
    /// Filled in from `figure` in the scene text; no code here assigns it.
    /// </summary>
    [SceneValue] private SkeletonRenderer? _figure;

    public SkeletonRenderer? Figure => _figure;
}
