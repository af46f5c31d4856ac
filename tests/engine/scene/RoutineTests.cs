/*
 * Runs routines on a Probe in a one-object scene and steps frames by hand to see when each ends.
 * Yielding turns a list of values into the enumerator that StartRoutine takes, so a test states
 * its waits as plain arguments. What is yielded may be null, a Wait, another enumerator or a
 * routine already started.
 */
using System.Collections;

namespace Orvo.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestRun _run = TestRun.With("- { name: It, Probe: {} }");

    private Probe Probe => _run.Find("It").Require<Probe>();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// At 60 frames a second 0.51 s is 30.6 frames, so the wait ends on frame 31; at scale 10 it is
    /// 3.06, so frame 4. A result of 0 means that the routine finished inside StartRoutine, and -1
    /// that it was still waiting when StepUntil gave up.
    /// </summary>
    [Theory]
    [InlineData("frame", 0, 1)]
    [InlineData("seconds", 1, 31)]
    [InlineData("seconds", 10, 4)]
    [InlineData("seconds", 0, -1)]
    [InlineData("real", 0, 31)]
    [InlineData("fixed", 1, 1)]
    [InlineData("fixed", 0, -1)]
    [InlineData("already true", 1, 0)]
    [InlineData("empty routine", 1, 0)]
    public void EachWaitTakesItsTimeOnItsOwnClock(string kind, float timeScale, int expectedFrames)
    {
        Time.Scale = timeScale;
        var routine = Probe.StartRoutine(Yielding([kind switch
        {
            "seconds" => Wait.Seconds(0.51f),
            "real" => Wait.RealSeconds(0.51f),
            "fixed" => Wait.FixedStep,
            "already true" => Wait.Until(() => true),
            "empty routine" => Yielding(),
            _ => null,
        }]));

        Assert.Equal(expectedFrames, _run.StepUntil(() => routine.IsDone, 2) ? Time.Frame : -1);
    }

    [Fact]
    public void StoppingOrDeactivatingEndsWhatIsNestedAndFreesWhoWaits()
    {
        var laps = 0;
        IEnumerator Forever()
        {
            for (; ; laps++)
            {
                yield return null;
            }
        }

        var stopped = Probe.StartRoutine(Yielding(Forever()));
        var waiting = Probe.StartRoutine(Yielding(stopped));
        _run.Step(3);
        stopped.Stop();
        _run.Step(3);
        Assert.True(waiting.IsDone);

        Probe.StartRoutine(Yielding(Forever()));
        Probe.Owner.SetActive(false);
        Probe.Owner.SetActive(true);
        _run.Step(3);
        // The first run counts three laps before it is stopped. The second halts at its first
        // yield, before any count, and would push this past 3 if it outlived the deactivation.
        Assert.Equal(3, laps);
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnRoutine()
    {
        var failing = Probe.StartRoutine(Yielding(null, Wait.Until(() => throw new InvalidOperationException("broken"))));
        var sound = Probe.StartRoutine(Yielding(null, null));
        // One step brings the first routine to the wait that throws and the second only to its
        // second null.
        _run.Step();
        Assert.Equal((true, false), (failing.IsDone, sound.IsDone));
        _run.ExpectError("broken");
    }

    private static IEnumerator Yielding(params IEnumerable<object?> steps) => steps.GetEnumerator();
}
