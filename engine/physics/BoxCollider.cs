/*
 * Gives Collider a volume of a settable size, unscaled until Bounds transforms it.
 */
namespace Orvo.Engine;

public sealed class BoxCollider : Collider
{
    [SceneValue] public Vector2 Size { get; set; } = new(100, 100);

    protected override Vector2 LocalSize => Size;
}
