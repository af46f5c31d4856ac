namespace Orvo.Tests;

/// <summary>The parts of a figure that another carries within it, as she carries the one who seizes her.</summary>
public sealed class BorrowedPartsTests
{
    [Fact]
    public void AreDecodedWithTheFigureThatOwnsThemAndNotWithTheOneThatCarriesThem()
    {
        var (host, guest) = TestRig.BuildWithGuest();
        var borrowed = Pictures(host, borrowed: true);
        Assert.NotEmpty(borrowed);

        host.Preload();
        Assert.All(Pictures(host, borrowed: false), sprite => Assert.True(sprite.IsDecoded));
        Assert.All(borrowed, sprite => Assert.False(sprite.IsDecoded));

        guest.Preload();
        Assert.All(borrowed, sprite => Assert.True(sprite.IsDecoded));

        // Let go by the figure that owns them, they hold no memory for the other, which never asked for them.
        guest.Release();
        Assert.All(borrowed, sprite => Assert.False(sprite.IsDecoded));
        host.Release();
    }

    [Fact]
    public void InTheShippedFiguresAreEachTheVeryPictureOfTheFigureTheyComeFrom()
    {
        using var run = new TestRun();
        var rigs = Content.Names<Rig>().Select(name => Content.Load<Rig>(name)!).ToList();
        var owned = rigs.SelectMany(rig => Pictures(rig, borrowed: false)).ToHashSet();
        var carried = rigs.SelectMany(rig => Pictures(rig, borrowed: true)).ToList();
        Assert.NotEmpty(carried);
        Assert.All(carried, sprite => Assert.Contains(sprite, owned));
    }

    private static List<Sprite> Pictures(Rig rig, bool borrowed) =>
        [.. rig.Data.Slots.Where(slot => slot.IsBorrowed == borrowed).SelectMany(slot => slot.Pictures).Select(picture => picture.Sprite)];
}
