namespace Orvo.Game;

/// <summary>The can of spray. Its animator shows it arriving and being spent.</summary>
public sealed class MaceIcon : Component
{
    [SceneValue] private Animator _animator = null!;
    [SceneValue] private Image _iconImage = null!;

    /// <summary>By the number of cans. A number that has no picture takes the first.</summary>
    [SceneValue] private Sprite[] _maceSprites = [];

    protected override void OnFirstFrame() => Listen(InventoryManager.Instance.ReactivePropertyMace, count =>
    {
        _iconImage.Sprite = _maceSprites.ElementAtOrDefault(count) ?? _maceSprites[0];
        _animator.SetBool("isOn", count > 0);
    });
}
