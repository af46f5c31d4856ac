using System.Globalization;
using Orvo.Game;
using Orvo.Tools;
using Xunit.Abstractions;
using static Orvo.Game.MonsterController;
using static Orvo.Game.PlayerController;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

/// <summary>
/// Whatever strikes or grabs her is seen and heard coming: from its cue to the moment it lands, a third of a second or more of
/// wind-up, at the game's sixty frames a second.
/// </summary>
public sealed class WarningTests(ITestOutputHelper output)
{
    private const double Readable = 1 / 3.0;

    /// <summary>Seconds from the start of a strike or a grab to the moment it lands.</summary>
    private const double LandingDelay = 0.1;

    public static TheoryData<string, string, string> KillerWays => new()
    {
        // killer, his attack, what she does
        { "warden", "Attack", "stands" },
        { "warden", "Attack", "walks at him" },
        { "warden", "Attack", "runs at him" },
        { "warden", "Attack", "runs at him from 600" },
        { "warden", "Attack", "runs at him from 700" },
        { "warden", "Attack", "runs at him from 800" },
        { "warden", "Attack", "is in reach as his scream ends" },
        { "warden", "Attack", "runs at him with 0.38 s of his scream left" },
        { "warden", "Attack", "runs at him with 0.2 s of his scream left" },
        { "warden", "Capture", "stands" },
        { "warden", "Capture", "runs at him from 700" },
        { "warden", "Capture", "is in reach as his scream ends" },
        { "warden", "Capture", "reels him with her mace and stays" },
        { "warden", "Capture", "reels him with her mace and runs at him" },
        { "final-warden", "LastStageCapture", "stands" },
        { "final-warden", "LastStageCapture", "runs at him from 600" },
        { "final-warden", "LastStageCapture", "runs at him from 700" },
        { "final-warden", "LastStageCapture", "runs at him with 0.38 s of his scream left" },
        { "final-warden", "LastStageCapture", "reels him with her mace and stays" },
    };

    [Theory]
    [MemberData(nameof(KillerWays))]
    public void EveryWayIntoHisBlowOrHisGripShowsTheWindUpFirst(string killer, string attack, string she)
    {
        using var game = Staged(killer, attack);
        var him = game.Killer;
        var blows = she.StartsWith("reels", StringComparison.Ordinal) ? 2 : attack == "Attack" ? 2 : 1;
        InventoryManager.Instance.Mace = she.StartsWith("reels", StringComparison.Ordinal) ? 1 : 0;
        var watch = new Watch(game, him.Owner.Get<SkeletonRenderer>()!, "WindUp", () => him.SpineAnimationController.AnimationName);
        var distance = she.Contains("in reach") || she.StartsWith("reels", StringComparison.Ordinal) ? 260f
            : she.Contains("scream") ? 900f : 2600f;
        Release(game, distance);
        Key[] run = [Key.Right, Key.LeftShift];
        if (she == "walks at him")
        {
            game.Hold(Key.Right);
        }
        else if (she == "runs at him")
        {
            game.Hold(run);
        }
        else if (she.StartsWith("runs at him from ", StringComparison.Ordinal))
        {
            var from = float.Parse(she["runs at him from ".Length..], CultureInfo.InvariantCulture);
            watch.Until(() => him.Owner.X - game.Player.Owner.X < from, "his approach").Hold(run);
        }
        else if (she.StartsWith("runs at him with ", StringComparison.Ordinal))
        {
            var left = double.Parse(she.Split(' ')[4], CultureInfo.InvariantCulture);
            watch.Until(() => him.CurrentState is MonsterStateFind, "his scream").Wait(him.ChaseDelayTime - left).Hold(run);
        }

        for (var blow = 0; blow < blows; blow++)
        {
            if (she.StartsWith("reels", StringComparison.Ordinal) && blow == 1)
            {
                game.Struggle();
                watch.Until(() => him.CurrentState is MonsterStateMaze, "his reeling");
                game.Release(run);
                if (she.EndsWith("runs at him", StringComparison.Ordinal))
                {
                    watch.Until(() => him.CurrentState is MonsterStateChase, "the chase again").Hold(run);
                }
            }

            watch.NextBlow(seconds: 20);
            game.Release(run).Release(Key.Right);
        }

        Report(watch, $"{killer} {attack}, she {she}");
    }

    [Fact]
    public void TheGymKillerWindsUpBeforeHeTakesHer()
    {
        using var game = Corridor("{ use: gym-warden }");
        var him = GymKillerPacing();
        var watch = new Watch(game, him.Owner.Get<SkeletonRenderer>()!, "WindUp", () => him.SpineAnimationController.AnimationName);
        watch.NextBlow(seconds: 30);
        Report(watch, "gym warden, seen as he paces");
    }

    /// <summary>He reels from her mace for all of his reel, in his own time, however slowly his stage plays him.</summary>
    [Theory]
    [InlineData("warden", "Capture", 1)]
    [InlineData("final-warden", "LastStageCapture", 0.84)]
    public void HeReelsForAllOfHisReel(string killer, string attack, double timeScale)
    {
        using var game = Staged(killer, attack);
        InventoryManager.Instance.Mace = 1;
        Release(game, 260);
        game.Until<PlayerStateCapturedKiller>().Struggle().Until<MonsterStateMaze>(seconds: 10);
        var start = Time.Elapsed;
        game.Until<MonsterStateChase>(seconds: 10);
        var reel = game.Killer.Owner.Get<SkeletonRenderer>()!.Rig!.Data.Animations[AnimationNameMaze].Duration / timeScale;
        output.WriteLine($"{killer}: reeled {Time.Elapsed - start:0.000} s of {reel:0.000} s");
        Assert.InRange(Time.Elapsed - start, reel - 1e-3, reel + 1 / 30.0);
    }

    /// <summary>
    /// He sees her, or is sent at her, with her already in reach: the grab begins at once, as it must, so the most there can be
    /// is the tenth of a second before it lands, from a start drawn back and with the cue.
    /// </summary>
    [Theory]
    [InlineData("comes on her in reach as he paces")]
    [InlineData("is sent at her in reach")]
    public void TheGymKillerWhoGrabsHerOnTheSpotIsStillSeenAndHeardDrawnBack(string how)
    {
        using var game = Corridor("{ use: gym-warden }");
        var him = GymKillerPacing();
        var watch = new Watch(game, him.Owner.Get<SkeletonRenderer>()!, "WindUp", () => him.SpineAnimationController.AnimationName);
        watch.Until(() => him.CurrentState == him.StateGymPatrol, "his rounds").Wait(0.5);
        if (how == "is sent at her in reach")
        {
            him.OnGymIdle();
        }

        game.Player.Owner.X = him.AttackStartRangeController.Owner.Require<BoxCollider>().Bounds.Center.X;
        if (how == "is sent at her in reach")
        {
            him.OnGymChase();
        }

        watch.NextBlow(seconds: 5);
        output.WriteLine($"gym warden, {how}: {string.Join(", ", watch.Warnings.Select(warning => $"{warning:0.000} s"))}");
        Assert.StartsWith(AnimationNameCapture, him.SpineAnimationController.AnimationName, StringComparison.Ordinal);
        Assert.True(watch.Warnings.Single() >= LandingDelay - 1e-6, $"a grab {watch.Warnings.Single():0.000} s after its cue");
    }

    /// <summary>
    /// Running from him, faster than he runs, she soon leaves the distance that she could close before a blow could fall, and
    /// there he lowers the hook; however long he holds it, its cue sounds once.
    /// </summary>
    [Fact]
    public void SheRunsFromHimAndHeGivesNoFalseWarning()
    {
        using var game = Corridor("{ use: warden }");
        var him = game.Killer;
        var (cues, drawBacks, drawnBack, was) = (0, 0, 0.0, "");
        him.Owner.Get<SkeletonRenderer>()!.Event += (_, happening) => cues += happening.Name == "WindUp" ? 1 : 0;
        bool Watch()
        {
            var now = him.SpineAnimationController.AnimationName ?? "";
            var isBack = now.StartsWith(AnimationNameWindUp, StringComparison.Ordinal);
            drawBacks += isBack && !was.StartsWith(AnimationNameWindUp, StringComparison.Ordinal) ? 1 : 0;
            was = now;
            return isBack;
        }

        Release(game, 2600);
        game.WaitUntil(() =>
        {
            Watch();
            return him.Owner.X - game.Player.Owner.X < 700;
        }, "his approach").Hold(Key.Left, Key.LeftShift);
        var end = Time.Elapsed + 8;
        game.WaitUntil(() =>
        {
            drawnBack += Watch() ? Time.Delta : 0;
            return Time.Elapsed >= end;
        }, "eight seconds of running", seconds: 10);

        output.WriteLine($"drawn back {drawnBack:0.00} s of 8 in {drawBacks} draw-backs, {cues} cues");
        Assert.Equal(drawBacks, cues);
        Assert.InRange(drawnBack, 0, 2.2);
    }

    /// <summary>
    /// However soon the blow can fall after he starts to draw back, every form of him is drawn back by then, as each stage plays
    /// him: slowed by its time scale where he stands, or stepping to his chase speed where he runs. Strike and grab begin from
    /// that pose, so one that cannot wait for a wind-up still starts from it.
    /// </summary>
    [Fact]
    public void EveryWardenIsDrawnBackBeforeTheSoonestBlow()
    {
        const float soonestBlow = 0.4f;
        using var run = new TestRun();
        var forms = new LintContext().InAllScenes<MonsterController>()
            .Select(killer => (Renderer: killer.Owner.Get<SkeletonRenderer>()!, killer.ChaseSpeed))
            .GroupBy(form => form.Renderer.Rig!.Name)
            .ToList();
        Assert.Equal(["warden", "warden_final", "warden_gym"], forms.Select(form => form.Key).Order());
        foreach (var form in forms)
        {
            var rig = form.First().Renderer.Rig!;
            var windUp = rig.Data.Animations[AnimationNameWindUp];
            var rate = form.Min(placed => Math.Min(placed.Renderer.PlaybackRate, windUp.StrideRate(placed.ChaseSpeed)));
            var start = Hook(rig, AnimationNameWindUp, 0);
            var held = Hook(rig, AnimationNameWindUp, windUp.LoopFrom);
            var travel = held - start;
            var top = Enumerable.Range(0, (int)(windUp.LoopFrom * 240) + 1).Select(step => step / 240f).First(time =>
                Vector2.Dot(Hook(rig, AnimationNameWindUp, time) - start, travel) >= 0.95f * travel.LengthSquared());
            output.WriteLine($"{form.Key}: drawn back {top / rate:0.000} s after it starts, played at {rate:0.00}");
            Assert.True(top / rate <= soonestBlow, $"{form.Key} is drawn back only {top / rate:0.000} s into his wind-up");
            foreach (var blow in new[] { AnimationNameAttack, AnimationNameCapture })
            {
                Assert.InRange(Vector2.Distance(Hook(rig, blow, 0), held), 0, 0.05f * travel.Length());
            }
        }
    }

    /// <summary>Where the hand that holds his hook is, from his hips.</summary>
    private static Vector2 Hook(Rig rig, string animation, float time)
    {
        var pose = rig.At(animation, time);
        return pose.Joint("tool") - pose.Joint("hips");
    }

    public static TheoryData<string> TrapWays => new() { "Gallery/Hanger", "Gallery/Crawler", "Gallery/Mixed", "Gallery/Fume" };

    [Theory]
    [MemberData(nameof(TrapWays))]
    public void ATrapThatStrikesHerWindsUpForIt(string trapPath)
    {
        using var game = At("Gallery/WestEnd", KillerAway);
        var trap = The<TrapController>(trapPath);
        var skeleton = trap.SpineAnimationController.Owner.Get<SkeletonRenderer>()!;
        var watch = new Watch(game, skeleton, "Attack", () => trap.SpineAnimationController.AnimationName);
        game.Player.Owner.X = trap.Owner.X - 500;
        watch.Until(() => trap.CurrentState == trap.StateIdle, "the trap out", seconds: 120).Hold(Key.Right);
        watch.Until(() => trap.CurrentState == trap.StateAttack, "its strike").Release(Key.Right);
        watch.NextBlow(seconds: 10);
        Report(watch, trapPath);
    }

    [Fact]
    public void TheStalkerWindsUpForEachStrike()
    {
        using var game = At("Tunnel/Centre", KillerAway);
        var stalker = The<RoamingTrapController>("Tunnel/Stalker");
        var skeleton = stalker.SpineAnimationController.Owner.Get<SkeletonRenderer>()!;
        var watch = new Watch(game, skeleton, "Attack", () => stalker.SpineAnimationController.AnimationName);
        watch.NextBlow(seconds: 30);
        watch.NextBlow(seconds: 10);
        Report(watch, "stalker");
    }

    private void Report(Watch watch, string what)
    {
        output.WriteLine($"{what}: {string.Join(", ", watch.Warnings.Select(warning => $"{warning:0.000} s"))}");
        Assert.All(watch.Warnings, warning => Assert.True(warning >= Readable - 1e-6,
            $"{what}: a blow {warning:0.000} s after its cue, in {string.Join(", ", watch.Warnings.Select(w => $"{w:0.000}"))}"));
    }

    /// <summary>Hears the cues, sees the blows land, and keeps how long before each blow its wind-up began.</summary>
    private sealed class Watch
    {
        private readonly GameRun _game;
        private readonly Func<string?> _animation;
        private double? _cue;
        private (int Hearts, bool Wounded, bool Poisoned, bool Held) _was;

        public Watch(GameRun game, SkeletonRenderer skeleton, string cue, Func<string?> animation)
        {
            (_game, _animation, _was) = (game, animation, Harm(game));
            skeleton.Event += (_, happening) =>
            {
                if (happening.Name == cue)
                {
                    _cue = Time.Elapsed;
                }
            };
        }

        public List<double> Warnings { get; } = [];

        /// <summary>Steps on, watching, until the condition holds.</summary>
        public GameRun Until(Func<bool> condition, string what, double seconds = 20) =>
            _game.WaitUntil(() => Look() | condition(), what, seconds);

        public void NextBlow(double seconds) => _game.WaitUntil(Look, "a blow", seconds);

        /// <summary>True on the frame a blow lands. A wind-up broken off for the plain run no longer counts.</summary>
        private bool Look()
        {
            if (_animation()?.StartsWith(AnimationNameRunChase, StringComparison.Ordinal) == true)
            {
                _cue = null;
            }

            var now = Harm(_game);
            var isBlow = now.Hearts < _was.Hearts || (now.Wounded && !_was.Wounded) || (now.Poisoned && !_was.Poisoned)
                || (now.Held && !_was.Held);
            _was = now;
            if (isBlow)
            {
                Warnings.Add(Time.Elapsed - (_cue ?? Time.Elapsed));
                _cue = null;
            }

            return isBlow;
        }

        private static (int Hearts, bool Wounded, bool Poisoned, bool Held) Harm(GameRun game) => (game.Vitals.CurrentHP, game.Vitals.Wounded.IsOn,
            game.Vitals.Poisoned.IsOn, game.Player.CurrentState is PlayerStateCapturedKiller or PlayerStateCapturedTentacle);
    }

    /// <summary>As the stages place him: the last one slowed, the captor beside the one who strikes.</summary>
    private static TestGame Staged(string killer, string attack)
    {
        var game = Corridor(killer == "final-warden" ? "{ use: final-warden, chaseSpeed: 470, SkeletonRenderer: { timeScale: 0.84 } }"
            : $"{{ use: warden }}\n- {{ use: warden, name: Captor, attack: {attack} }}");
        if (killer == "final-warden")
        {
            InstanceManager.Instance.SetFinalStageMonsterController(The<MonsterController>("FinalWarden"));
        }
        else if (attack != "Attack")
        {
            InstanceManager.Instance.ActiveCapturedMonsterContoller(0);
        }

        return game;
    }

    /// <summary>Sets him on her from along the corridor, as a story event would.</summary>
    private static void Release(GameRun game, float distance)
    {
        game.Killer.OnCustom();
        game.Killer.Owner.Position = game.Player.Owner.Position + new Vector3(distance, 90, 0);
        game.Wait(0.1).Killer.OnFind();
    }
}
