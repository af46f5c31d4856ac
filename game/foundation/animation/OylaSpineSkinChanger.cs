/*
 * On the first frame, turns the player's maximum health into a skin name set in the scene and puts
 * that skin on the skeleton of the same object.
 */
namespace Orvo.Game;

/// <summary>Gives a figure of Oyla in a set piece the player's lasting wounds.</summary>
public sealed class OylaSpineSkinChanger : Component
{
    [SceneValue] private string _skinNameHP5 = "";
    [SceneValue] private string _skinNameHP4 = "";
    [SceneValue] private string _skinNameHP3 = "";
    [SceneValue] private string _skinNameHP2 = "";
    [SceneValue] private string _skinNameHP1 = "";

    protected override void OnFirstFrame()
    {
        // Five is the top of the scale, so 5 and any value outside 1 to 4 share one skin.
        var skin = StateManager.Instance.MaxHP switch
        {
            1 => _skinNameHP1,
            2 => _skinNameHP2,
            3 => _skinNameHP3,
            4 => _skinNameHP4,
            _ => _skinNameHP5,
        };
        // A name left empty keeps the current skin.
        if (skin != "")
        {
            Owner.Get<SkeletonRenderer>()?.SetSkin(skin);
        }
    }
}
