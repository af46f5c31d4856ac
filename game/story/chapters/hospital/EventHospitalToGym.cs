/*
 * Walks Oyla and Quillo through three stages: Meet, WalkThroughTheDark and then GoodEnd or BadEnd,
 * depending on one quest. The waypoints come in pairs, one for each of them, and WalkTogether
 * moves both and returns when both have arrived. Scenery is kept in before and after sets that
 * OnFirstFrame puts in their starting state; the first pair is swapped behind the long fade, the
 * second in BadEnd. Walking animations loop until another one is played, so Halt is called where
 * the two should stand.
 */
using static Orvo.Game.Stage;

namespace Orvo.Game;

/// <summary>Quillo leads Oyla along the dry way to the gym. Whether he gets there depends on what she did for him.</summary>
public sealed class EventHospitalToGym : OrvoEvent
{
    [SceneValue] private OrvoCharacterController _quilloCharacterController = null!;
    [SceneValue] private SpineAnimationController _quilloSpineAnimationController = null!;
    [SceneValue] private AudioController _quilloAudioController = null!;
    [SceneValue] private float _quilloWalkSpeed = 500;

    // "StackL" is with the stick burning high, "StackS" with it burning low.
    [SceneValue] private string _quilloIdleCombatAnimationName = "";
    [SceneValue] private string _quilloIdleStackSAnimationName = "";
    [SceneValue] private string _quilloWalkBaseAnimationName = "";
    [SceneValue] private string _quilloWalkStackLAnimationName = "";
    [SceneValue] private string _quilloWalkStackSAnimationName = "";
    [SceneValue] private string _quilloStickOnAnimationName = "";
    [SceneValue] private AudioClip? _lightOnAudioClip;

    // 0: they meet. 1: into the dark. 2: put down further on. 3: they halt. 4: the bad end's last steps.
    [SceneValue] private PlayerWaypoint _oylaWaypoint0 = null!;
    [SceneValue] private PlayerWaypoint _oylaWaypoint1 = null!;
    [SceneValue] private PlayerWaypoint _oylaWaypoint2 = null!;
    [SceneValue] private PlayerWaypoint _oylaWaypoint3 = null!;
    [SceneValue] private PlayerWaypoint _oylaWaypoint4 = null!;
    [SceneValue] private PlayerWaypoint _quilloWaypoint0 = null!;
    [SceneValue] private PlayerWaypoint _quilloWaypoint1 = null!;
    [SceneValue] private PlayerWaypoint _quilloWaypoint2 = null!;
    [SceneValue] private PlayerWaypoint _quilloWaypoint3 = null!;
    [SceneValue] private PlayerWaypoint _quilloWaypoint4 = null!;
    [SceneValue] private PlayerWaypoint _goodEndWaypoint = null!;
    [SceneValue] private PlayerWaypoint _badEndWaypoint = null!;

    [SceneValue] private string _dialogueID0 = "";
    [SceneValue] private string _goodDialogue = "";
    [SceneValue] private string _badDialogue = "";
    [SceneValue] private string _quilloDead0Dialogue = "";
    [SceneValue] private string _quilloDead1Dialogue = "";

    /// <summary>If this is clear, he lives.</summary>
    [SceneValue] private string _flagQuestID = "";
    [SceneValue] private AudioClip? _badeBGMAudioClip;

    /// <summary>The backdrop and the scenery before the long fade, and after it.</summary>
    [SceneValue] private SceneObject? _goTilt1;
    [SceneValue] private SceneObject? _goTilt2;
    [SceneValue] private SceneObject?[] _scenario0Objects = [];
    [SceneValue] private SceneObject?[] _scenario1Objects = [];

    /// <summary>The scenery before the bad end's discovery, and after it.</summary>
    [SceneValue] private SceneObject?[] _daedBeforeObjects = [];
    [SceneValue] private SceneObject?[] _daedAfterObjects = [];

    private SpineAnimationController Quillo => _quilloSpineAnimationController;

    protected override void OnFirstFrame()
    {
        // Everything that belongs to "before" is on and everything for "after" is off, so the
        // later swaps have a known state to start from, whatever the scene was saved with.
        SetActive([_goTilt1, .. _scenario0Objects, .. _daedBeforeObjects], true);
        SetActive([_goTilt2, .. _scenario1Objects, .. _daedAfterObjects], false);
    }

    protected override IEnumerator Process()
    {
        yield return Meet();
        yield return WalkThroughTheDark();
        // The quest is looked at only now, after the dark walk, so both ends share all that comes
        // before.
        yield return Quests.IsQuestClear(_flagQuestID) ? GoodEnd() : BadEnd();
    }

    private IEnumerator Meet()
    {
        Quillo.Initialize();
        Quillo.FlipX = true;
        _quilloAudioController.Initialize();
        yield return WalkTogether(_oylaWaypoint0, _quilloWaypoint0, _quilloWalkBaseAnimationName);

        Player.SpineAnimationController.FlipX = false;
        yield return Halt(_quilloIdleCombatAnimationName);
        yield return Dialogue(_dialogueID0);
        yield return LightStick();
    }

    private IEnumerator WalkThroughTheDark()
    {
        // Quillo sets off first. Oyla turns after half a second and follows after a whole one, and
        // neither walk is waited for until the screen is black.
        var quillo = StartRoutine(QuilloMoveCoroutine(_quilloWaypoint1.Owner, _quilloWalkStackLAnimationName));
        yield return Wait.Seconds(0.5f);
        Player.SpineAnimationController.FlipX = true;
        yield return Wait.Seconds(0.5f);
        var oyla = StartRoutine(Player.SpineActionWalk(_oylaWaypoint1.Owner));
        yield return BottomCover.ShowAndFadeIn(3);
        // Both walks must be over before anyone is put down elsewhere, or a walk still running
        // could carry its figure away from the new mark.
        yield return oyla;
        yield return quillo;

        _goTilt1?.SetActive(false);
        _goTilt2?.SetActive(true);
        Player.PlaceAt(_oylaWaypoint2);
        _quilloCharacterController.PlaceAt(_quilloWaypoint2);
        // Between the two sets there is a second with neither of them on, all of it behind the
        // full cover.
        SetActive(_scenario0Objects, false);
        yield return Wait.Seconds(1);
        SetActive(_scenario1Objects, true);
        yield return Wait.Seconds(1);

        // Started before the cover lifts, so the two are already walking when they come into view.
        // The cover is hidden once the fade and both walks are done.
        var both = StartRoutine(WalkTogether(_oylaWaypoint3, _quilloWaypoint3, _quilloWalkStackSAnimationName));
        yield return BottomCover.FadeOutCoroutine(3);
        yield return both;
        BottomCover.Hide();
        yield return Halt(_quilloIdleStackSAnimationName);
    }

    private IEnumerator GoodEnd()
    {
        yield return Dialogue(_goodDialogue);
        yield return LightStick();
        // Both make for the same waypoint and no Halt follows, so Quillo's walking animation is
        // the last one set in this end.
        yield return WalkTogether(_goodEndWaypoint, _goodEndWaypoint, _quilloWalkStackLAnimationName);
    }

    private IEnumerator BadEnd()
    {
        Audio.PlayMainBGM(_badeBGMAudioClip, 3);
        yield return Dialogue(_badDialogue);
        yield return WalkTogether(_oylaWaypoint4, _quilloWaypoint4, _quilloWalkStackSAnimationName);
        yield return Halt(_quilloIdleStackSAnimationName);

        // The cover was hidden after the dark walk and is not raised again, so this swap takes
        // place in the open, while both stand still and before the dialogue about it.
        SetActive(_daedBeforeObjects, false);
        SetActive(_daedAfterObjects, true);
        yield return Dialogue(_quilloDead0Dialogue);

        Quillo.FlipX = false;
        Quillo.PlayAnimation(_quilloIdleCombatAnimationName, true);
        yield return Wait.Seconds(1.5f);
        yield return Dialogue(_quilloDead1Dialogue);
        // Only Oyla is moved from here on; Quillo keeps his place and his looping idle.
        yield return Player.SpineActionRun(_badEndWaypoint.Owner);
    }

    /// <summary>
    /// The sound and the animation start together, and the wait lasts for the animation alone.
    /// Callers rely on that wait, since the next animation would replace this one.
    /// </summary>
    private IEnumerator LightStick()
    {
        _quilloAudioController.PlayOneShot(_lightOnAudioClip);
        yield return Quillo.PlayAndWait(_quilloStickOnAnimationName);
    }

    /// <summary>
    /// Quillo's walk runs as a routine beside Oyla's, and both are awaited, so the slower one
    /// decides: if she needs 3 seconds and he needs 5, this returns after 5. It leaves his walking
    /// animation playing.
    /// </summary>
    private IEnumerator WalkTogether(Waypoint oylaMark, Waypoint quilloMark, string quilloAnimationName)
    {
        var quillo = StartRoutine(QuilloMoveCoroutine(quilloMark.Owner, quilloAnimationName));
        yield return Player.SpineActionWalk(oylaMark.Owner);
        yield return quillo;
    }

    private IEnumerator QuilloMoveCoroutine(SceneObject goMoveTarget, string animationName)
    {
        // Looped because the length of the walk depends on distance and speed, not on the
        // animation. MoveTo only brings him to the mark; the caller chooses what he plays next.
        Quillo.PlayAnimation(animationName, true);
        yield return _quilloCharacterController.MoveTo(goMoveTarget, _quilloWalkSpeed);
    }

    private IEnumerator Halt(string quilloAnimationName)
    {
        Quillo.PlayAnimation(quilloAnimationName, true);
        yield return Player.SpineActionIdle();
    }
}
