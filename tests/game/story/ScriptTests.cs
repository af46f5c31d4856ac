/*
 * Plays story scripts from start to end on one shared stage and checks what they show, how long
 * they take and what they give back. Staging splices a script's settings into the spot where the
 * player starts, so a single press of E sets it off. Names in those settings, such as Double, Near
 * or Clock, point to objects that Stage lays out, and the two must be changed together. Most tests
 * then drive the game with waits and key presses; those about a second visit rebuild the scene
 * with Reenter while the same game runs on.
 */
using Orvo.Game;
using static Orvo.Tests.StoryGame;

namespace Orvo.Tests;

/// <summary>The chapters' scripts, played by stand-ins on a bare stage.</summary>
public sealed class ScriptTests
{
    private const string Library = """
        EventGymStartLibrary: {
          gymMonsterController: GymWarden, appearMonsterWaypoint: Here/WestEnd, cabinetMonsterWaypoint: Near,
          coroutineController: Clock, ironDoorController: IronDoor, dialogueID: Dialogue_Test_Line, limitTime: 3,
          isPlayOnceInScene: true }
        """;

    /// <summary>
    /// Some scripts appear twice because their settings send them down another branch:
    /// EventHospitalToGym with and without flagQuestID, EventHospitalIlvane and EventSchoolEscape
    /// with and without Scenario1. A value such as Locker/Picture is a path to a child of a stage
    /// object.
    /// </summary>
    [Theory]
    [InlineData("EventPathMoveKillerChase", """
        targetWaypoint: There/Centre, monsterCharacterController: Double, monsterStartWaypoint: Far
        """)]
    [InlineData("EventMarketEscape", "targetWaypoint: There/Centre, monsterStartWaypoint: There/EastEnd")]
    [InlineData("EventPathMoveKillerAppear", "targetWaypoint: There/Centre, monsterAppearWaypoint: There/EastEnd")]
    [InlineData("EventKaraoke", "targetWaypoint: There/Centre, waitTime: 2")]
    [InlineData("EventMarketButcher", "monsterStartWaypoint: Here/EastEnd, monsterEndWaypoint: Far")]
    [InlineData("EventKillerAppearFinalStage", "goViewPosition: Far, monsterAppearWaypoint: Far, dialogueID: Dialogue_Test_Line")]
    [InlineData("EventHospitalIlvane", "ilvaneSpineAnimationController: Double, dialogueID: Dialogue_Test_Line")]
    [InlineData("EventHospitalFume", """
        targetWaypoint: There/Centre, fumeSpineAnimationController: Double, goSmoke: Near, firstDialogueID: Dialogue_Test_Line,
        secondDialogueID: Dialogue_Test_Line
        """)]
    [InlineData("EventSchoolEscape", """
        targetWaypoint: There/Centre, monsterCharacterController: Double, monsterStartWaypoint: Far, monsterMoveWaypoint: Near,
        playerMoveWaypoint: Near, eventSpriteController: Prompt
        """)]
    [InlineData("EventGymEscape", """
        gymMonsterController: GymWarden, goViewPosition: Far, monsterAppearWaypoint: Here/EastEnd, playerHideWaypoint: Near,
        monsterLeftMoveWaypoint: Here/EastEnd, monsterRightMoveWaypoint: Here/EastEnd
        """)]
    [InlineData("EventGymEndLibrary", """
        cutsceneID: Cutscene_Test, mirrorAnimationController: Double, mirrorLight: Lamp, playerWalkWaypoint: Near,
        coroutineController: Clock, ironDoorController: IronDoor
        """)]
    [InlineData("EventGymFinalSpineAction", """
        targetWaypoint: There/Centre, oylaSpineAnimationController: Double, nuviaSpineAnimationController: Double,
        darvoSpineAnimationController: Double, killerSpineAnimationController: Double, oylaAudioController: Double,
        nuviaAudioController: Double, oylaLight: Lamp, pathMiddleWaypoint: Near, oylaAppearMiddleWaypoint: Far
        """)]
    [InlineData("EventHospitalToGym", """
        quilloCharacterController: Double, quilloSpineAnimationController: Double, quilloAudioController: Double,
        oylaWaypoint0: Near, oylaWaypoint1: Far, oylaWaypoint2: Near, oylaWaypoint3: Far, oylaWaypoint4: Near,
        quilloWaypoint0: Far, quilloWaypoint1: Near, quilloWaypoint2: Far, quilloWaypoint3: Near, quilloWaypoint4: Far,
        goodEndWaypoint: Near, badEndWaypoint: Far
        """)]
    [InlineData("EventHospitalToGym", """
        quilloCharacterController: Double, quilloSpineAnimationController: Double, quilloAudioController: Double,
        oylaWaypoint0: Near, oylaWaypoint1: Far, oylaWaypoint2: Near, oylaWaypoint3: Far, oylaWaypoint4: Near,
        quilloWaypoint0: Far, quilloWaypoint1: Near, quilloWaypoint2: Far, quilloWaypoint3: Near, quilloWaypoint4: Far,
        goodEndWaypoint: Near, badEndWaypoint: Far, flagQuestID: Q_50004
        """)]
    [InlineData("EventHospitalMorgue", """
        targetWaypoint: There/Centre, morgueSpineAnimationController: Sister, topPointLight: Lamp, oylaPointLight: Lamp,
        dialogueID0: Dialogue_Test_Line, dialogueID1: Dialogue_Test_Line, dialogueID3: Dialogue_Test_Line,
        dialogueID4: Dialogue_Test_Line
        """)]
    [InlineData("EventHospitalTovik", """
        tovikSpineAnimationController: Double, oylaMoveWaypoint: Near, doorSpriteRenderer: Locker/Picture,
        openDoorSprite: common/locker-open, doorAudioController: Double, dialogueID0: Dialogue_Test_Line,
        dialogueID1: Dialogue_Test_Line
        """)]
    [InlineData("EventHospitalIlvane", "scenario: Scenario1, targetWaypoint: There/Centre, dialogueID: Dialogue_Test_Line")]
    [InlineData("EventPoliceEscape", """
        targetWaypoint: There/Centre, monsterCharacterController: Double, monsterStartWaypoint: Far, monsterScoutWaypoint: Near
        """)]
    [InlineData("EventSchoolEscape", """
        scenario: Scenario1, targetWaypoint: There/Centre, monsterCharacterController: Double, monsterStartWaypoint: Far,
        monsterMoveWaypoint: Near, playerMoveWaypoint: Near, lastMoveWaypoint: Far, eventSpriteController: Prompt
        """)]
    [InlineData("EventMarketStall", "appearSpriteRenderers: [Locker/Picture]")]
    public void AScriptRunsToItsEndAndGivesEverythingBack(string script, string values)
    {
        // The once mark is added to each script's settings, as it is what tells the loop below
        // that the script has finished.
        using var game = Staging($"{script}: {{ {values}, playOnceInGameID: Once_Test }}");

        // At most 300 beats of 0.2 seconds, or 60 seconds of waiting. Pressing E on each beat
        // moves lines and prompts on without the test knowing which of them a script uses.
        for (var beat = 0; beat < 300 && !Director.IsPlayOnceInGameEventClear("Once_Test"); beat++)
        {
            game.Press(Key.E).Wait(0.2);
        }

        // The wait runs first, as the left operand, so both flags are read after the script has
        // had 0.1 seconds to let go.
        Assert.True(game.Wait(0.1).Player.IsControllable && game.Player.IsAttackable);
        Assert.Same(game.Player.Owner, CameraManager.Instance.Target);
        Assert.Equal(650, CameraManager.Instance.Camera.OrthographicSize);
        Assert.Equal(1, Time.Scale);
        // No assertion follows. The wait runs the game on past the end, where an error raised by
        // something the script left running could still fail the test.
        game.Wait(1.5);
    }

    /// <summary>
    /// The settings leave out dialogueID0 and dialogueID1, so the first box to open is the line of
    /// dialogueID3 and the second that of dialogueID4. E is pressed once, to start the event, so
    /// the lines must close by their own timers.
    /// </summary>
    [Fact]
    public void TheMorguesLastTwoLinesCloseThemselvesAndTheCloseUpEndsBehindTheCover()
    {
        using var game = Staging("""
            EventHospitalMorgue: {
              targetWaypoint: There/Centre, morgueSpineAnimationController: Sister, topPointLight: Lamp, oylaPointLight: Lamp,
              dialogueID3: Dialogue_Test_Line, dialogueID4: Dialogue_Test_Line, topLightAppearColor: "#ff0000",
              topLightLastColor: "#0000ff" }
            """);
        var (box, camera) = (game.UI.DialogueUI, CameraManager.Instance.Camera);

        game.Press(Key.E);
        // The first line lasts 8 seconds at the normal view of 650. The second lasts 2 seconds in
        // the close-up, at 650 * 0.65 = 422.5.
        foreach (var (limit, closeUp) in new[] { (8.0, 650f), (2.0, 650 * 0.65f) })
        {
            game.WaitUntil(() => box.IsCurrentUI, "a line", seconds: 30);
            Assert.Equal(closeUp, camera.OrthographicSize, tolerance: 0.5);
            var opened = Time.Elapsed;
            // The extra second lets a line that closes a little late, say after 8.5 seconds, reach
            // the comparison below and fail there with its measured time.
            game.WaitUntil(() => !box.IsCurrentUI, "the line to be cut off", seconds: limit + 1);
            Assert.Equal(limit, Time.Elapsed - opened, tolerance: 0.1);
        }

        game.WaitUntilFree();
        Assert.Equal(650, camera.OrthographicSize);
        // Blue is topLightLastColor, so the lamp has gone past the red of topLightAppearColor to
        // its final colour.
        Assert.Equal(new Color(0, 0, 1), game.Find<Light>("Here/Lamp").Color);
        Assert.Equal("There", game.Room());
    }

    /// <summary>
    /// Both times count from the wait after the first press. With a song of 3 seconds she is still
    /// in at 2.5 and out by 3.5. When she asks again at 0.4 she is still in at 0.5 and out by 1.5,
    /// long before the song would end.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5, 3.5)]
    [InlineData(true, 0.5, 1.5)]
    public void TheSongRoomLetsHerOutAfterTheSongOrWhenSheAsksAgain(bool asksAgain, double stillIn, double out_)
    {
        using var game = Staging("EventKaraoke: { targetWaypoint: There/Centre, waitTime: 3 }");

        game.Press(Key.E).Wait(0.4);
        if (asksAgain)
        {
            game.Press(Key.E);
        }

        // The 0.4 seconds already waited are taken off, so that stillIn stays a time from the
        // start.
        Assert.Equal("Here", game.Wait(stillIn - 0.4).Room());
        Assert.Equal("There", game.Wait(out_ - stillIn).Room());
    }

    [Theory]
    [InlineData("EventHospitalFume", """
        targetWaypoint: There/Centre, fumeSpineAnimationController: Double, goSmoke: Near, fumeDisappearQuestID: Q_50004
        """, "", "Double,Here/Near")]
    [InlineData("EventHospitalToGym", """
        quilloCharacterController: Double, quilloSpineAnimationController: Double, quilloAudioController: Double,
        goTilt1: Near, goTilt2: Far, scenario1Objects: [Lamp], daedAfterObjects: [Locker], daedBeforeObjects: [Prompt]
        """, "Here/Near,Here/Prompt", "Here/Lamp,Here/Locker,Here/Playground/Far")]
    [InlineData("EventGymEndLibrary", """
        cutsceneID: Cutscene_Test, mirrorAnimationController: Double, mirrorLight: Lamp, coroutineController: Clock,
        ironDoorController: IronDoor, beforeSpriteRenderers: [Locker/Picture], afterSpriteRenderers: [Prompt/Indicator],
        checkChangeQuestID: Q_50004
        """, "Double,Here/Prompt/Indicator", "Here/Lamp,Here/Locker/Picture")]
    public void ASceneOpensAsItsScriptLeftIt(string script, string values, string shown, string hidden)
    {
        // E is never pressed here: the scene must take this shape as it opens. Q_50004 is not
        // among the quests handed in by Staging, so these are the looks from before that quest.
        using var game = Staging($"{script}: {{ {values} }}");

        game.Wait(0.1);
        foreach (var (names, active) in new[] { (shown, true), (hidden, false) })
        {
            // RemoveEmptyEntries makes an empty list check nothing instead of looking up an object
            // without a name.
            foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                Assert.True(game.Find(name).ActiveSelf == active, $"{name} should be {(active ? "shown" : "hidden")}");
            }
        }
    }

    [Fact]
    public void ThePianoFallsOnceInTheGame()
    {
        // The sling's trigger is 100 wide around x = 400, so she meets it between 350 and 450 on
        // her way right from the centre, before she reaches the piano at 900. The animation's
        // Creak event switches Grit on and its Crash event switches it off.
        const string Room = """
            - { use: stage, starts: [Here/Centre] }
            - use: room
              name: Here
              index: 0
              width: 6000
              children:
                - name: Piano
                  x: 900
                  SkeletonRenderer: { rig: school/piano, animation: Piano_Hanging }
                  SpineAnimationController:
                  SpineActiveController: { spineActivateDatas: [{ eventName: Creak, on: Grit }, { eventName: Crash, off: Grit }] }
                  children: [{ use: sound, name: Song, clip: Piano_Piece }, { name: Grit, active: false }]
                - name: Sling
                  x: 400
                  BoxCollider: { center: [0, 400], size: [100, 800], isTrigger: true }
                  PlayerEnterActionTrigger:
                  PianoPlayerEnterAction: { pianoAniamtionController: Piano, loopAudioController: Piano/Song, playOnceInGameID: Once_Test }
            """;
        using var game = TestGame.In(Room);
        // Looks the piano up anew on each call, because Reenter destroys the old one and a kept
        // reference would go on pointing to it.
        string? Animation() => game.Find<SkeletonRenderer>("Here/Piano").AnimationName;

        var grit = game.Find("Here/Piano/Grit");

        game.Hold(Key.Right).WaitUntil(() => Animation() == "Piano_Falling", "the fall", 3).Release(Key.Right);
        // The mark is set as soon as the fall begins, not when the wreck lies there.
        Assert.True(Director.IsPlayOnceInGameEventClear("Once_Test"));
        game.WaitUntil(() => grit.ActiveSelf, "the creak to let the grit fall", 1);
        game.WaitUntil(() => !grit.ActiveSelf, "the crash to end it", 2);
        game.WaitUntil(() => Animation() == "Piano_After", "the wreck", 10);
        Assert.False(game.Find("Here/Piano/Song").ActiveSelf);

        // Walks her back and forth over the sling; a trigger that was still live would start the
        // fall again and change the animation.
        game.Hold(Key.Left).Wait(1.5).Release(Key.Left).Hold(Key.Right).Wait(1.5).Release(Key.Right);
        Assert.Equal("Piano_After", Animation());

        // The rebuilt scene text says Piano_Hanging again, so the wreck and the silent song can
        // come only from the once mark.
        Reenter(game, Room);
        Assert.Equal("Piano_After", Animation());
        Assert.False(game.Find("Here/Piano/Song").ActiveSelf);
    }

    [Fact]
    public void TheStallChangesBeforeHerEyesAndLosesTheRestOnHerNextVisit()
    {
        // Each list has its own moment: the first lists change early, the middle one later, the
        // sprites last, and afterDisappearObjects waits for the next visit.
        const string Stall = """
            EventMarketStall: {
              appearSpriteRenderers: [Locker/Picture], disappearSpriteRenderers: [Prompt/Indicator], firstAppearObjects: [Near],
              firstDisappearObjects: [Lamp], middleAppearObjects: [IronDoor], afterDisappearObjects: [Far],
              playOnceInGameID: Once_Test }
            """;
        using var game = Staging(Stall);
        var picture = game.Find<SpriteRenderer>("Here/Locker/Picture");
        void Shows(string names, bool shown)
        {
            foreach (var name in names.Split(','))
            {
                Assert.True(game.Find($"Here/{name}").ActiveSelf == shown, $"{name} should be {(shown ? "shown" : "gone")}");
            }
        }

        Shows("Prompt/Indicator,Lamp,Playground/Far", true);
        Shows("Near,IronDoor", false);
        // The picture that is to appear is hidden by its alpha, so its renderer is checked here
        // and not whether it is active.
        Assert.Equal(0, picture.Alpha);

        // At 0.8 seconds the first lists have changed places while the iron door is still missing.
        // It must be there at 1.4 seconds, and the picture must be fully faded in at 2.4.
        game.Press(Key.E).Wait(0.8);
        Shows("Near,Playground/Far", true);
        Shows("Lamp,IronDoor", false);
        game.Wait(0.6);
        Shows("IronDoor", true);
        game.Wait(1);
        Assert.Equal(1, picture.Alpha);
        Shows("Prompt/Indicator", false);
        // Far is still there at the end of this visit, so nothing vanishes in front of her that
        // should go only while she is away.
        Shows("Playground/Far", true);

        // The same settings go into the new scene, so the changed look comes from the stored once
        // mark.
        Reenter(game, Stage(Stall));
        Shows("Locker/Picture,Near,IronDoor", true);
        Shows("Prompt/Indicator,Lamp,Playground/Far", false);
    }

    /// <summary>
    /// A tap elsewhere must leave the game frozen, while the other moves set it going. The double
    /// tap is tried for Scenario1 alone.
    /// </summary>
    [Theory]
    [InlineData("Scenario0", "elsewhere", false)]
    [InlineData("Scenario0", "spot", true)]
    [InlineData("Scenario0", "E", true)]
    [InlineData("Scenario0", "prompt", true)]
    [InlineData("Scenario1", "elsewhere", false)]
    [InlineData("Scenario1", "spot", true)]
    [InlineData("Scenario1", "E", true)]
    [InlineData("Scenario1", "double", true)]
    [InlineData("Scenario1", "prompt", true)]
    public void TheSchoolsEscapeStandsStillUntilHerMove(string scenario, string move, bool goesOn)
    {
        // With two dollar signs, single braces stay part of the scene text and double braces
        // insert a value.
        using var game = Staging($$"""
            EventSchoolEscape: {
              scenario: {{scenario}}, targetWaypoint: There/Centre, monsterCharacterController: Double, monsterStartWaypoint: Far,
              monsterMoveWaypoint: Near, playerMoveWaypoint: Near, lastMoveWaypoint: Far, eventSpriteController: Prompt }
            """);
        var box = game.UI.DialogueUI;

        game.Press(Key.E);
        // Runs until the script sets the time scale to zero, for at most 200 beats of 0.1 seconds.
        // E is pressed only while a line is open, so that no stray press answers the prompt before
        // the test does.
        for (var beat = 0; Time.Scale > 0; beat++)
        {
            Assert.True(beat < 200, "The game does not stand still.");
            game.Wait(0.1);
            if (box.IsCurrentUI)
            {
                game.Press(Key.E);
            }
        }

        var frozenAt = Time.Elapsed;
        // Waiting still works while the game's own clock stands. This second must not show up in
        // Time.Elapsed, which the last line compares with frozenAt.
        game.Wait(1);
        Assert.True(game.UI.StoryPrompt.IsShown);
        _ = move switch
        {
            "spot" => game.Click("Here/Prompt/Indicator"),
            "elsewhere" => game.Click(new Vector2(20, 20)),
            "double" => game.Click(new Vector2(20, 20)).Wait(0.1).Click(new Vector2(20, 20)),
            "prompt" => game.Click(LeavePrompt(game)),
            _ => game.Press(Key.E),
        };
        game.Wait(0.5);

        Assert.Equal(goesOn, Time.Scale > 0);
        Assert.Equal(goesOn, !game.UI.StoryPrompt.IsShown);
        // If the game goes on, up to the 0.5 seconds of the last wait may have been added, with
        // 0.1 to spare. If not, the clock must not have moved at all.
        Assert.Equal(frozenAt, Time.Elapsed, tolerance: goesOn ? 0.6 : 0);
    }

    [Fact]
    public void ThePoliceKillerSearchesOnlyOnceHisRunIsOver()
    {
        using var game = Staging("""
            EventPoliceEscape: {
              targetWaypoint: There/Centre, monsterCharacterController: Double, monsterStartWaypoint: Far, monsterScoutWaypoint: Near }
            """);
        var actor = game.Find<SkeletonRenderer>("Double");

        game.Press(Key.E).WaitUntil(() => actor.AnimationName == MonsterController.AnimationNameRunScout, "the run");
        var start = Time.Elapsed;
        game.WaitUntil(() => actor.AnimationName == MonsterController.AnimationNameIdleScout1, "the search");

        // From 1500 to 30 short of 400, at 500 a second.
        Assert.Equal((1100 - 30) / 500.0, Time.Elapsed - start, tolerance: 0.05);
        // At 60 steps a second he covers 500 / 60, or about 8.3 units, in one step, so he may pass
        // the 430 mark by no more than that. A search that began during the run would find him
        // further right.
        Assert.InRange(game.Find("Double").X, 430 - 500 / 60f, 430);
    }

    [Theory]
    [InlineData("E", false)]
    [InlineData("prompt", false)]
    [InlineData("place", false)]
    [InlineData("double", false)]
    [InlineData("elsewhere", true)]
    public void TheKeyThePromptOrATapOnTheGymsFirstHidingPlaceGetHerOut(string move, bool staysIn)
    {
        using var game = Staging("""
            EventGymEscape: {
              gymMonsterController: GymWarden, goViewPosition: Far, monsterAppearWaypoint: Here/EastEnd, playerHideWaypoint: Near,
              monsterLeftMoveWaypoint: Here/EastEnd, monsterRightMoveWaypoint: Here/EastEnd }
            """);

        // After 6.5 seconds the script has put her into hiding and shown the prompt; the next two
        // lines make sure of it, as the moves mean nothing earlier.
        game.Press(Key.E).Wait(6.5);
        Assert.True(game.Player.IsHide);
        Assert.True(game.UI.StoryPrompt.IsShown);
        // The place is tapped 440 units above the running event's own position, turned into screen
        // coordinates, so the tap follows the camera wherever the script has moved it.
        _ = move switch
        {
            "prompt" => game.Click(LeavePrompt(game)),
            "place" => game.Click(Camera.Main!.WorldToScreen(Director.RunningEvent!.Owner.Position.XY() + new Vector2(0, 440))),
            "double" => game.Click(new Vector2(20, 20)).Wait(0.1).Click(new Vector2(20, 20)),
            "elsewhere" => game.Click(new Vector2(20, 20)),
            _ => game.Press(Key.E),
        };

        Assert.Equal(staysIn, game.Wait(1).Player.IsHide);
        Assert.Equal(staysIn, game.UI.StoryPrompt.IsShown);
        // Holds for both outcomes, whether she has come out or is still inside.
        Assert.True(game.Player.IsCareful);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLibrarysCountdownKillsHiddenOrNot(bool hides)
    {
        using var game = Staging(Library);

        // Read returns once she has her controls back, which leaves her free to walk to the locker
        // while the 3 seconds run.
        game.Press(Key.E).Read();
        if (hides)
        {
            game.Use("Locker").WaitUntil(() => game.Player.IsHide, "her to hide");
        }

        // The opening of PausedUI is taken as the sign of her death. It must come whether or not
        // she is hidden, and the black cover must not stay open under it.
        game.WaitFor(game.UI.PausedUI);
        Assert.False(game.UI.IsOpenedUI(game.UI.BottomBlackCoverUI));
    }

    [Fact]
    public void TheLastCountdownStandsStillWhileSheIsHeldInAnEvent()
    {
        // Two scripts share the one spot: the first press starts the countdown of 2 seconds, the
        // second opens the dialogue.
        using var game = Staging("""
            EventStartFinalStage: { finalStageMonsterController: FinalWarden, coroutineController: Clock, endTime: 2,
              isPlayOnceInScene: true }, EventDialogue: { dialogueID: Dialogue_Test_Line }
            """);

        // The 4 seconds in the dialogue are twice the limit and must not count. Free time so far
        // is about 0.3 + 1 = 1.3 seconds, so she still has her 5 points. One more second makes
        // about 2.3, which is past the limit, and the last line expects 0.
        game.Press(Key.E).Wait(0.3).Press(Key.E).Wait(4).Read().Wait(1);
        Assert.Equal(5, game.Vitals.CurrentHP);

        Assert.Equal(0, game.Wait(1).Vitals.CurrentHP);
    }

    /// <summary>Comes back to the scene, built anew, as after a load.</summary>
    private static void Reenter(TestGame game, string scene)
    {
        // The list is copied first, so that destroying objects cannot disturb the loop over them.
        // Callers count on play-once marks outliving what is destroyed here.
        foreach (var top in Scenes.Root.Children.ToList())
        {
            top.Destroy();
        }

        game.Enter(TestRun.Objects(scene)).Wait(0.2);
    }

    /// <summary>
    /// The path follows the layout of the prompt's own objects and has to change with it.
    /// </summary>
    private static SceneObject LeavePrompt(TestGame game) => game.UI.StoryPrompt.Owner.FindChild("Plate/Prompt")!;

    /// <summary>
    /// Passes HidingIsKnown for each script, since the stage has a locker and some tests send her
    /// into it.
    /// </summary>
    private static TestGame Staging(string events) => TestGame.In(Stage(events), HidingIsKnown);

    /// <summary>
    /// The settings are written over several lines but land inside one braced entry, so their line
    /// breaks become spaces to keep the indentation of the scene text intact. The spot has priority
    /// -1 and lies where she starts. Double stands at 1500, the same x as Far, and Near is at 400;
    /// the police test's distances rest on these numbers.
    /// </summary>
    private static string Stage(string events) => $$"""
        - { use: stage, starts: [Here/Centre] }
        - { use: warden }
        - { use: warden, name: Captor, attack: Capture }
        - { use: gym-warden }
        - { use: final-warden }
        - { use: actor, name: Double, rig: warden, animation: Idle_Patrol_1, lift: 400, x: 1500 }
        - { use: actor, name: Sister, rig: oyla, active: false }
        - { name: Clock, CoroutineController: {} }
        - { use: room, name: There, index: 1, patrol: true }
        - use: room
          name: Here
          index: 0
          width: 6000
          children:
            - { use: spot, priority: -1, {{events.ReplaceLineEndings(" ")}} }
            - { use: point, name: Near, x: 400 }
            - { use: point, name: Far, x: 1500 }
            - { use: locker, x: -500 }
            - { use: iron-door, x: -2600 }
            - { use: lamp }
            - { use: spot-prompt, name: Prompt, x: -250 }
        """;
}
