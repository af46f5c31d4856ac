namespace Orvo.Game;

/// <summary>Lets a figure of Oyla in a set piece hold what the player holds.</summary>
public sealed class OylaSpineAnimationChanger : Component
{
    [SceneValue] private string _animationNameNone = "";
    [SceneValue] private string _animationNameLight = "";
    [SceneValue] private string _animationNameFlash = "";

    /// <summary>With the flash in hand but spent.</summary>
    [SceneValue] private string _animationNameFlashX = "";

    protected override void OnEnable()
    {
        var state = StateManager.Instance;
        var animation = state.Equipment switch
        {
            StateManager.EEquipment.Light => _animationNameLight,
            StateManager.EEquipment.Flash => state.FlashPower <= 0 ? _animationNameFlashX : _animationNameFlash,
            _ => _animationNameNone,
        };
        Owner.Get<SpineAnimationController>()?.PlayAnimation(animation, isLoop: true);
    }
}
