namespace Orvo.Game;

/// <summary>One arrow of a quick-time check or of the crafting bar.</summary>
public sealed class QuickTimeEventActionImage : Component
{
    [SceneValue] private Image _image = null!;
    [SceneValue] private Animator _animator = null!;

    public enum EState
    {
        Idle,
        Success,
        Fail,
    }

    public void SetSprite(Sprite? sprite) => _image.Sprite = sprite;

    public void SetAnimatorState(EState state) => _animator.SetInteger("state", (int)state);
}
