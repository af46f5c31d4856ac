namespace Orvo.Tests;

public sealed class ShownPicturesTests
{
    [Fact]
    public void ARoomLeftBehindGoesSoonAPanelsPictureLaterAndTheRoomsHeldOrOnTheWayStay()
    {
        var shown = new ShownPictures();
        var (leftBehind, panel, held, onTheWay) = (new Picture(isScenery: true), new Picture(isScenery: false),
            new Picture(isScenery: true), new Picture(isScenery: true));
        foreach (var picture in new[] { leftBehind, panel, held, onTheWay })
        {
            shown.Shown(picture);
        }

        shown.KeepUntilEntered([onTheWay]);
        shown.Hold([held]);
        // The limit itself is still kept: scenery goes one frame after it, while the panel's
        // picture waits for the longer limit.
        Step(shown, ShownPictures.FramesKeptLeftBehind);
        Assert.Equal((0, 0), (leftBehind.Releases, panel.Releases));
        Step(shown, 1);
        Assert.Equal((1, 0), (leftBehind.Releases, panel.Releases));
        Step(shown, ShownPictures.FramesKeptUnseen);
        Assert.Equal((1, 1, 0, 0), (leftBehind.Releases, panel.Releases, held.Releases, onTheWay.Releases));

        // Once another room is held and another is on the way, these two are let go in their turn, and only once.
        shown.KeepUntilEntered([]);
        shown.Hold([]);
        // Both have been out of sight for longer than either limit by now, so a few frames are
        // enough once nothing keeps them.
        Step(shown, 3);
        Assert.Equal((1, 1, 1, 1), (leftBehind.Releases, panel.Releases, held.Releases, onTheWay.Releases));
    }

    [Fact]
    public void LeavingARoomLetsGoAtOnceOfWhatItHoldsOutOfSightAndOfTheRestOnceTheCoverHidesIt()
    {
        var shown = new ShownPictures();
        var (outOfSight, inSight, wantedNext) = (new Picture(isScenery: true), new Picture(isScenery: true), new Picture(isScenery: true));
        var (figureOff, figureOn) = (new Picture(isScenery: false, waits: true), new Picture(isScenery: false, waits: true));
        HashSet<Asset> room = [outOfSight, inSight, wantedNext, figureOff, figureOn];
        room.ToList().ForEach(shown.Shown);
        shown.Hold(room);
        shown.Live(figureOn, live: true);
        // None of these is shown again in this time, so it is Hold alone that keeps them.
        Step(shown, ShownPictures.FramesKeptUnseen);
        Assert.Equal(0, room.Cast<Picture>().Sum(picture => picture.Releases));

        // The door's cover falls over what is still seen, frame by frame, and then it is seen no more.
        shown.KeepUntilEntered([wantedNext]);
        for (var frame = 0; frame < 10; frame++)
        {
            shown.Shown(inSight);
            shown.NextFrame();
        }

        Assert.Equal((1, 0, 1, 0, 0), (outOfSight.Releases, inSight.Releases, figureOff.Releases, figureOn.Releases, wantedNext.Releases));
        // The count for the picture in sight starts at its last Shown in the loop, so it goes one
        // frame past the limit. The live figure and the picture wanted next stay.
        Step(shown, ShownPictures.FramesKeptLeftBehind + 1);
        Assert.Equal((1, 1, 1, 0, 0), (outOfSight.Releases, inSight.Releases, figureOff.Releases, figureOn.Releases, wantedNext.Releases));
    }

    [Fact]
    public void APictureShownAgainIsKeptFromThen()
    {
        var (shown, room) = (new ShownPictures(), new Picture(isScenery: true));
        shown.Shown(room);
        // One frame short of the limit. Had the second Shown not started the count again, the
        // picture would go during the next steps.
        Step(shown, ShownPictures.FramesKeptLeftBehind - 1);
        shown.Shown(room);
        Step(shown, ShownPictures.FramesKeptLeftBehind);
        Assert.Equal(0, room.Releases);
        Step(shown, 1);
        Assert.Equal(1, room.Releases);
    }

    private static void Step(ShownPictures shown, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            shown.NextFrame();
        }
    }

    private sealed class Picture(bool isScenery, bool waits = false) : Asset(new AssetEntry("", []))
    {
        public int Releases { get; private set; }

        internal override bool IsScenery => isScenery;

        internal override bool WaitsToBeShown => waits;

        public override void Release() => Releases++;
    }
}
