/*
 * Changes what she holds for light, keeping Vitals.Equipment and the light rig in step through
 * Hold. A key press goes through CanLightUp and Toggle into PlayerStateEquipment, whose routine
 * plays the matching SpineAction and returns her to idle. Events can use the SpineActions
 * directly, or the OnLightState methods, which skip the turning animation.
 */
using static Orvo.Game.StateManager;

namespace Orvo.Game;

public sealed partial class PlayerController
{
    /// <summary>Takes the lighter out, or puts it away.</summary>
    public bool OnEquipmentLight()
    {
        Log.Info("PlayerController OnEquipmentLight");
        return CanLightUp(OrvoDefine.UniqueQuestID.LightOpenQuestID) && Toggle(EEquipment.Light);
    }

    /// <summary>Takes the flash out, with a new battery if the last is spent, or puts it away.</summary>
    public bool OnEquipmentFlash()
    {
        Log.Info("PlayerController OnEquipmentFlash");
        // The order saves batteries: UseFlash is reached only with the flash not in hand and its
        // power at 0. Putting away a spent flash therefore uses none up.
        return CanLightUp(OrvoDefine.UniqueQuestID.FlashOpenQuestID)
            && (Vitals.Equipment == EEquipment.Flash || Vitals.FlashPower != 0 || InventoryManager.Instance.UseFlash())
            && Toggle(EEquipment.Flash);
    }

    public void OnLightStateNone()
    {
        Hold(EEquipment.None);
        AnimationProcess();
    }

    public void OnLightStateLight()
    {
        Hold(EEquipment.Light);
        AnimationProcess();
    }

    public IEnumerator SpineActionEquipmentNone()
    {
        // Her light stays on through the animation and goes out when it ends.
        yield return PlayAndWait(GetAnimationName(AnimationNameTurnOffFormat));
        Hold(EEquipment.None);
    }

    public IEnumerator SpineActionEquipment(EEquipment equipment)
    {
        // Puts out the old light first, so a change from lighter to flash is dark until the
        // animation is over. The animation is named after the enum member, so renaming a member
        // breaks the lookup.
        Hold(EEquipment.None);
        yield return PlayAndWait(GetAnimationNameByFlipX(string.Format(AnimationNameTurnOnFormat, equipment)));
        Hold(equipment);
    }

    private bool CanLightUp(string questID) =>
        QuestManager.Instance.IsQuestClear(questID) && PathCheckController.PathManager is { State: not PathManager.EState.Day };

    private bool Toggle(EEquipment equipment)
    {
        // Asking for what she holds means putting it away: Light with Light in hand gives None,
        // Light with Flash in hand gives Light.
        StateEquipment.TargetEquipment = Vitals.Equipment == equipment ? EEquipment.None : equipment;
        SetState(StateEquipment);
        return true;
    }

    private void Hold(EEquipment equipment)
    {
        // Has to come first, since the rig is chosen from this value.
        Vitals.Equipment = equipment;
        SetPlayerLightControllerByEquipment();
    }

    public sealed class PlayerStateEquipment(PlayerController player) : PlayerState(player)
    {
        public EEquipment TargetEquipment { get; set; }

        public override void Begin() => Player._machine.Run(Change());

        private IEnumerator Change()
        {
            yield return TargetEquipment == EEquipment.None
                ? Player.SpineActionEquipmentNone()
                : Player.SpineActionEquipment(TargetEquipment);
            Player.OnIdle();
        }
    }
}
