/*
 * Compiles short rig texts through TestRig.Build and checks what comes out: where joints stand at
 * a given time, which events are heard, which names and curves are made, what colour is drawn and
 * how mistakes are told. Most tests pose the rig with At and read a Joint; the test of events
 * advances a running Skeleton instead, because events are heard only as time passes.
 */
using SkiaSharp;

namespace Orvo.Tests;

public sealed class RigCompilerTests
{
    /// <summary>
    /// At rest the hips are at 0,200 and the foot at 0,20. A pose counts y downwards and a joint
    /// upwards, so hips=10,20 gives 10,180. With "@" the foot keeps its place whatever the hips do:
    /// -40,-10 gives -40,30. With "=" it goes along with hips moved by 30,50 and ends at -10,-20. A
    /// later word wins over an earlier one for the same limb. In the last row 3.5 s is one lead-in
    /// second and two and a half laps, which is the pose at 1.5 s: 150.
    /// </summary>
    [Theory]
    [InlineData("hips=10,20", 0, "hips", 10, 180)]
    [InlineData("hips=10,20 hips+=5,0", 0, "hips", 15, 180)]
    [InlineData("thigh=-90", 0, "foot", 180, 200)]
    [InlineData("hips=30,50 leg@-40,-10", 0, "foot", -40, 30)]
    [InlineData("hips=30,50 leg=-40,-10", 0, "foot", -10, -20)]
    [InlineData("leg@-40,-10 thigh=-90", 0, "foot", 180, 200)]
    [InlineData("{ 0: '', 1 linear: 'hips=100,0' }", 0.25f, "hips", 25, 200)]
    [InlineData("{ 0: '', 1 in: 'hips=100,0' }", 0.5f, "hips", 25, 200)]
    [InlineData("{ 0: 'hips=100,0', 1: '.. hips+=0,40', 2: '' }", 1, "hips", 100, 160)]
    [InlineData("{ time: 2, 0: '', 1: 'hips=100,0' }", 1.5f, "hips", 50, 200)]
    [InlineData("{ time: 2, pose: 'hips=5,0', wave: 'hips=10,0*2~.25' }", 0.25f, "hips", 15, 200)]
    [InlineData("{ loop: 1, 0: '', 1 linear: 'hips=100,0', 2 linear: 'hips=200,0' }", 0.5f, "hips", 50, 200)]
    [InlineData("{ loop: 1, 0: '', 1 linear: 'hips=100,0', 2 linear: 'hips=200,0' }", 3.5f, "hips", 150, 200)]
    public void PutsAJointWhereTheAnimationSays(string animation, float time, string bone, float x, float y)
    {
        var joint = TestRig.Build($"animations:\n  A: {animation}").At("A", time).Joint(bone);
        Assert.True(Vector2.Distance(joint, new Vector2(x, y)) < 0.2f, $"It is at {joint}.");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.8f)]
    public void APlantedFootKeepsPaceWithTheGroundAtAnyScale(float scale)
    {
        // The invariant culture keeps 0.8 from being written with a comma, which the YAML would
        // read otherwise.
        var rig = TestRig.Build(FormattableString.Invariant($$"""
            scale: {{scale}}
            animations:
              Walk: { time: 1, pose: "hips=0,30", gait: { speed: 200, roll: 0, legs: leg }, wave: "hips=0,5*2" }
            """));
        var landing = rig.At("Walk", 0).Joint("foot");
        for (var time = 0.03f; time < 0.55f; time += 0.07f)
        {
            // The planted foot slides back under the body at 200 a second, so adding 200 * time
            // must give the landing place again, at either scale and in spite of the bobbing hips.
            Assert.InRange(Vector2.Distance(rig.At("Walk", time).Joint("foot") + new Vector2(200 * time, 0), landing), 0, 0.5f);
        }

        // By 0.75 s the foot is in the air on its way to the next step.
        Assert.True(rig.At("Walk", 0.75f).Joint("foot").Y > landing.Y + 5);
    }

    [Fact]
    public void ALoopComesRoundToTheEndOfItsLeadInAndItsEventsWithIt()
    {
        // The lead-in runs from 0 to 1 s and the lap from 1 to 2 s, so Start and Rise are heard
        // once, while Top and Hold come again each second.
        var rig = TestRig.Build("""
            animations:
              A: { loop: 1, 0: event=Start, 0.5: event=Rise, 1: event=Top, 1.5: "hips=0,50 event=Hold", 2: "" }
            """);
        List<(string, float)> heard = [];
        var skeleton = Skeleton.Start(rig, "", "A", loop: true)!;
        for (var step = 0; step < 16; step++)
        {
            // The entry's time runs on past the end of the lap, and is read after the step: Start,
            // at 0, is heard at 0.25.
            skeleton.Advance(0.25f, (entry, happening) => heard.Add((happening.Name, entry.Time)));
        }

        Assert.Equal([("Start", 0.25f), ("Rise", 0.5f), ("Top", 1), ("Hold", 1.5f), ("Top", 2), ("Hold", 2.5f), ("Top", 3),
            ("Hold", 3.5f), ("Top", 4)], heard);

        // One that comes in where the lead-in would have taken it starts on the loop, and what it skipped is not heard,
        // not even the event on the loop's first moment; nor is what one taken up mid-lap had already passed.
        var late = Skeleton.Start(rig, "", "A", loop: true)!;
        late.Current!.SkipLeadIn();
        heard.Clear();
        late.Advance(0.75f, (entry, happening) => heard.Add((happening.Name, entry.Time)));
        Assert.Equal([("Hold", 1.75f)], heard);
        Assert.Equal(rig.At("A", 1.75f).Joint("hips"), late.Joint("hips"));

        var turned = Skeleton.Start(rig, "", "A", loop: true)!;
        turned.Current!.StartFrom(3);
        heard.Clear();
        turned.Advance(0.75f, (entry, happening) => heard.Add((happening.Name, entry.Time)));
        Assert.Equal([("Hold", 3.75f)], heard);
        Assert.Equal(rig.At("A", 3.75f).Joint("hips"), turned.Joint("hips"));
    }

    [Fact]
    public void LooseBonesHangAndStreamBehindAWalker()
    {
        var rig = TestRig.Build("""
            bones: { tail: "hips 0,-200 trail", tip: "tail 0,-100" }
            animations:
              Bow: hips=60
              Walk: { time: 1, gait: { speed: 400, legs: leg } }
            """);
        // The tip lies 300 from the hips. Turned stiffly by their 60 degrees it would swing about
        // 260 sideways, but a trailing bone hangs almost straight down.
        Assert.InRange(rig.At("Bow", 0).Joint("tip").X, -15, 0);
        Assert.True(rig.At("Walk", 0.3f).Joint("tip").X < -25);
    }

    [Fact]
    public void ProductsAreWrittenOutAndTwinsShareTheirCurves()
    {
        var rig = TestRig.Build("""
            sets: { hold: { None: "", Up: thigh=-90 }, side: { "": "", _L: "" } }
            animations:
              Idle_{hold}{side}: hips=0,10 {hold}
            """);
        Assert.Equal(["Idle_None", "Idle_None_L", "Idle_Up", "Idle_Up_L"], rig.AnimationNames.Order());
        // The side _L adds nothing to the pose, so both names must hold the very same object, not
        // merely equal curves.
        Assert.Same(rig.Data.Animations["Idle_Up"], rig.Data.Animations["Idle_Up_L"]);
        Assert.Equal(180, rig.At("Idle_Up_L", 0).Joint("foot").X, 0.1f);
    }

    [Fact]
    public void AMirroredGuestReachesInItsOwnDirection()
    {
        var rig = TestRig.Build("""
            embeds: { guest: { rig: base } }
            animations:
              A: guest.root=300,0 guest.root.scale=-1,1 guest.leg@50,-40
            """);
        // The guest's root is at 300 and mirrored, so a reach of 50 goes to 300 - 50 = 250, and 40
        // up from the resting height of 20 gives 60.
        Assert.InRange(Vector2.Distance(rig.At("A", 0).Joint("guest.foot"), new Vector2(250, 60)), 0, 0.1f);
    }

    /// <summary>
    /// Colours are written as alpha, red, green, blue, and 0 means that nothing was drawn at that
    /// point.
    /// </summary>
    [Theory]
    [InlineData("hips=0", "", "", 0, 220, 0xffff0000)]
    [InlineData("hips=0", "Hurt", "", 0, 220, 0xff00ff00)]
    [InlineData("hips=pale", "Hurt", "", 0, 220, 0xffffffff)]
    [InlineData("hips=off", "", "", 0, 220, 0)]
    [InlineData("hips=pale root.tint=#0ff", "", "", 0, 220, 0xff00ffff)]
    [InlineData("hips=0", "", "recolour: { '#ff0000': '#ffff00' }", 0, 220, 0xffffff00)]
    [InlineData("hips=0", "", "extra: belt.svg", 0, 190, 0xffff00ff)]
    [InlineData("hips=0", "", "extra: belt.svg", 0, 210, 0xffff0000)]
    [InlineData("shin=90", "", "", -60, 115, 0xff0000ff)]
    [InlineData("shin=90", "", "", 0, 50, 0)]
    public void DrawsWhatThePoseAndSkinShow(string pose, string skin, string more, float x, float y, uint colour)
    {
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        // Moving the canvas brings the point x, y of the rig onto the one pixel there is.
        canvas.Translate(-x, -y);
        TestRig.Build($"{more}\nanimations:\n  A: {pose}").At("A", 0, skin).DrawAsOne(canvas, SKColors.White);
        Assert.Equal(new SKColor(colour), pixel.GetPixel(0, 0));
    }

    [Theory]
    [InlineData("thihg=3", "did you mean 'thigh'")]
    [InlineData("hips=pail", "fits no bone, limb or part")]
    [InlineData("lean", "unknown pose 'lean'")]
    [InlineData("A", "made of itself")]
    [InlineData("{ 1: '', 0.5: '' }", "in order of time")]
    [InlineData("{ wave: hips=3 }", "give either a time")]
    [InlineData("hips=", "cannot read")]
    [InlineData("{ loop: 2, 0: '', 1: '' }", "a loop comes round")]
    [InlineData("{ time: 2, loop: 1, 0: '' }", "a loop comes round")]
    public void AMistakeIsReportedAtItsLine(string animation, string problem)
    {
        var message = Assert.Throws<ContentException>(() => TestRig.Build($"animations:\n  A: {animation}")).Message;
        // A is on the second line of the text given here but is told as the third, so the number
        // also rests on how TestRig.Build lays out its file.
        Assert.StartsWith("assets/rigs/test.yaml:3:", message);
        Assert.Contains(problem, message);
    }
}
