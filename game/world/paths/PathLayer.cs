namespace Orvo.Game;

/// <summary>A depth of a room that slides as the camera moves.</summary>
public sealed class PathLayer : Component
{
    /// <summary>The share of the camera's move that the layer makes too: towards 1 it is far away, below 0 in front.</summary>
    [SceneValue] public float ParallaxFactor { get; private set; }

    public void Move(float cameraShift) => Owner.X += ParallaxFactor * cameraShift;
}
