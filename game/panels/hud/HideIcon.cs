/*
 * Asks for the player every frame; with no player the animator's flag is false.
 */
namespace Orvo.Game;

/// <summary>Shows while Oyla is hidden.</summary>
public sealed class HideIcon : Component
{
    [SceneValue] private Animator _animator = null!;

    protected override void OnFirstFrame() =>
        Listen(EveryFrame(), _ => _animator.SetBool("isOn", InstanceManager.Instance.PlayerController is { IsHide: true }));
}
