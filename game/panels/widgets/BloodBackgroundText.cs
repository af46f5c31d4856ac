namespace Orvo.Game;

/// <summary>A menu item with a red smear behind its label while it has the focus.</summary>
public class BloodBackgroundText : OrvoPointerText
{
    public const float WidthOffset = 200;

    [SceneValue] private Image _image = null!;

    public Image Image => _image;

    public Rect RectTransformImage => Rect.Of(_image.Owner);

    public override void SetFocus(bool on) => _image.Owner.SetActive(on);

    /// <summary>Widens the smear to a label that would overhang it.</summary>
    public void ResizeBloodImage()
    {
        var size = _image.Sprite?.Size ?? RectTransformImage.Size;
        RectTransformImage.Size = size with { X = Math.Max(size.X, Rect.Of(Text.Owner).Width + WidthOffset) };
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetFocus(false);
    }
}
