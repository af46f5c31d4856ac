using System.Globalization;
using Orvo.Game;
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
        // As the stages place them: the last one slowed, the captor beside the one who strikes.
        using var game = Corridor(killer == "final-warden" ? "{ use: final-warden, chaseSpeed: 470, SkeletonRenderer: { timeScale: 0.84 } }"
            : $"{{ use: warden }}\n- {{ use: warden, name: Captor, attack: {attack} }}");
        if (killer == "final-warden")
        {
            InstanceManager.Instance.SetFinalStageMonsterController(The<MonsterController>("FinalWarden"));
        }
        else if (attack != "Attack")
        {
            InstanceManager.Instance.ActiveCapturedMonsterContoller(0);
        }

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

    /// <summary>Sets him on her from along the corridor, as a story event would.</summary>
    private static void Release(GameRun game, float distance)
    {
        game.Killer.OnCustom();
        game.Killer.Owner.Position = game.Player.Owner.Position + new Vector3(distance, 90, 0);
        game.Wait(0.1).Killer.OnFind();
    }
}
