namespace Orvo.Game;

/// <summary>A symbol on a map that is shown while its switch is on.</summary>
public sealed class MapSwitchIcon : Component
{
    [SceneValue] public string SwitchID { get; private set; } = "";
}
