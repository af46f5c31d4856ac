namespace Orvo.Game;

/// <summary>A room's own colours, in place of the scene's.</summary>
public sealed class PathLightController : Component
{
    [SceneValue] public Color BaseAmbientSkyColor { get; private set; } = Color.White;

    /// <summary>The ambient colour once the capturing killer has taken over.</summary>
    [SceneValue] public Color BerserkAmbientSkyColor { get; private set; } = Color.White;

    /// <summary>The glow around the player while she carries no light.</summary>
    [SceneValue] public Color PlayerNoneLightColor { get; private set; } = Color.White;
}
