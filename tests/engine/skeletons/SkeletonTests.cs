namespace Orvo.Tests;

public sealed class SkeletonTests
{
    private const string Animations = """
        animations:
          Steps: { time: 1, 0: event=Left, 0.5: event=Right }
          Lunge: { 0: "hips=100,0", 1: .. event=End }
        """;

    private readonly Rig _rig = TestRig.Build(Animations);

    [Theory]
    [InlineData("Steps", true, 1, "Left Right Left Right Left")]
    [InlineData("Steps", true, 100, "Left Right Left Right Left")]
    [InlineData("Steps", false, 7, "Left Right")]
    [InlineData("Lunge", false, 7, "End")]
    public void EventsFireOnceEachWhateverTheFrameRate(string animation, bool loop, int frames, string expected)
    {
        var (skeleton, heard) = (Skeleton.Start(_rig, "", animation, loop)!, new List<string>());
        for (var i = 0; i < frames; i++)
        {
            skeleton.Advance(2.2f / frames, (_, happening) => heard.Add(happening.Name));
        }

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void AListenerThatPlaysAnotherAnimationHearsNoMoreOfTheOld()
    {
        var (skeleton, heard) = (_rig.At("Steps", 0.1f), 0);
        skeleton.Advance(5, (_, _) =>
        {
            heard++;
            skeleton.Play("Lunge", loop: false);
        });
        Assert.Equal(1, heard);
    }

    [Fact]
    public void AWaitEndsWithTheAnimationOrWhenItIsReplacedOrMissing()
    {
        using var run = new TestRun();
        var skeleton = new Skeleton(_rig.Data);
        var wait = skeleton.Play("Lunge", loop: false).WaitForCompletion();
        skeleton.Advance(0.9f);
        Assert.True(wait.MoveNext());
        skeleton.Advance(0.2f);
        Assert.False(wait.MoveNext());

        var replaced = skeleton.Play("Lunge", loop: false);
        skeleton.Play("Steps", loop: true);
        Assert.True(replaced.IsComplete);

        Assert.True(skeleton.Play("Fly", loop: false).IsComplete);
        run.ExpectError("Fly");
        Assert.Equal("Steps", skeleton.Current!.AnimationName);
    }

    [Fact]
    public void OneAnimationFadesIntoTheNext()
    {
        var skeleton = _rig.At("Steps", 0.2f);
        skeleton.Play("Lunge", loop: false);
        Assert.Equal(0, skeleton.Joint("hips").X);
        skeleton.Advance(0.07f);
        Assert.InRange(skeleton.Joint("hips").X, 20, 80);
        skeleton.Advance(0.2f);
        Assert.Equal(100, skeleton.Joint("hips").X);
    }

    [Fact]
    public void AdvancingAndSolvingAllocateNothing()
    {
        var skeleton = _rig.At("Steps", 0.2f);
        skeleton.BonePosition(4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            skeleton.Advance(0.1f);
            skeleton.BonePosition(4);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ASwappedRigKeepsSkinAnimationListenersAndFollowers()
    {
        using var run = TestRun.With("""
            - name: Figure
              x: 1000
              SkeletonRenderer: { flipX: true }
              children: [{ name: Lamp, BoneFollower: { bone: hips } }]
            """);
        var (figure, heard) = (run.Find<SkeletonRenderer>("Figure"), new List<string>());
        (figure.Rig, figure.Visible) = (_rig, false);
        figure.Event += (_, happening) => heard.Add(happening.Name);
        figure.SetSkin("Hurt");
        figure.Play("Lunge", loop: false);
        run.Step(2);

        figure.Rig = TestRig.Build($"scale: 2\n{Animations}");
        run.StepSeconds(2.5);

        Assert.Equal(("Hurt", "Lunge"), (figure.SkinName, figure.AnimationName));
        Assert.Equal(["End"], heard);
        Assert.Equal(new Vector2(800, 400), run.Find("Figure/Lamp").Position.XY());
    }

    [Fact]
    public void RigsDrawnFromOneFigureShareEachPartUntilTheLastIsReleased()
    {
        var (chapter, capture) = (TestRig.Build(Animations), TestRig.Build(Animations));
        var parts = chapter.Data.Slots.SelectMany(slot => slot.Pictures).Select(picture => picture.Sprite).ToList();
        Assert.Equal(parts, capture.Data.Slots.SelectMany(slot => slot.Pictures).Select(picture => picture.Sprite));

        chapter.Preload();
        capture.Preload();
        var decoded = parts[0].Image;
        chapter.Release();
        Assert.Same(decoded, parts[0].Image);
        capture.Release();
        Assert.NotSame(decoded, parts[0].Image);
    }

    [Theory]
    [InlineData("Whole", false)]
    [InlineData("Hurt", true)]
    [InlineData("", false)]
    public void OnlyTheSkinsThatItsLoadedFiguresWearAreDecoded(string skin, bool hurtDecoded)
    {
        using var run = TestRun.With($"[{{ name: Figure, SkeletonRenderer: {{ skin: \"{skin}\" }} }}]");
        // A size of its own, so that no other test's figure shares its parts.
        var rig = TestRig.Build($"scale: 1.7\n{Animations}");
        var figure = run.Find<SkeletonRenderer>("Figure");
        figure.Rig = rig;
        var hurt = rig.Data.Slots.SelectMany(slot => slot.Pictures).Single(picture => picture.Skins == 2).Sprite;

        rig.Preload();
        Assert.Equal(hurtDecoded, hurt.IsDecoded);
        figure.SetSkin("Hurt");
        Assert.True(hurt.IsDecoded);

        figure.Owner.Destroy();
        run.Step(1);
        rig.Release();
        rig.Preload();
        Assert.True(hurt.IsDecoded);
        rig.Release();
    }
}
