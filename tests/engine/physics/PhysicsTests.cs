/*
 * Checks, with small scenes written as text, that a mover stops only at solid colliders in its
 * path, that triggers report enter and exit over stepped frames, and that a ray answers only for
 * the layer asked.
 */
using R3;

namespace Orvo.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestRun _run = TestRun.With("""
        - { name: Body, CharacterMover: { height: 200, radius: 50 } }
        - { name: Zone, x: 300, layer: Spots, BoxCollider: { size: [100, 100], isTrigger: true } }
        - { name: Wall, x: 1000, BoxCollider: { size: [20, 400] } }
        - { name: Beam, x: -500, y: 300, BoxCollider: { size: [20, 100] } }
        """);

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The wall's near face is at 990, so a body of radius 50 halts at 940. From 970 it already
    /// overlaps the wall: going deeper is refused, backing out is not. The beam's underside at 250
    /// clears the body, and the trigger stops nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 5000, 940)]
    [InlineData(0, -5000, -5000)]
    [InlineData(970, 100, 970)]
    [InlineData(970, -100, 870)]
    public void AMoveIsASweepThatOnlyWallsInTheWayStop(float from, float distance, float end)
    {
        var body = _run.Find("Body");
        body.X = from;
        body.Require<CharacterMover>().Move(distance);
        Assert.Equal(end, body.X);
    }

    [Fact]
    public void SwitchingAColliderOffSendsNoExitAndSwitchingItOnANewEnter()
    {
        var (body, zone) = (_run.Find("Body"), _run.Find("Zone"));
        var events = new List<string>();
        zone.TriggerEnter().Subscribe(other => events.Add($"enter {other.Name}"));
        zone.TriggerExit().Subscribe(other => events.Add($"exit {other.Name}"));

        body.X = 300;
        _run.Step(3);
        body.SetActive(false);
        body.SetActive(true);
        _run.Step(3);
        body.X = 0;
        _run.Step(3);

        // Switching the body off adds no entry, so the lone exit comes from the move to 0.
        Assert.Equal(["enter Body", "enter Body", "exit Body"], events);
    }

    [Fact]
    public void ARayHitsOnlyItsLayer()
    {
        Assert.Equal("Zone", Physics.Raycast(new Vector2(310, 0), "Spots")?.Name);
        Assert.Null(Physics.Raycast(Vector2.Zero, "Spots"));
    }
}
