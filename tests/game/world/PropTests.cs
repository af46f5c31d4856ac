/*
 * Checks doors and a light that change with the player's presence, some of them across visits:
 * PlaceAt takes her out of the room and back, and the test then looks at what was kept or reset.
 */
using Orvo.Game;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

public sealed class PropTests
{
    [Fact]
    public void TheNearDoorShowsOnlyWhileSheStandsAtIt()
    {
        using var game = At("Store/Centre", KillerAway);
        var picture = The<SpriteRenderer>("Store/FrontDoor");
        Assert.Equal(0, picture.Alpha);
        game.WalkTo("Store/FrontDoor").Wait(1);
        Assert.Equal(1, picture.Alpha);
        // She returns away from the door, so its picture must be hidden at once, without a fade.
        game.PlaceAt("Hall/Centre").PlaceAt("Store/Centre");
        Assert.Equal(0, picture.Alpha);
    }

    [Fact]
    public void TheIronDoorShakesAcrossVisitsUntilItBreaks()
    {
        using var game = At("Cellar/Centre", KillerAway);
        var door = The<IronDoorController>("Cellar/IronDoor");
        door.SetState(IronDoorController.EState.Breaking);
        game.PlaceAt("Hall/Centre").PlaceAt("Cellar/Centre");
        // Two positions half a second apart differ only if the shaking has gone on after her
        // return.
        var before = door.Owner.X;
        game.Wait(0.5);
        Assert.NotEqual(before, door.Owner.X);

        door.SetState(IronDoorController.EState.Bronken);
        game.Wait(0.5);
        Assert.Equal((0, "common/door-open"), (door.Owner.X, door.Owner.Require<SpriteRenderer>().Sprite?.Name));
    }

    [Fact]
    public void TheFlashingLightFlaresWhenSheFirstComesAndNeverAgain()
    {
        using var game = At("Cellar/Centre", KillerAway);
        var light = The<Light>("Cellar/FlashingLight");
        // The flare must come within a second of her arrival; the return visit then has to leave
        // the range at 0.
        game.WaitUntil(() => light.Range > 2000, "the flare", seconds: 1).Wait(1).PlaceAt("Hall/Centre")
            .PlaceAt("Cellar/Centre").Wait(0.3);
        Assert.Equal(0, light.Range);
    }
}
