namespace Orvo.Tests;

public sealed class GaitLintTests
{
    private static readonly Rig Walker = TestRig.Build("""
        animations:
          Walk: { time: 1, pose: "hips=0,30", gait: { speed: 200, roll: 0, legs: leg } }
          Stride: { time: 1, pose: "hips=0,30", gait: { speed: 200, legs: leg }, wave: "hips=0,12*2 thigh=6" }
          Stilts: { time: 1, pose: "hips=0,-60", gait: { speed: 200, roll: 0, legs: leg } }
          Glide: hips=0,30
          Dive: { 0: "hips=0,-40 leg@20,-90,30", 0.6: "hips=0,-40 leg@-20,-70,30" }
          Skid: { 0: "hips=0,30 leg@0,0,0", 0.6: "hips=0,30 leg@0,0,0" }
          Hover: { 0: "hips=0,30 leg@0,-0.5,0", 0.6: "hips=0,30 leg@0,-0.5,0" }
          Brake: { 0: "hips=0,30 leg@66.7,0,0", 0.6667 out: "hips=0,30 leg@-66.7,0,0" }
          Stamp: { 0: "hips=0,30 leg@66.7,0,0", 0.6667 linear: "hips=0,30 leg@-66.7,0,0" }
          Hop:
            0: hips=0,30 leg@66.7,0,0
            0.2 linear: hips=0,30 leg@17.4,0,0
            0.3: hips=0,30 leg@10,-60,0
            0.45 out: hips=0,30 leg@-40,0,0
            0.6667 out: hips=0,30 leg@-59.6,0,0
        """);

    [Theory]
    [InlineData("Walk", 200, null)]
    [InlineData("Stride", 200, null)]
    [InlineData("Walk", 130, null)]
    [InlineData("Walk", 360, null)]
    [InlineData("Walk", 520, "slides its planted foot by 23")]
    [InlineData("Walk", 60, "slides its planted foot by 67")]
    [InlineData("Stilts", 200, "never sets a foot on the floor")]
    [InlineData("Glide", 200, "has no steps")]
    public void FindsAFootThatSlidesAtTheSpeedItIsSentAt(string animation, float speed, string? problem)
    {
        var found = new GaitLint().Problem(Walker, animation, speed);
        Assert.True(problem == null ? found == null : found?.Contains(problem) == true, found);
    }

    /// <summary>Thrown forward at 400 and slowing by 600 a second for 0.6 s, as an evade is, so that she would stop at 2/3 s.</summary>
    [Theory]
    [InlineData("Dive", null)]
    [InlineData("Brake", null)]
    [InlineData("Skid", "slides a planted foot by 100")]
    [InlineData("Hover", "slides a planted foot by 100")]
    [InlineData("Stamp", "slides a planted foot by")]
    [InlineData("Hop", "slides a planted foot by")]
    [InlineData("Glide", "slides a planted foot by 100")]
    public void FindsAFootThatSlidesUnderAMoveThatSlows(string animation, string? problem)
    {
        var found = new GaitLint().Problem(Walker, animation, new GaitLint.Travel(400, 600, 0.6f));
        Assert.True(problem == null ? found == null : found?.Contains(problem) == true, found);
    }

    /// <summary>Her walk is drawn for 330 a second, which a shot sends her at when it takes her 1320 in 4 s.</summary>
    [Theory]
    [InlineData("x: [-660, 660], play: { 0: Walk_Day }", null)]
    [InlineData("x: [660, -660], flipX: true, play: { 0: Walk_Day }", null)]
    [InlineData("x: [-330, 330], scale: 0.5, play: { 0: Walk_Day }", null)]
    [InlineData("x: [-660, 660], alpha: 0, play: { 0: Idle_Day_1 }", null)]
    [InlineData("x: [-660, 660], play: { 0: Hide_A }", null)]
    [InlineData("x: [-660, 660], y: { 0: 0, 4: -900 }, play: { 0: Idle_Day_1 }", null)]
    [InlineData("x: [-600, 600], play: { 0: Walk_Day }", "by 10 %")]
    [InlineData("x: { 0: -660, 4: 660 }, play: { 0: Walk_Day }", "slides a foot")]
    [InlineData("x: [-660, 660], play: { 0: Idle_Day_1 }", "by 100 %")]
    [InlineData("x: [-660, 660], flipX: true, play: { 0: Walk_Day }", "slides a foot")]
    public void FindsAFigureOfAVideoWhoseFootSlides(string layer, string? problem)
    {
        using var run = new TestRun();
        var yaml = $"shots:\n  - {{ time: 4, layers: [{{ color: \"#000000\" }}, {{ rig: oyla, {layer} }}] }}";
        var clip = new VideoClip(new AssetEntry("clip", DataFile.Write(Yaml.Parse(yaml, "clip"))));
        var found = GaitLint.FilmProblems("Clip", clip).SingleOrDefault();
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
        Assert.Null(new GaitLint().Problem(built, animation, pace));
    }

    [Fact]
    public void HerEvadeKeepsHerFeetWhereTheyLand()
    {
        using var run = new TestRun();
        var oyla = Content.Load<Rig>("oyla")!;
        Assert.Null(new GaitLint().Problem(oyla, "Evading_None", new GaitLint.Travel(1900, 2800, 0.6f)));
        Assert.Contains("slides a planted foot", new GaitLint().Problem(oyla, "Evading_None", new GaitLint.Travel(1500, 2800, 0.6f)));
    }
}
