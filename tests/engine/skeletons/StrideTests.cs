/*
 * Checks that a walk with a gait keeps its planted foot still on the ground, whatever speed the
 * body moves at. Send drives a figure with a routine that moves it each frame, then collects the
 * foot's world x for each spell on the ground, with the animation time reached. The theory holds
 * each spell to a small drift, and the fact checks the cases where the figure's own time scale
 * rules instead.
 */
namespace Orvo.Tests;

public sealed class StrideTests
{
    private static readonly Rig Walker = TestRig.Build("""
        animations:
          Walk: { time: 1, pose: "hips=0,30", gait: { speed: 200, roll: 0, legs: leg } }
          Glide: hips=0,30
        """);

    /// <summary>A body sent along at each speed: where its foot lies on the ground, and how far its animation has got.</summary>
    private static (List<List<float>> Plantings, float Played) Send(float speed, string animation, float seconds = 2)
    {
        using var run = TestRun.With("""
            - { name: Figure, SkeletonRenderer: { timeScale: 0.5 }, CharacterMover: { height: 400 } }
            """);
        var figure = run.Find<SkeletonRenderer>("Figure");
        var body = run.Find<CharacterMover>("Figure");
        figure.Rig = Walker;
        var entry = figure.Play(animation, loop: true);
        body.StartRoutine(Stride(body, speed));

        var (plantings, wasDown) = (new List<List<float>>(), false);
        // The pose at 0.25 s serves as the ground level, and a foot within half a unit of it
        // counts as down.
        var lowest = Walker.At(animation, 0.25f).Joint("foot").Y;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            run.Step();
            var foot = figure.Owner.X + Walker.At(animation, entry.Time).Joint("foot").X;
            var isDown = Walker.At(animation, entry.Time).Joint("foot").Y <= lowest + 0.5f;
            // Each landing opens a new list, so the last list exists whenever the foot is down.
            if (isDown && !wasDown)
            {
                plantings.Add([]);
            }

            if (isDown)
            {
                plantings[^1].Add(foot);
            }

            wasDown = isDown;
        }

        return (plantings, entry.Time);
    }

    private static System.Collections.IEnumerator Stride(CharacterMover body, float speed)
    {
        while (true)
        {
            body.Move(speed * Time.Delta);
            yield return null;
        }
    }

    [Theory]
    [InlineData(200)]
    [InlineData(120)]
    [InlineData(330)]
    public void AFootOnTheGroundStaysPutAtWhateverSpeedTheBodyIsSent(float speed)
    {
        var (plantings, played) = Send(speed, "Walk");
        Assert.True(plantings.Count >= 2, $"The foot came down {plantings.Count} times.");
        foreach (var planting in plantings.Where(planting => planting.Count > 2))
        {
            // The allowance grows with speed: 0.03 s of travel, just under two frames, or 6 units
            // at 200.
            Assert.InRange(planting.Max() - planting.Min(), 0, 0.03f * speed);
        }

        // The gait is made for 200, so two seconds at 330 play 3.3 s of animation. The time scale
        // of 0.5 has no part in it.
        Assert.Equal(2 * speed / 200, played, 0.05f);
    }

    [Fact]
    public void StandingStillOrWithoutStepsItPlaysAtItsOwnRate()
    {
        // Two seconds at a time scale of 0.5 are one second of animation.
        Assert.Equal(1, Send(0, "Walk").Played, 0.05f);
        Assert.Equal(1, Send(300, "Glide").Played, 0.05f);
    }
}
