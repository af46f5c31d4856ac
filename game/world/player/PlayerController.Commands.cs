/*
 * Gives story events two kinds of control over her. The On methods switch state, lights or
 * animation at once and return, while the SpineAction routines play out over time and leave the
 * waiting to the event. Hiding is built from the first kind: OnBeforeHide and OnHide take her in,
 * OnBeforeStopHide and OnStopHide bring her out, and the SpineAction versions put a spin of
 * SpinTime between the two halves.
 */
namespace Orvo.Game;

// What story events ask of her. A SpineAction is a routine that the event runs and waits for.
public sealed partial class PlayerController
{
    private const float SpinTime = 0.4f;

    private bool _isCareful;

    /// <summary>While careful she neither runs, evades nor makes a light.</summary>
    public bool IsCareful
    {
        get => _isCareful;
        set
        {
            // Turning it on puts her light away for good: turning it off again does not bring the
            // equipment back.
            if (value)
            {
                Vitals.Equipment = StateManager.EEquipment.None;
                // Otherwise an event, a capture or a hiding place may have set the rig, and it is
                // left as it stands.
                if (IsControllable)
                {
                    SetPlayerLightControllerByEquipment();
                }
            }

            AnimationProcess();
            _isCareful = value;
        }
    }

    /// <summary>
    /// Serves both ways, into hiding and out of it. Only the rig goes dark: Vitals.Equipment is
    /// kept, so OnStopHide can light it again.
    /// </summary>
    public bool OnBeforeHide(EventHiding.EType hidingType)
    {
        SetLightRig(PlayerLightController.EState.None);
        PlayLooped(hidingType == EventHiding.EType.C ? AnimationNameSpin2 : AnimationNameSpin);
        return true;
    }

    public bool OnHide(EventHiding.EType hidingType)
    {
        // The state's AnimationName is built from this, so it is set before SetState.
        StateHide.HidingType = hidingType;
        SetLightRig(hidingType == EventHiding.EType.C
            ? PlayerLightController.EState.Hide_B
            : PlayerLightController.EState.Hide_A);
        SetState(StateHide);
        return true;
    }

    public void OnBeforeStopHide(EventHiding.EType hidingType)
    {
        // The state comes first because entering it starts its own idle loop, which the spin then
        // has to replace.
        SetState(StateInteraction);
        OnBeforeHide(hidingType);
    }

    public void OnStopHide()
    {
        SetPlayerLightControllerByEquipment();
        // She has been in StateInteraction since OnBeforeStopHide, so only the loop needs
        // changing.
        PlayLooped(StateInteraction.AnimationName);
    }

    public void OnSurprise() => SetState(StateSurprise);

    public void OnOperation() => SetState(StateOperation);

    public void OnStopOperation() => SetState(StateInteraction);

    public void OnReadyAxe()
    {
        // Entering puts her light away. StateAxe names no animation of its own, so the loop is
        // chosen after it.
        SetState(StateAxe);
        PlayLooped(AnimationNameAxeReady);
    }

    public void OnAxeIdle()
    {
        SetState(StateAxe);
        PlayLooped(AnimationNameAxeIdle);
    }

    public void OnAttackAxe()
    {
        SetState(StateAxe);
        _machine.Run(SwingAxe());
    }

    public void OnStopAxe() => SetState(StateInteraction);

    public IEnumerator SpineActionIdle()
    {
        PlayLooped(GetAnimationName(AnimationNameIdle1Format));
        yield return null;
    }

    public IEnumerator SpineActionWalk(SceneObject target) =>
        SpineActionMove(target, GetAnimationName(AnimationNameWalkFormat), _walkSpeed);

    public IEnumerator SpineActionRun(SceneObject target) =>
        SpineActionMove(target, GetAnimationName(AnimationNameRunFormat), _runSpeed);

    public IEnumerator SpineActionSurprised() => PlayAndWait(GetAnimationName(AnimationNameSurprisedFormat));

    /// <summary>
    /// Leaves her state alone, and the loop keeps playing on arrival until something replaces it.
    /// She turns only once, at the start, though the target's position is read afresh for each
    /// step. Within MoveScope already, she takes no step.
    /// </summary>
    public IEnumerator SpineActionMove(SceneObject target, string animationName, float speed)
    {
        TurnTo(target);
        PlayLooped(animationName);
        while (Math.Abs(target.X - Owner.X) > MoveScope)
        {
            yield return null;
            MoveToDestination(target.Position, speed);
        }
    }

    public IEnumerator SpineActionStartHide(EventHiding.EType hidingType)
    {
        OnBeforeHide(hidingType);
        yield return Wait.Seconds(SpinTime);
        OnHide(hidingType);
    }

    public IEnumerator SpineActionEndHide(EventHiding.EType hidingType)
    {
        OnBeforeStopHide(hidingType);
        yield return Wait.Seconds(SpinTime);
        OnStopHide();
    }

    private IEnumerator SwingAxe()
    {
        yield return PlayAndWait(AnimationNameAxeAttack);
        PlayLooped(AnimationNameAxeReady);
    }
}
