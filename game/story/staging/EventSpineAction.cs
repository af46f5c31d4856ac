/*
 * Plays the lists in rounds: round n starts the nth step of the player and of each actor together,
 * and the next round waits for the slowest. StepsAt gathers a round, and Process starts it and
 * waits. Custom player steps take the same path as an actor's, SpineActionProcess, while the other
 * player actions go through PlayerRoutine. Both paths open with BeginStep. For the whole run the
 * player can't be attacked and the heartbeat is hushed.
 */
using static Orvo.Game.EventSpineAction.PlayerActionData;
using static Orvo.Game.Stage;
using static Orvo.Game.StateManager;

namespace Orvo.Game;

/// <summary>
/// A choreography. The actors' lists of steps run side by side, and nobody starts a step before all ended the last.
/// </summary>
public sealed partial class EventSpineAction : OrvoEvent
{
    [SceneValue] private List<PlayerActionData> _playerActionDataList = [];
    [SceneValue] private List<SpineActionSet> _spineActionSetList = [];

    protected override IEnumerator Process()
    {
        // The longest list sets the number of rounds: with 2 player steps and actors of 3 and 1,
        // there are 3. Appending the player's count also keeps Max from failing on an empty
        // sequence.
        var stepCount = _spineActionSetList.Select(set => set.SpineActionDataList.Count)
            .Append(_playerActionDataList.Count).Max();
        if (stepCount == 0)
        {
            yield break;
        }

        Player.IsAttackable = false;
        HushHeartbeat();
        _spineActionSetList.ForEach(set => set.SpineAnimationController?.Initialize());
        for (var index = 0; index < stepCount; index++)
        {
            // ToList starts the whole round before the first wait. Left lazy, each step would
            // start only after the one before it had ended. Steps of 2, 5 and 1 seconds thus take
            // 5, not 8.
            foreach (var step in StepsAt(index).Select(StartRoutine).ToList())
            {
                yield return step;
            }
        }

        Player.IsAttackable = true;
        RestoreHeartbeat();
        CameraRig.Target = Player.Owner;
    }

    private static IEnumerator SpineActionProcess(SpineAnimationController actor, SpineActionData step)
    {
        yield return BeginStep(actor, step);
        actor.FlipX = step.Direction == OrvoCharacterController.EDirection.Left;
        // Without an animation the step only does its opening and turns the actor; it neither
        // moves nor waits the end delay.
        if (step.AnimationName == "")
        {
            yield break;
        }

        // Without a waypoint the animation plays through once. With one it loops until the actor
        // arrives, but an actor already there, or one with no character controller, skips
        // animation and end delay alike.
        if (step.MoveWaypoint is not { } mark)
        {
            yield return actor.PlayAndWait(step.AnimationName);
            yield return Pause(step.EndDelayTime);
        }
        else if (actor.Owner.Get<OrvoCharacterController>() is { } mover && !mover.IsAt(mark.Owner))
        {
            actor.PlayAnimation(step.AnimationName, true);
            yield return mover.MoveTo(mark.Owner, step.MoveSpeed);
            yield return Pause(step.EndDelayTime);
        }
    }

    private static IEnumerator PlayerActionProcess(PlayerActionData step)
    {
        if (step.PlayerAction == EPlayerAction.Custom)
        {
            yield return SpineActionProcess(Player.SpineAnimationController, step);
            yield break;
        }

        yield return BeginStep(Player, step);
        Player.Move(step.Direction, 0);
        // Null for Walk or Run without a waypoint, for equipment already in hand, and for a flash
        // with neither power nor a successful UseFlash. The step then goes straight to its end
        // delay.
        if (PlayerRoutine(step) is { } routine)
        {
            yield return routine;
        }

        yield return Pause(step.EndDelayTime);
    }

    /// <summary>None where there is nothing to do.</summary>
    private static IEnumerator? PlayerRoutine(PlayerActionData step) => (step.PlayerAction, Vitals.Equipment) switch
    {
        (EPlayerAction.Idle, _) => Player.SpineActionIdle(),
        (EPlayerAction.Walk, _) when step.MoveWaypoint is { } mark => Player.SpineActionWalk(mark.Owner),
        (EPlayerAction.Run, _) when step.MoveWaypoint is { } mark => Player.SpineActionRun(mark.Owner),
        (EPlayerAction.EquipmentNone, not EEquipment.None) => Player.SpineActionEquipmentNone(),
        (EPlayerAction.EquipmentLight, not EEquipment.Light) => Player.SpineActionEquipment(EEquipment.Light),
        (EPlayerAction.EquipmentFlash, not EEquipment.Flash)
            when Vitals.FlashPower >= 1 || InventoryManager.Instance.UseFlash() =>
            Player.SpineActionEquipment(EEquipment.Flash),
        (EPlayerAction.StartHideC, _) => Player.SpineActionStartHide(EventHiding.EType.C),
        (EPlayerAction.EndHideC, _) => Player.SpineActionEndHide(EventHiding.EType.C),
        (EPlayerAction.Surprised, _) => Player.SpineActionSurprised(),
        _ => null,
    };

    /// <summary>
    /// The camera turns before the start delay, while the sound and the quests wait until after it.
    /// </summary>
    private static IEnumerator BeginStep(Component actor, SpineActionData step)
    {
        if (step.SetMainCameraTarget)
        {
            CameraRig.Target = actor.Owner;
        }

        yield return Pause(step.StartDelayTime);
        Audio.PlayOneShotSFX2(step.AudioClip);
        ClearQuests(step.QuestID);
    }

    /// <summary>Unlike a plain wait, no seconds cost no frame.</summary>
    private static IEnumerator Pause(float seconds)
    {
        if (seconds != 0)
        {
            yield return Wait.Seconds(seconds);
        }
    }

    /// <summary>
    /// A list that has run out adds nothing to the round, so its actor simply rests while longer
    /// lists go on.
    /// </summary>
    private IEnumerable<IEnumerator> StepsAt(int index)
    {
        if (_playerActionDataList.ElementAtOrDefault(index) is { } playerStep)
        {
            yield return PlayerActionProcess(playerStep);
        }

        foreach (var set in _spineActionSetList)
        {
            if (set.SpineAnimationController is { } actor && set.SpineActionDataList.ElementAtOrDefault(index) is { } step)
            {
                yield return SpineActionProcess(actor, step);
            }
        }
    }
}
