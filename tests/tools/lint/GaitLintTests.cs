namespace Orvo.Tests;

public sealed class GaitLintTests
{
    private static readonly Rig Walker = TestRig.Build("""
        animations:
          Walk: { time: 1, pose: "hips=0,30", gait: { speed: 200, roll: 0, legs: leg } }
          Stride: { time: 1, pose: "hips=0,30", gait: { speed: 200, legs: leg }, wave: "hips=0,12*2 thigh=6" }
          Stilts: { time: 1, pose: "hips=0,-60", gait: { speed: 200, roll: 0, legs: leg } }
          Glide: hips=0,30
        """);

    [Theory]
    [InlineData("Walk", 200, null)]
    [InlineData("Stride", 200, null)]
    [InlineData("Walk", 130, null)]
    [InlineData("Walk", 360, null)]
    [InlineData("Walk", 520, "slides its planted foot by 23")]
    [InlineData("Walk", 60, "slides its planted foot by 67")]
    [InlineData("Stilts", 200, "slides its planted foot")]
    [InlineData("Glide", 200, "has no steps")]
    public void FindsAFootThatSlidesAtTheSpeedItIsSentAt(string animation, float speed, string? problem)
    {
        var found = new GaitLint().Problem(Walker, animation, speed);
        Assert.True(problem == null ? found == null : found?.Contains(problem) == true, found);
    }

    [Theory]
    [InlineData("oyla", "Walk_None", 330)]
    [InlineData("oyla", "Run_Light_L", 720)]
    [InlineData("warden", "Run_Chase", 560)]
    [InlineData("warden_gym", "Wind_Up", 900)]
    public void MeasuresTheShippedGaitsAtTheirPace(string rig, string animation, float pace)
    {
        using var run = new TestRun();
        var built = Content.Load<Rig>(rig)!;
        Assert.Equal(pace, GaitLint.PlantedSpeed(built.Data, built.Data.Animations[animation]), pace * 0.02f);
    }
}
