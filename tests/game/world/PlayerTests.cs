/*
 * Drives the player with keys, pad and touch and checks her movement, stamina, lights, shield and
 * death, and the room around her. Each test starts at a named place with KillerAway, so that he
 * does not interfere. Held input lasts until it is released, so later steps of a test build on
 * earlier ones. The tests that compare devices send the same action by each and then share one set
 * of checks.
 */
using Orvo.Game;
using static Orvo.Game.PlayerController;
using static Orvo.Game.StateManager;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

public sealed class PlayerTests
{
    /// <summary>
    /// The point where drags and swipes begin; their lengths are measured from here.
    /// </summary>
    private static readonly Vector2 Thumb = new(640, 360);

    [Fact]
    public void KeysPadAndDragWalkAndRun()
    {
        using var game = At("Hall/Centre", KillerAway);

        // On a screen 1280 wide a drag walks from 32 pixels and runs from 160; only the left-hand limits count themselves.
        (string Name, Action Input, float Speed, string Animation)[] steps =
        [
            ("key", () => game.Hold(Key.D), 330, "Walk_None"),
            ("key and shift", () => game.Hold(Key.LeftShift), 720, "Run_None"),
            ("both ways", () => game.Hold(Key.A), 0, "Idle_None_1"),
            ("stick", () => game.Release(Key.A, Key.D, Key.LeftShift).Push(PadAxis.LeftX, -1), -330, "Walk_None_L"),
            ("stick and trigger", () => game.Push(PadAxis.RightTrigger, 1), -720, "Run_None_L"),
            ("press", () => game.Push(PadAxis.LeftX, 0).Push(PadAxis.RightTrigger, 0).PointerDown(Thumb), 0, "Idle_None_1_L"),
            ("drag 32", () => Drag(32), 0, "Idle_None_1_L"),
            ("drag 160", () => Drag(160), 330, "Walk_None"),
            ("drag 161", () => Drag(161), 720, "Run_None"),
            ("drag -32", () => Drag(-32), -330, "Walk_None_L"),
            ("drag -160 against a key", () => Drag(-160).Hold(Key.D), -720, "Run_None_L"),
            ("release", () => game.Release(Key.D).PointerUp(), 0, "Idle_None_1_L"),
            ("key beside a still press", () => game.Hold(Key.A).PointerDown(Thumb).PointAt(Thumb + new Vector2(31, 0)), -330,
                "Walk_None_L"),
        ];
        // The steps share one game and their order matters: "both ways" only adds A, with D and
        // shift still held from the steps before.
        foreach (var (name, input, speed, animation) in steps)
        {
            input();
            // Half a second's travel doubled gives units a second, so 165 units make 330. Adding 0
            // turns a negative zero into a plain one.
            var measured = MathF.Round(game.Travel(0.5) * 2) + 0;
            Assert.Equal((name, speed, animation), (name, measured, game.Player.SpineAnimationController.AnimationName));
        }

        GameRun Drag(float pixels) => game.PointAt(Thumb + new Vector2(pixels, 0));
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("drag")]
    public void RunningTiresHerAndTheEndWallStopsHer(string device)
    {
        using var game = At("Hall/WestEnd", KillerAway);
        _ = device switch
        {
            "keys" => game.Hold(Key.Right, Key.LeftShift),
            "pad" => game.Push(PadAxis.LeftX, 1).Push(PadAxis.RightTrigger, 1),
            // Away from the door that she stands at, which a touch would open.
            _ => game.PointerDown(new(300, 450)).PointAt(new(500, 450)),
        };
        game.Until<PlayerStateExhaustedWalk>();
        Assert.InRange(game.Player.Owner.X, 2200, 2600);
        // Tired, she covers far less than the 720 a second of a run, although the input is still
        // held.
        Assert.InRange(game.Travel(1), 150, 250);
        Assert.Equal("OylaHeartBeat2", The<AudioSource>("Oyla/Heart").Clip?.Name);

        // With the input never released she runs again once she has recovered, and the wall stops
        // her at 3900.
        game.Until<PlayerStateRun>().Wait(2);
        Assert.Equal(3900, game.Player.Owner.X, tolerance: 1);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("swipe")]
    public void SheEvadesAndUsesBothLights(string device)
    {
        using var game = At("Hall/Centre", KillerAway);
        // The flash is refused without power, so it is filled before the lights are tried.
        game.Vitals.FlashPower = MaxFlashPower;

        Use(Key.Space, () => game.Push(PadAxis.LeftTrigger, 1).Push(PadAxis.LeftTrigger, 0), () => Swipe(-300));
        // False means that the attack did not land, because she is still in the evade.
        Assert.False(game.Player.OnAttacked(canEvade: true));
        game.Until<PlayerStateIdle>();
        Assert.InRange(game.Player.Owner.X, 600, 700);
        Assert.InRange(game.Vitals.CurrentSP, 800, 805);
        Assert.True(game.Player.IsAttackable);

        Use(Key.F, () => game.Press(PadButton.West), () => game.Click("LighterButton"));
        AssertHolds(EEquipment.Light, "RightLighter");
        game.Press(Key.Left);
        AssertHolds(EEquipment.Light, "LeftLighter");
        Use(Key.T, () => game.Press(PadButton.North), () => Swipe(300));
        // T replaces the lighter in one step; the second T puts the flash away and leaves only the
        // glow.
        AssertHolds(EEquipment.Flash, "LeftFlash");
        Use(Key.T, () => game.Press(PadButton.North), () => Swipe(300));
        AssertHolds(EEquipment.None, "LeftGlow");

        GameRun Use(Key key, Func<GameRun> pad, Func<GameRun> touch) => device switch
        {
            "keys" => game.Press(key),
            "pad" => pad(),
            _ => touch(),
        };

        // The value is added to Y, so -300 takes the pointer from 360 to 60, an upward swipe, and
        // 300 swipes down.
        GameRun Swipe(float up) => game.PointerDown(Thumb).PointAt(Thumb + new Vector2(0, up)).Wait(0.05).PointerUp();

        void AssertHolds(EEquipment equipment, string light)
        {
            game.Wait(1);
            // The query runs only when Single reads it, after the wait, and Single also fails if
            // two lights are lit at once.
            var lit =
                game.Player.PlayerLightController.Owner.Children.Where(each => each.ActiveSelf && each.Get<Light>() != null);
            Assert.Equal((equipment, light), (game.Vitals.Equipment, lit.Single().Name));
        }
    }

    [Fact]
    public void StandingStillSheShiftsHerWeightEveryFiveToNineSeconds()
    {
        using var game = At("Hall/Centre", KillerAway);
        var shifts = new List<(double At, string? Pose)>();
        // Samples her pose every 0.1 s and notes only changes. The first entry is the pose she
        // starts in.
        for (var time = 0.0; time < 20; time += 0.1)
        {
            var pose = game.Wait(0.1).Player.SpineAnimationController.AnimationName;
            if (shifts.Count == 0 || shifts[^1].Pose != pose)
            {
                shifts.Add((time, pose));
            }
        }

        // In 20 s, shifts 9 s apart give two changes and shifts 5 s apart at most four, plus the
        // starting pose.
        Assert.InRange(shifts.Count, 3, 5);
        // The starting pose is skipped, as its time is when the sampling began and not when she
        // shifted.
        foreach (var (before, after) in shifts.Skip(1).Zip(shifts.Skip(2)))
        {
            Assert.InRange(after.At - before.At, 4.9, 9.2);
            // Sorting the pair makes either order pass, but the same pose twice fails.
            Assert.Equal(["Idle_None_1", "Idle_None_2"], new[] { before.Pose, after.Pose }.Order());
        }
    }

    [Fact]
    public void ASwipeThatIsHeldOnCountsOnce()
    {
        using var game = At("Hall/Centre", KillerAway);
        game.Vitals.FlashPower = MaxFlashPower;
        game.PointerDown(Thumb).PointAt(Thumb + new Vector2(0, -300)).Wait(3);
        // The same distance as one evade, so holding on has not set off a second.
        Assert.InRange(game.Player.Owner.X, 600, 700);

        game.PointerUp().PointerDown(Thumb).PointAt(Thumb + new Vector2(0, 300)).Wait(3);
        // A second count would have put the flash away again.
        Assert.Equal((EEquipment.Flash, typeof(PlayerStateIdle)), (game.Vitals.Equipment, game.Player.CurrentState?.GetType()));
    }

    [Fact]
    public void LightsAreRefusedByDayAndAnEmptyFlashAtNight()
    {
        using var game = At("Porch/Centre", KillerAway);
        game.Press(Key.F).Wait(1).Hold(Key.Left).Wait(0.1);
        Assert.Equal((EEquipment.None, "Walk_Day_L"),
            (game.Vitals.Equipment, game.Player.SpineAnimationController.AnimationName));

        // No power has been given to the flash, so at night T is refused for that reason alone.
        game.Release(Key.Left).PlaceAt("Hall/Centre").Press(Key.T).Wait(1);
        Assert.Equal(EEquipment.None, game.Vitals.Equipment);
    }

    [Fact]
    public void BeingCarefulSheOnlyCreeps()
    {
        using var game = At("Hall/Centre", KillerAway);
        game.Player.IsCareful = true;
        game.Press(Key.F, Key.Space).Hold(Key.Right, Key.LeftShift);
        // Shift is held, yet she moves at the walking 330, and neither the lighter nor the evade
        // answers.
        Assert.Equal(330, game.Travel(1), tolerance: 1);
        Assert.Equal((EEquipment.None, "Walk_Careful"),
            (game.Vitals.Equipment, game.Player.SpineAnimationController.AnimationName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterruptedEvadeGivesBackOnlyItsOwnShield(bool eventShieldsHer)
    {
        using var game = At("Hall/Centre", KillerAway);
        game.Press(Key.Space);
        if (eventShieldsHer)
        {
            game.Player.IsAttackable = false;
        }

        // Breaks off the evade, which had taken away IsAttackable itself. If an event has cleared
        // it too, it must stay cleared.
        game.Player.OnOperation();
        Assert.Equal(!eventShieldsHer, game.Wait(1).Player.IsAttackable);
    }

    [Fact]
    public void LosingHerLastHeartForGoodKillsHer()
    {
        using var game = At("Hall/Centre", KillerAway);
        game.Vitals.MaxHP = 0;
        game.Until<PlayerStateDie>().WaitFor(game.UI.PausedUI);
    }

    [Fact]
    public void ARoomIsShownAndSlidesOnlyWhileSheIsInIt()
    {
        using var game = At("Hall/Centre", KillerAway);
        var (front, playground) = (game.Find("Hall/Front"), game.Find("Hall/Playground"));
        game.WalkTo("Hall/EastEnd").Wait(2);
        // The front layer slides against her at 0.35 of her X: at 3000 it stands at -1050.
        Assert.Equal(-0.35f * game.Player.Owner.X, front.X, tolerance: 2);
        Assert.True(playground.ActiveSelf);

        game.Press(Key.E).Wait(1);
        // Once she has left, the Hall's front is back at 0 and its playground is off, while the
        // underbar stays active.
        Assert.Equal(("Cellar", 0, false), (game.Room(), front.X, playground.ActiveSelf));
        Assert.True(game.Find("Hall/Underbar").ActiveInHierarchy);
    }
}
