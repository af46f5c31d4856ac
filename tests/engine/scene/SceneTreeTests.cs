/*
 * Builds small scenes from text and checks what the object tree promises: the order of component
 * hooks, the clocks and lifetime of streams, world positions under a changed parent, and how names
 * in the text become references. Probe supplies the hooks, streams and reference values that are
 * inspected. Each test opens its own TestRun and steps it by hand, so nothing moves between two
 * steps.
 */
using R3;

namespace Orvo.Tests;

public sealed class SceneTreeTests
{
    private const string Nested = "- { name: Outer, active: false, children: [{ name: Inner, Probe: {} }] }";

    [Fact]
    public void HooksFollowActivityInTheHierarchyAndRunOnceWhereTheyShould()
    {
        using var run = TestRun.With(Nested);
        var (outer, probe) = (run.Find("Outer"), run.Find("Inner").Require<Probe>());
        run.Step();
        Assert.Empty(probe.Hooks);

        for (var i = 0; i < 2; i++)
        {
            outer.SetActive(true);
            run.Step();
            outer.SetActive(false);
        }

        outer.Destroy();
        // Create and first come once, in the first round only. The object is already inactive when
        // it is destroyed, so no further disable comes before destroy.
        Assert.Equal(["create", "enable", "first", "disable", "enable", "disable", "destroy"], probe.Hooks);
        // The C# reference still points at the component; OrNull is what turns a destroyed one
        // into null.
        Assert.Null(probe.OrNull());
    }

    [Fact]
    public void StreamsKeepTheirClocksAndDieWithTheirObject()
    {
        using var run = TestRun.With("- { name: It, Probe: {} }");
        var probe = run.Find("It").Require<Probe>();
        int frames = 0, steps = 0, fastTicks = 0, seconds = 0;
        probe.Owner.EveryFrame().Subscribe(_ => frames++);
        probe.Owner.EveryFixedStep().Subscribe(_ => steps++);
        probe.Every(0.01f).Subscribe(_ => fastTicks++);
        probe.Every(1).Subscribe(_ => seconds++);
        var seen = new List<int>();
        probe.Changes(() => seconds).Subscribe(seen.Add);

        // 125 frames are 2.08 s, so the one-second stream ticks twice. The 0.01 s stream is
        // shorter than a frame, yet it ticks just once in each.
        run.Step(125);
        Assert.Equal((125, 125, 125, 2), (frames, steps, fastTicks, seconds));
        Time.Scale = 0;
        run.Step(100);
        Assert.Equal((225, 125, 125, 2), (frames, steps, fastTicks, seconds));
        // This one frame spans 1.67 s of scaled time, a hundred fixed steps' worth, but the number
        // run in it must stay between 2 and 10.
        Time.Scale = 100;
        run.Step();
        Assert.InRange(steps - 125, 2, 10);
        probe.Owner.SetActive(false);
        run.Step();
        Assert.Equal(226, frames);

        probe.Owner.Destroy();
        var before = (fastTicks, seconds);
        run.Step(10);
        Assert.Equal(before, (fastTicks, seconds));
        // Watch gives the starting value and then each change. Only three are compared, as the
        // long frame may have added more.
        Assert.Equal([0, 1, 2], seen.Take(3));
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndCalledAgain()
    {
        using var run = TestRun.With("- name: It");
        var calls = 0;
        // The count is part of the message, so finding both faults shows that the subscription
        // outlived the first throw.
        run.Find("It").EveryFrame().Subscribe(_ => throw new InvalidOperationException($"fault {++calls}"));
        run.Step(2);
        run.ExpectError("fault 1");
        run.ExpectError("fault 2");
    }

    [Fact]
    public void WorldPositionsFollowAMovedScaledAndTurnedParent()
    {
        using var run = TestRun.With("- { name: Arm, x: 100, scale: 2, rotation: 90, children: [{ name: Hand, x: 10 }] }");
        var hand = run.Find("Hand");
        // The local 10 doubles to 20 and a quarter turn points it up, giving (100, 20). The
        // comparison is exact, so the turn may leave no rounding remainder.
        Assert.Equal(new Vector3(100, 20, 0), hand.Position);
        run.Find("Arm").X = 0;
        Assert.Equal(new Vector3(0, 20, 0), hand.Position);
        hand.Position = new Vector3(-8, 0, 0);
        // The way back: (-8, 0) turned by -90 degrees is (0, 8), and halved for the scale it is
        // (0, 4).
        Assert.Equal(new Vector3(0, 4, 0), hand.LocalPosition);
    }

    [Fact]
    public void ReferencesTakeTheNearestNameAndACopyPointsAtItsOwnParts()
    {
        using var run = TestRun.With("""
            - { name: Hall, children: [{ name: Door }, { name: Row, Probe: { target: Door, others: Parts/* }, children: [
                { name: Parts, children: [{ name: A, Probe: {} }, { name: Plain }, { name: B, Probe: {} }] }] }] }
            - { name: Yard, Probe: { target: Hall/Door }, children: [{ name: Door }] }
            """);
        // Yard has a Door of its own, nearer to the copy, but the target lies outside the copied
        // subtree and so stays Hall's. A and B lie inside it, so the copy gets its own.
        var copy = run.Find("Row").Instantiate(run.Find("Yard")).Require<Probe>();

        Assert.Same(run.Find("Hall/Door"), run.Find("Yard").Require<Probe>().Target);
        Assert.Same(run.Find("Hall/Door"), copy.Target);
        Assert.Equal(["A", "B"], copy.Others.Select(other => other.Name));
        Assert.All(copy.Others, other => Assert.True(other.Owner.IsUnder(copy.Owner)));
    }
}
