/*
 * Plays the killer's patrol, hunt, strikes and grabs through the running game: a test builds a
 * world, drives it with keys or direct state calls, then waits for the states, animations, music
 * and hearts that follow. Tests in a corridor use Release, which sets him at a given X and makes
 * him find her; FoundAt does the same in the built rooms, with known music already playing.
 * WindingUp reads the wind-up animation and Cues collects its sound times, so that strikes can be
 * timed against their warnings. The managers and game.Killer belong to the running world, so
 * inventory, music and the choice of killer are set after the game starts and before he is
 * released.
 */
using Orvo.Game;
using static Orvo.Game.MonsterController;
using static Orvo.Game.PlayerController;
using static Orvo.Tests.WorldPlay;

namespace Orvo.Tests;

public sealed class KillerTests
{
    [Fact]
    public void HePatrolsFindsHerFollowsThroughTwoDoorsAndStrikesHerDead()
    {
        using var game = At("Store/Centre");
        // Known music has to play first, so that the change to Music_Chase below can only come
        // from his finding her.
        AudioManager.Instance.PlayMainBGM(Content.Load<AudioClip>("Music_School"), 0);
        // His route decides when he gets here, hence the long limit. Beyond X 2400 he is close
        // enough to the east end to find her when she is placed there.
        game.WaitUntil(() => game.Killer is { Owner.X: > 2400, SpineAnimationController.AnimationName: "Walk_Patrol" },
            "his round to the east", seconds: 300);
        game.PlaceAt("Hall/EastEnd").Until<MonsterStateFind>();
        Assert.Equal("Music_Chase", Music);

        // The first E takes her from the Hall to the Cellar, the second from the Cellar's east end
        // to the Boiler, so he has to follow through two doors.
        game.Press(Key.E).Wait(1).WalkTo("Cellar/EastEnd", run: true).Press(Key.E).Wait(1);
        Assert.Equal("Boiler", game.Room());
        // The strike state begins before the blow lands, so 0.2 s pass before the hearts are read:
        // one blow takes her from 5 to 4.
        game.WalkTo("Boiler/Centre").Until<MonsterStateAttack>().Wait(0.2);
        Assert.Equal(4, game.Vitals.CurrentHP);

        // No key is pressed from here on, so his further strikes take the remaining hearts.
        game.Until<MonsterStateKilledIdle>().Until<PlayerStateNone>();
        Assert.True(game.UI.PausedUI.IsCurrentUI);
        Assert.False(game.Find("Boiler/Playground").ActiveSelf);
    }

    [Fact]
    public void TheCaptorTakesOverPatrolsGrabsHerAndReelsFromHerMace()
    {
        using var game = At("Store/Centre");
        InventoryManager.Instance.Mace = 1;
        // From this call game.Killer is the Captor, so a killer read earlier would be the wrong
        // one.
        InstanceManager.Instance.ActiveCapturedMonsterContoller(0);
        Assert.Equal("Captor", game.Killer.Name);
        game.WaitUntil(() => game.Killer is { Owner.X: > 2400, SpineAnimationController.AnimationName: "Walk_Patrol" },
            "his round to the east", seconds: 300);
        game.PlaceAt("Hall/EastEnd").Until<PlayerStateCapturedKiller>();
        Assert.False(game.Killer.MeshRenderer.Visible);

        // The struggle with a mace in hand sends him into MonsterStateMaze, and he takes up the
        // chase again by himself afterwards.
        game.Struggle().Until<MonsterStateMaze>().Until<MonsterStateChase>();
        // The escape costs the one mace and no heart, and he is drawn again after being hidden
        // during the grab.
        Assert.Equal((true, 0, 5), (game.Killer.MeshRenderer.Visible, InventoryManager.Instance.Mace, game.Vitals.CurrentHP));
    }

    /// <summary>
    /// A set counts only while the quests of the sets before it are clear too. With Q_Test_Danced
    /// alone the second set is not clear, so the third is not reached and Music_School stays; with
    /// both quests the third gives Music_Final.
    /// </summary>
    [Theory]
    [InlineData("Music_School")]
    [InlineData("Music_Chase", "Q_Test_Told")]
    [InlineData("Music_School", "Q_Test_Danced")]
    [InlineData("Music_Final", "Q_Test_Told", "Q_Test_Danced")]
    public void HisChaseMusicIsTheLastSetWhoseQuestsAreAllClear(string music, params string[] quests)
    {
        using var game = Corridor("""
            { use: warden, MonsterController: { chaseAudioDatas: [{ BGMAudioClip: Music_School },
                { questID: Q_Test_Told, BGMAudioClip: Music_Chase }, { questID: Q_Test_Danced, BGMAudioClip: Music_Final }] } }
            """, quests);
        Release(game, killerX: 1500);
        Assert.Equal(music, Music);
    }

    [Fact]
    public void HavingLostHerHeSearchesLeavesAndGivesTheMusicBack()
    {
        using var game = FoundAt("Hall/EastEnd", killerX: 2000);
        game.Press(Key.E).Wait(1).WalkTo("Cellar/Locker");
        // Hiding is called directly on the player, so the test does not depend on how the locker
        // is operated.
        game.Player.OnHide(EventHiding.EType.A);
        game.Until<MonsterStateScout>();
        // While he searches, the hunt is not over: the path flag and the chase music both last
        // until he has left.
        Assert.True(game.Killer.IsPlayerPath);
        Assert.Equal("Music_Chase", Music);

        // He has to pass through the teleport to a patrol before the flag clears and the music
        // that FoundAt started comes back.
        game.Until<MonsterStateTeleport>(seconds: 30).Until<MonsterStatePatrol>();
        Assert.Equal((false, "Music_School", 5), (game.Killer.IsPlayerPath, Music, game.Vitals.CurrentHP));
    }

    [Fact]
    public void HeGivesUpAtTheDoorOfASafeRoom()
    {
        using var game = FoundAt("Hall/WestEnd", killerX: -2600);
        // He waits at the door in MonsterStateChaseIdle and must have given up within 2.1 s,
        // without entering the Store.
        game.Press(Key.E).Until<MonsterStateChaseIdle>().Wait(2.1);
        Assert.Equal("Store", game.Room());
        Assert.IsType<MonsterStateTeleport>(game.Killer.CurrentState);
    }

    [Fact]
    public void AFullBreathOfRunningGainsGroundButDoesNotShakeHimOff()
    {
        using var game = Corridor("{ use: warden }");
        Release(game, killerX: -900);
        // The keys stay held after she tires, so the rest of the test has her still trying to get
        // away.
        game.Hold(Key.Right, Key.LeftShift).Until<PlayerStateExhaustedWalk>();
        // The lead must have grown to at least 2000, yet he is still in the chase and reaches her
        // within a minute.
        Assert.InRange(game.Player.Owner.X - game.Killer.Owner.X, 2000, 4000);
        Assert.IsType<MonsterStateChase>(game.Killer.CurrentState);
        game.Until<MonsterStateAttack>(seconds: 60);
    }

    [Theory]
    [InlineData(450)]
    [InlineData(650)]
    [InlineData(850)]
    public void AnEvadeTowardsHimSlipsPastHisStrike(float distance)
    {
        using var game = Corridor("{ use: warden }");
        Release(game, killerX: 1500);
        // The evade starts on the first check that finds him nearer than the row's distance, which
        // tries the slip early, midway and late in his approach. Running on to the right then
        // carries her clear of him.
        game.WaitUntil(() => game.Killer.Owner.X < distance, "his approach").Press(Key.Space).Hold(Key.Right, Key.LeftShift)
            .Wait(3);
        Assert.Equal(5, game.Vitals.CurrentHP);
        // He came from the right, so a larger X than his means that she has gone past him and not
        // merely backed off.
        Assert.True(game.Player.Owner.X > game.Killer.Owner.X);
    }

    /// <summary>
    /// The rows have her stand still, walk and run towards him, since the faster they close, the
    /// less time is left for the warning.
    /// </summary>
    [Theory]
    [InlineData(new Key[0])]
    [InlineData(new[] { Key.Right })]
    [InlineData(new[] { Key.Right, Key.LeftShift })]
    public void EveryStrikeIsAnnouncedByAWindUpAndItsSound(Key[] towardsHim)
    {
        using var game = Corridor("{ use: warden }");
        Release(game, killerX: 2600);
        var (cues, killer) = (new List<double>(), game.Killer);
        killer.Owner.Get<SkeletonRenderer>()!.Event += (_, happening) =>
        {
            if (happening.Name == "WindUp")
            {
                cues.Add(Time.Elapsed);
            }
        };
        // The keys go down only when the chase has begun, so she does not cover the distance while
        // he is still finding her.
        game.WaitUntil(() => killer.CurrentState is MonsterStateChase, "the chase", seconds: 5).Hold(towardsHim);

        // Null until the first wind-up is seen; the assignment in BlowAfter then keeps that first
        // time through both blows.
        double? drawnBack = null;
        // Waits until she has fewer hearts than given and returns that moment. The same condition
        // notes the first wind-up as it polls, so both times come from one wait.
        double BlowAfter(int hearts)
        {
            game.WaitUntil(() =>
            {
                drawnBack ??= killer.SpineAnimationController.AnimationName?.StartsWith(AnimationNameWindUp) == true
                    ? Time.Elapsed : null;
                return game.Vitals.CurrentHP < hearts;
            }, "a blow", seconds: 20);
            return Time.Elapsed;
        }

        var first = BlowAfter(5);
        Assert.InRange(first - drawnBack!.Value, 1 / 3.0, 1.5);
        // She stands still for the second blow whatever the row, so it has to be announced afresh
        // from close by.
        game.Release(towardsHim);
        var second = BlowAfter(4);
        // A cue must come a third of a second or more ahead: for a blow at 10.0 s, one at 9.6 s
        // counts and one at 9.8 s does not. The second blow needs its own cue, later than the
        // first blow.
        Assert.Contains(cues, cue => cue < first && first - cue >= 1 / 3.0);
        Assert.Contains(cues, cue => cue > first && second - cue >= 1 / 3.0);
    }

    [Theory]
    [InlineData("Attack")]
    [InlineData("UltimateCapture")]
    public void OutOfTheRunHeGathersForTheWindUpButAfterAStrikeOrAMissedGrabHeStaysDrawnBack(string attack)
    {
        using var game = Corridor($"{{ use: warden, attack: {attack} }}");
        Release(game, killerX: 2600);
        var (killer, player, cues) = (game.Killer, game.Player, Cues(game));
        game.WaitUntil(() => WindingUp(killer) != null, "the wind-up", seconds: 10);
        // Coming out of the run, the wind-up plays from its beginning, and its cue has sounded
        // once.
        Assert.InRange(WindingUp(killer)!.Time, 0, 0.1f);
        Assert.Single(cues);

        // As the blow falls she is carried just out of reach, though not out of the next one's: it follows on the held
        // wind-up, and the one cue for it is the one that the strike or the grab ends on.
        game.WaitUntil(() => killer.CurrentState is MonsterStateAttack, "the strike", seconds: 5).Wait(0.05);
        var firstBlow = Time.Elapsed;
        // He faces left towards her, so the smaller left edge of the two ranges is the furthest
        // that he reaches.
        var reach = Math.Min(killer.AttackStartRangeController.Owner.Require<BoxCollider>().Bounds.Min.X,
            killer.AttackEndRangeController.Owner.Require<BoxCollider>().Bounds.Min.X);
        // Moves her right edge to 80 short of his reach. With a reach of 500 and her edge at 560
        // the shift is 500 - 80 - 560 = -140, which puts the edge at 420.
        player.Owner.Position += new Vector3(reach - 80 - player.CharacterController.Bounds.Max.X, 0, 0);
        game.WaitUntil(() => killer.CurrentState is MonsterStateChase, "the chase again", seconds: 5);
        // Here the wind-up is already near its end and not at its start. If none is playing, the 0
        // falls outside the range and fails.
        Assert.InRange(WindingUp(killer)?.Time ?? 0, 0.9f, 0.95f);
        game.WaitUntil(() => killer.CurrentState is MonsterStateAttack, "the next", seconds: 5);
        Assert.Single(cues, cue => cue > firstBlow);
        // The blow is counted 0.1 s after the strike state begins, so the last cue must be at
        // least 0.23 s older than that state.
        Assert.True(Time.Elapsed + 0.1 - cues[^1] >= 1 / 3.0);
    }

    [Fact]
    public void ATurnWhileDrawnBackKeepsTheWindUpWhereItWas()
    {
        using var game = Corridor("{ use: warden }");
        Release(game, killerX: 2600);
        var (killer, cues) = (game.Killer, Cues(game));
        // The wind-up must be well under way, or a restart from 0 could not be told from a kept
        // position.
        game.WaitUntil(() => WindingUp(killer) is { Time: > 0.2f }, "the gather", seconds: 10);
        var (was, facing) = (WindingUp(killer)!, killer.SpineAnimationController.FlipX);

        // No game time passes between the turns, so the position must match exactly, while the
        // animation's name changes with his facing.
        killer.SpineAnimationController.FlipX = !facing;
        var turned = WindingUp(killer)!;
        Assert.Equal((was.Time, true), (turned.Time, turned.AnimationName != was.AnimationName));
        killer.SpineAnimationController.FlipX = facing;
        Assert.Equal(was.Time, WindingUp(killer)!.Time);
        // Gives a second cue the time to sound, had the turns set the wind-up going again.
        game.Wait(0.3);
        Assert.Single(cues);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChaseThatBeginsWithHerInReachStartsWithTheWindUp(bool afterHerMace)
    {
        using var game = Corridor("{ use: warden }\n- { use: warden, name: Captor, attack: Capture }");
        if (afterHerMace)
        {
            // The Captor has to be active before Release, which moves and starts whichever killer
            // is current.
            InstanceManager.Instance.ActiveCapturedMonsterContoller(0);
            InventoryManager.Instance.Mace = 1;
        }

        Release(game, killerX: afterHerMace ? 600 : 250);
        var (killer, cues) = (game.Killer, Cues(game));
        // The wait and the range check run only when she has no mace: there he must already have
        // her in reach before the chase begins.
        Assert.True(afterHerMace || game.Wait(0.3).Killer.AttackStartRangeController.Result);
        if (afterHerMace)
        {
            game.Until<PlayerStateCapturedKiller>().Struggle().Until<MonsterStateMaze>();
            // Drops the cues of the grab itself, leaving only those of the chase that follows his
            // reel.
            cues.Clear();
        }

        game.WaitUntil(() => killer.CurrentState is MonsterStateAttack, "the strike", seconds: 10);
        // Once the strike begins the wind-up must have given way to it.
        Assert.True(WindingUp(killer) == null);
        Assert.Single(cues);
        Assert.InRange(Time.Elapsed + 0.1 - cues[0], 1 / 3.0, 1.2);
    }

    [Fact]
    public void FollowingHerThroughADoorSheWaitsBehindHeComesOutDrawnBack()
    {
        using var game = FoundAt("Hall/EastEnd", killerX: 2000);
        var (killer, cues) = (game.Killer, Cues(game));
        game.Press(Key.E).Until<MonsterStateChaseIdle>();
        // She stays where she came out, and only cues from his wait at the door onwards count
        // towards the blow.
        cues.Clear();
        game.WaitUntil(() => killer.CurrentState is MonsterStateAttack, "the strike", seconds: 5);
        Assert.Single(cues);
        Assert.InRange(Time.Elapsed + 0.1 - cues[0], 1 / 3.0, 1.2);
    }

    /// <summary>
    /// Where he draws the hook back standing, at the end of his scream, of his reel from her mace or of his wait at the door she
    /// left by, his feet stay planted: nothing that he plays on the spot takes steps.
    /// </summary>
    [Theory]
    [InlineData("his scream")]
    [InlineData("her mace")]
    [InlineData("the door")]
    public void DrawnBackWhereHeStandsHeDoesNotTreadOnTheSpot(string after)
    {
        using var game = after == "the door" ? FoundAt("Hall/EastEnd", killerX: 2000)
            : Corridor("{ use: warden }\n- { use: warden, name: Captor, attack: Capture }");
        if (after == "her mace")
        {
            InstanceManager.Instance.ActiveCapturedMonsterContoller(0);
            InventoryManager.Instance.Mace = 1;
            Release(game, killerX: 600);
            game.Until<PlayerStateCapturedKiller>().Struggle().Until<MonsterStateMaze>();
        }
        else if (after == "his scream")
        {
            Release(game, killerX: 250);
        }
        else
        {
            game.Press(Key.E).Until<MonsterStateChaseIdle>();
        }

        // NaN equals nothing, so the first check has no earlier position to match and adds no
        // time.
        var (killer, was, drawnBack, treading) = (game.Killer, float.NaN, 0.0, 0.0);
        game.WaitUntil(() =>
        {
            // An X unchanged since the last check means that he stands, so only time spent on the
            // spot is added up.
            if (killer.Owner.X == was && killer.SpineAnimationController.SkeletonAnimation.Current is { } playing)
            {
                drawnBack += playing.AnimationName.StartsWith(AnimationNameWindUp, StringComparison.Ordinal) ? Time.Delta : 0;
                // An animation with a pace above zero is one that takes steps, which he must not
                // play while he stays in place.
                treading += playing.Animation is { Pace: > 0 } ? Time.Delta : 0;
            }

            was = killer.Owner.X;
            return killer.CurrentState is MonsterStateAttack;
        }, "his blow", seconds: 10);
        Assert.InRange(drawnBack, 0.3, 1);
        // The limit is 0.025 s, which lets one frame at 60 a second pass, as he stops or sets off,
        // but not two.
        Assert.InRange(treading, 0, 1.5 / 60);
    }

    /// <summary>
    /// Matches the start of the name, so the variants for both facings count; null means that he is
    /// playing something else or nothing.
    /// </summary>
    private static TrackEntry? WindingUp(MonsterController killer) =>
        killer.SpineAnimationController.SkeletonAnimation.Current is { } entry
        && entry.AnimationName.StartsWith(AnimationNameWindUp, StringComparison.Ordinal) ? entry : null;

    /// <summary>When each wind-up's cue is heard from now on.</summary>
    private static List<double> Cues(GameRun game)
    {
        var cues = new List<double>();
        // The handler stays attached and goes on filling the returned list. It listens to the
        // killer who is current at the call, so a change of killer has to come first.
        game.Killer.Owner.Get<SkeletonRenderer>()!.Event += (_, happening) =>
        {
            if (happening.Name == "WindUp")
            {
                cues.Add(Time.Elapsed);
            }
        };
        return cues;
    }

    [Fact]
    public void HeSeesHerLighterFromFurtherThanHer()
    {
        using var game = Corridor("{ use: warden }");
        var eyes = game.Wait(2).Killer.PatrolFindRangeController;
        game.Killer.Owner.Position = new(1200, 360, 0);
        game.Killer.SpineAnimationController.FlipX = true;
        // The range needs a moment of game time to notice that he has been moved and turned.
        game.Wait(0.1);
        Assert.False(eyes.Result);
        // F lights the lighter and, pressed again, puts it out; he stays where he is, so her light
        // alone changes what he sees.
        game.Press(Key.F).Wait(1);
        Assert.True(eyes.Result);
        game.Press(Key.F).Wait(1);
        Assert.False(eyes.Result);
    }

    [Theory]
    [InlineData("Capture", true, true, true)]
    [InlineData("Capture", true, false, false)]
    [InlineData("Capture", false, false, false)]
    [InlineData("UltimateCapture", true, false, false)]
    public void OnlyAMaceAndAQuickHandEscapeHisGrip(string attack, bool hasMace, bool struggles, bool escapes)
    {
        using var game = Corridor($"{{ use: warden }}\n- {{ use: warden, name: Captor, attack: {attack} }}");
        if (attack == "Capture")
        {
            InstanceManager.Instance.ActiveCapturedMonsterContoller(0);
        }

        InventoryManager.Instance.Mace = hasMace ? 1 : 0;
        Release(game, killerX: 600);
        game.Until<PlayerStateCapturedKiller>();
        Assert.False(game.Killer.MeshRenderer.Visible);
        if (struggles)
        {
            game.Struggle();
        }

        if (escapes)
        {
            game.Until<MonsterStateMaze>();
        }
        else
        {
            game.Until<PlayerStateNone>();
        }
        Assert.Equal((escapes, escapes), (game.Player.IsControllable, game.Killer.MeshRenderer.Visible));
        // A plain Capture uses up the mace even if she does not struggle and dies, while
        // UltimateCapture leaves it unspent.
        Assert.Equal(hasMace && attack != "Capture" ? 1 : 0, InventoryManager.Instance.Mace);
    }

    [Fact]
    public void ARouteWithoutWaypointsCountsAsSwitchedOff()
    {
        using var game = Corridor("{ use: warden }\n- { use: patrol, points: [] }");
        game.Killer.OnTeleport();
        // With no point to appear at, he stays inactive after the teleport.
        Assert.False(game.Wait(3).Killer.IsMonsterActive);
    }

    [Fact]
    public void OnARouteOfOnePointHeShowsUpThereAndVanishesAgain()
    {
        using var game = Corridor("{ use: warden }\n- { use: patrol, points: [Beyond] }");
        game.Killer.OnTeleport();
        game.Until<MonsterStatePatrolIdle>();
        Assert.Equal(2000, game.Killer.Owner.X);
        // The only point is also the last, so after about a second of standing there the patrol
        // ends at once in another teleport.
        game.Until<MonsterStatePatrol>(seconds: 1.1).Until<MonsterStateTeleport>(seconds: 0.1);
    }

    [Fact]
    public void HeDoesNotWalkARouteThatClosedWhileHeWasOnHisWayToIt()
    {
        using var game = At("Store/Centre");
        // During the teleport his next route is already chosen, which makes this the moment to
        // close it under him.
        var route = (PatrolMonsterWaypointGroup)game.Until<MonsterStateTeleport>(seconds: 120).Killer.CurrentWaypointGroup!;
        Close(route);
        game.Until<MonsterStatePatrolIdle>().Wait(1.2);
        Assert.NotSame(route, game.Killer.CurrentWaypointGroup);
    }

    [Theory]
    [InlineData(typeof(MonsterStateCustom))]
    [InlineData(typeof(MonsterStateAppearIdle))]
    public void ClosingHisFormerRouteDoesNotTakeHimOutOfAStoryEvent(Type staged)
    {
        using var game = At("Store/Centre");
        var killer = game.Until<MonsterStatePatrol>().Killer;
        // The route is read before the state is changed, while he is still walking it.
        var route = (PatrolMonsterWaypointGroup)killer.CurrentWaypointGroup!;
        killer.SetState(staged == typeof(MonsterStateCustom) ? killer.StateCustom : killer.StateAppearIdle);
        Close(route);
        Assert.IsType(staged, killer.CurrentState);
    }

    [Fact]
    public void TheGymKillerPacesUntilHeSeesHerAndThenTakesHer()
    {
        using var game = Corridor("{ use: gym-warden }");
        var killer = GymKillerPacing();

        game.WaitUntil(() => killer.SpineAnimationController.FlipX, "his turn");
        // FlipX turns true when he faces left, so this is the right-hand end of his pacing.
        Assert.InRange(killer.Owner.X, 1960, 2000);
        game.Until<PlayerStateSurprise>().Until<PlayerStateCapturedKiller>().Until<PlayerStateNone>();
    }

    [Fact]
    public void TheLastKillersLightDiesWhenHeVanishes()
    {
        using var game = Corridor("{ use: final-warden }\n- { use: patrol, points: [EastEnd, Beyond] }");
        InstanceManager.Instance.SetFinalStageMonsterController(The<MonsterController>("FinalWarden"));
        game.Killer.OnTeleport();
        game.Until<MonsterStatePatrol>();
        Assert.Equal(0, The<Light>("FinalWarden").Range);
    }

    [Fact]
    public void HisStepsAreHeardThroughTheDoorFromNearItOnly()
    {
        using var game = At("Store/East");
        var speaker = The<AudioSource>("Hall/Speaker");
        // Silenced first, so any volume above 0 comes from a step heard after this point.
        speaker.Volume = 0;
        game.WaitUntil(() => speaker.Volume > 0, "a step", seconds: 300);
        // He must be at the Hall's west end, by the door to the Store, and the sound must come
        // from close to her.
        Assert.InRange(game.Killer.Owner.X, -3600, -2600);
        Assert.InRange(Vector3.Distance(speaker.Owner.Position, game.Player.Owner.Position), 0, 100);
    }

    private static string? Music => AudioManager.Instance.MainBGMClip?.Name;

    /// <summary>
    /// The flag alone is not enough: UpdateSwitch makes the scene act on it.
    /// </summary>
    private static void Close(PatrolMonsterWaypointGroup route)
    {
        route.SwitchFlag = false;
        SceneSettingManager.Instance.UpdateSwitch();
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose of it. He is taken off his patrol
    /// before she is moved, so he cannot find her early.
    /// </summary>
    private static TestGame FoundAt(string place, float killerX)
    {
        var game = At("Store/Centre");
        AudioManager.Instance.PlayMainBGM(Content.Load<AudioClip>("Music_School"), 0);
        game.Killer.OnCustom();
        Release(game.PlaceAt(place), killerX);
        return game;
    }

    /// <summary>Sets him on her from a place in her room, as a story event would.</summary>
    private static void Release(GameRun game, float killerX)
    {
        game.Killer.OnCustom();
        // The X is a place in the room, not a distance from her; the rest of the position follows
        // hers, raised by 90.
        game.Killer.Owner.Position = game.Player.Owner.Position with { X = killerX } + new Vector3(0, 90, 0);
        game.Wait(0.1).Killer.OnFind();
    }
}
