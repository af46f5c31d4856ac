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
    public void AScriptRunsToItsEndAndGivesEverythingBack(string script, string values)
    {
        using var game = Staging($"{script}: {{ {values}, playOnceInGameID: Once_Test }}");

        for (var beat = 0; beat < 300 && !Director.IsPlayOnceInGameEventClear("Once_Test"); beat++)
        {
            game.Press(Key.E).Wait(0.2);
        }

        Assert.True(game.Wait(0.1).Player.IsControllable && game.Player.IsAttackable);
        Assert.Same(game.Player.Owner, CameraManager.Instance.Target);
        Assert.Equal(650, CameraManager.Instance.Camera.OrthographicSize);
        Assert.Equal(1, Time.Scale);
        game.Wait(1.5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLibrarysCountdownKillsHiddenOrNot(bool hides)
    {
        using var game = Staging(Library);

        game.Press(Key.E).Read();
        if (hides)
        {
            game.Use("Locker").WaitUntil(() => game.Player.IsHide, "her to hide");
        }

        game.WaitFor(game.UI.PausedUI);
        Assert.False(game.UI.IsOpenedUI(game.UI.BottomBlackCoverUI));
    }

    [Fact]
    public void TheLastCountdownStandsStillWhileSheIsHeldInAnEvent()
    {
        using var game = Staging("""
            EventStartFinalStage: { finalStageMonsterController: FinalWarden, coroutineController: Clock, endTime: 2,
              isPlayOnceInScene: true }, EventDialogue: { dialogueID: Dialogue_Test_Line }
            """);

        game.Press(Key.E).Wait(0.3).Press(Key.E).Wait(4).Read().Wait(1);
        Assert.Equal(5, game.Vitals.CurrentHP);

        Assert.Equal(0, game.Wait(1).Vitals.CurrentHP);
    }

    private static TestGame Staging(string events) => TestGame.In($$"""
        - { use: stage, starts: [Here/Centre] }
        - { use: warden }
        - { use: warden, name: Captor, attack: Capture }
        - { use: gym-warden }
        - { use: final-warden }
        - { use: actor, name: Double, rig: warden, animation: Idle_Patrol_1, lift: 400, x: 1500 }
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
            - { use: spot-prompt, name: Prompt }
        """, HidingIsKnown);
}
