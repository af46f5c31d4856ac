namespace Orvo.Game;

/// <summary>A menu item with a red smear behind its label while it has the focus.</summary>
public class BloodBackgroundText : OrvoPointerText
{
    [SceneValue] private Image _image = null!;

    public override void SetFocus(bool on) => _image.Owner.SetActive(on);

    protected override void OnDisable() => SetFocus(false);
}
