namespace Orvo.Game;

/// <summary>One floor of a map.</summary>
public sealed class BigMapSceneImageItem : Component
{
    /// <summary>Left out, the floor is always on the map.</summary>
    [SceneValue] public string SwitchID { get; private set; } = "";

    /// <summary>The floor is unlocked.</summary>
    public bool SwitchResult { get; set; } = true;
}
