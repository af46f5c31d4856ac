namespace Orvo.Game;

/// <summary>One kind of text box on a slide. Its animator brings it in, rests in Idle, and leaves through Disappear.</summary>
public sealed class CutsceneDialogueBox : Component
{
    public const string AnimatorStateIdle = "Idle";
    public const string AnimatorStateDisappear = "Disappear";
    public const string AnimationParNameIsDisappear = "IsDisappear";

    [SceneValue] private Image _image = null!;
    [SceneValue] private Sprite[] _boxSprites = [];

    [SceneValue] public Animator Animator { get; private set; } = null!;
    [SceneValue] public Text DialogueText { get; private set; } = null!;

    public Rect RectTransform => Rect.Of(_image.Owner);

    public bool IsDisappear
    {
        get => Animator.GetBool(AnimationParNameIsDisappear);
        set => Animator.SetBool(AnimationParNameIsDisappear, value);
    }

    /// <summary>A number that has no picture leaves the text standing on the slide.</summary>
    public void SetSpriteByBoxSpriteNumber(int number)
    {
        _image.Sprite = _boxSprites.ElementAtOrDefault(number);
        _image.Alpha = _image.Sprite == null ? 0 : 1;
    }
}
