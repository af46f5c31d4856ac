using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>
/// The first meeting with the killer, in two scenes. Each freezes the game until the player makes the saving move.
/// </summary>
public sealed class EventSchoolEscape : EventPathMoveKillerChase
{
    /// <summary>Above the glowing spot, clear of its picture.</summary>
    private static readonly Vector3 GlowPromptOffset = new(0, 260, 0);

    [SceneValue] private EScenario _scenario;

    /// <summary>Where the killer runs to in the first scene, and scouts to in the second.</summary>
    [SceneValue] private Waypoint _monsterMoveWaypoint = null!;
    [SceneValue] private float _monsterScoutSpeed = 1200;

    /// <summary>Where Oyla runs first.</summary>
    [SceneValue] private Waypoint _playerMoveWaypoint = null!;

    /// <summary>The spot that glows while the game is frozen.</summary>
    [SceneValue] private EventSpriteController _eventSpriteController = null!;

    [SceneValue] private SpriteRenderer? _hideInteractionObjectSpriteRenderer;
    [SceneValue] private Sprite? _hideChangingSprite;
    [SceneValue] private AudioClip? _hideObjectAudioClip;

    /// <summary>The second scene's way in and out: the killer enters here, and Oyla flees here.</summary>
    [SceneValue] private Waypoint? _lastMoveWaypoint;

    /// <summary>Shown over the shut door as the killer throws it open.</summary>
    [SceneValue] private SceneObject? _goOpenDoor;
    [SceneValue] private AudioClip? _doorAudioClip;

    public enum EScenario
    {
        /// <summary>He screams; she runs and jumps.</summary>
        Scenario0,

        /// <summary>She hides while he searches, then makes for the door.</summary>
        Scenario1,
    }

    private SceneObject Glow => _eventSpriteController.Owner;

    private Waypoint Doorway => _lastMoveWaypoint ?? throw new ContentException(Source, $"{this} needs 'lastMoveWaypoint'");

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _eventSpriteController.Initialize();
        _eventSpriteController.Owner.SetActive(false);
    }

    protected override IEnumerator Process() => _scenario == EScenario.Scenario1 ? Scenario1() : Scenario0();

    private IEnumerator Scenario0()
    {
        Scream(MonsterController.AnimationNameScream);
        CameraRig.StartMonsterFindShake();
        Audio.PlayMainBGM(Clip(OrvoDefine.AudioClip.Killer_1), 0.5f);
        yield return Player.PlayAndWait(PlayerController.AnimationNameKillerIsHere0);
        yield return Player.SpineActionRun(_playerMoveWaypoint.Owner);

        var jump = Glow.Position + GlowPromptOffset;
        yield return FreezeUntil(
            () => UI.StoryPrompt.Show(jump, OrvoDefine.SystemTextID.Jump, isUrgent: true),
            () => IsTapped(Glow) || Pressed(EAction.Interaction) || UI.StoryPrompt.TakeClick());
        yield return Player.PlayAndWait(PlayerController.AnimationNameEventJumpFront);
        yield return GetAwayFrom(StartCharge(_monsterMoveWaypoint.Owner));
        yield return BottomCover.FadeOutAndHide(FadeTime);
        yield return Player.PlayAndWait(PlayerController.AnimationNameEventLending);
    }

    private IEnumerator Scenario1()
    {
        var locker = new HidingPlace(
            EventHiding.EType.A, _hideObjectAudioClip, _hideInteractionObjectSpriteRenderer, _hideChangingSprite);
        yield return Player.SpineActionRun(_playerMoveWaypoint.Owner);
        yield return locker.GetIn();
        yield return Wait.Seconds(0.5f);
        yield return TeachHiding();
        yield return Wait.Seconds(0.8f);

        yield return KillerSearches();
        yield return HoldBreath();

        yield return FreezeUntil(
            () => HidingPlace.ShowLeavePrompt(isUrgent: true), () => HidingPlace.IsLeavePressed(Glow, Owner));
        Quests.ClearQuest(OrvoDefine.UniqueQuestID.SchoolEscapeNecessaryQuestID);
        yield return locker.GetOut();

        ActorSkeleton.FlipX = false;
        Scream(MonsterController.AnimationNameScream);
        CameraRig.StartMonsterFindShake();
        yield return Player.SpineActionRun(Doorway.Owner);
        yield return Player.SpineActionIdle();

        yield return GetAwayFrom(StartCharge(Doorway.Owner));
        ActorSkeleton.Owner.SetActive(false);
        yield return BottomCover.FadeOutAndHide(FadeTime);
        Director.StartRoutine(AfterCoroutine());
    }

    private IEnumerator KillerSearches()
    {
        _goOpenDoor?.SetActive(true);
        PlayEventSound(_doorAudioClip);
        CameraRig.StartMonsterFindShake();
        ActorSkeleton.FlipX = true;
        Actor.PlaceAt(Doorway);
        Scream(MonsterController.AnimationNameIdleScout1);
        yield return Wait.Seconds(2.6f);

        ActorSkeleton.PlayAnimation(
            string.Format(FigureController.AnimationNameLeftFormat, MonsterController.AnimationNameRunScout), true);
        yield return KillerMoveCoroutine(_monsterMoveWaypoint.Owner, _monsterScoutSpeed);
        ActorSkeleton.PlayAnimation(MonsterController.AnimationNameIdleScout1, true);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>A practice check: the escape goes on however it ends.</summary>
    private static IEnumerator HoldBreath()
    {
        yield return UI.QuickTimeEventUI.QuickTimeEventCoroutine(QuickTimeEventUI.EQuickTimeEventLevel.Level1);
        if (UI.QuickTimeEventUI.Result)
        {
            yield return Dialogue(OrvoDefine.UniqueDialogueID.SchoolEscapeSuccessDialogueID);
        }
        else
        {
            Audio.PlayOneShotSFX(OrvoDefine.AudioClip.HideFail);
            yield return Dialogue(OrvoDefine.UniqueDialogueID.SchoolEscapeFailDialogueID);
        }
    }

    /// <summary>Stops the world until the saving move, with the spot glowing and the prompt for the move large over it.</summary>
    private IEnumerator FreezeUntil(Action showPrompt, Func<bool> isPressed)
    {
        var glow = _eventSpriteController;
        Time.Scale = 0;
        glow.Owner.SetActive(true);
        glow.FadeState = EventSpriteController.EFadeState.FadeIn;
        glow.FocusState = EventSpriteController.EFocusState.FocusOn;
        showPrompt();
        yield return Wait.RealSeconds(0.4f);
        yield return null;

        // A click on the prompt while it came up counts only from now on, as the key does.
        UI.StoryPrompt.TakeClick();
        yield return Wait.Until(isPressed);
        UI.StoryPrompt.Hide();
        glow.FadeState = EventSpriteController.EFadeState.FadeOut;
        glow.FocusState = EventSpriteController.EFocusState.FocusOff;
        Time.Scale = 1;
    }

    private IEnumerator GetAwayFrom(Routine charge)
    {
        yield return BottomCover.ShowAndFadeIn(FadeTime);
        charge.Stop();
        _eventSpriteController.Owner.SetActive(false);
        yield return PathMove();
    }

    /// <summary>The real killer takes over from the actor.</summary>
    private IEnumerator AfterCoroutine()
    {
        yield return Wait.Seconds(1);
        InstanceManager.Instance.ActiveCapturedMonsterContoller(3);
        SceneFlow.UpdateSwitch();
        SetKillerLoose(MonsterStartWaypoint);
    }

    private void Scream(string animationName)
    {
        Actor.Owner.Get<SpineAudioController>()?.PlayOneShot(OrvoDefine.AudioClip.KillerScream1);
        ActorSkeleton.PlayAnimation(animationName, false);
    }
}
